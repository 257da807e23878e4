/*
 * Carries ready, start and finish events by placement, and load errors as plain messages, to
 * objects registered with VexaSimulatedSdk.
 */
namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>Receives the Vexa network's placement events.</summary>
public interface IVexaAdsListener
{
    void OnVexaAdsReady(string placementId);
    void OnVexaAdsDidError(string message);
    void OnVexaAdsDidStart(string placementId);
    void OnVexaAdsDidFinish(string placementId, VexaShowResult result);
}
