using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The Audience Network: each load makes a new ad object for a placement, registered with the scene object
/// that owns it; banners are ad views of a given height.
/// </summary>
public sealed class FanSimulatedSdk
{
    internal FanSimulatedSdk(SimulatedAdNetwork network) => Network = network;

    public SimulatedAdNetwork Network { get; }
    /// <summary>The scene object each ad was registered with, by ad.</summary>
    public Dictionary<SimulatedAd, SceneObject> Registrations { get; } = new();

    public SimulatedAd CreateInterstitial(string placementId) => new(Network, AdOverlayKind.Interstitial, placementId);
    public SimulatedAd CreateRewardedVideo(string placementId) => new(Network, AdOverlayKind.RewardedVideo, placementId);
    public void Register(SimulatedAd ad, SceneObject owner) => Registrations[ad] = owner;
    public SimulatedBanner CreateAdView(string placementId, float height) => new(Network, placementId, 640f, height * 2f);
}
