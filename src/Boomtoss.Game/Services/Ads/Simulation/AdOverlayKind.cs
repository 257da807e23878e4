/*
 * Separates the ad forms; AdOverlay grants rewards for RewardedVideo alone.
 */
namespace Boomtoss.Game.Services.Ads.Simulation;

public enum AdOverlayKind { Interstitial, RewardedVideo, Banner }
