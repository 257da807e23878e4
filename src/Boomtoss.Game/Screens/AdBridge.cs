using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Screens;

/// <summary>
/// Where the screens reach the service bridge. Without a bridge in the game (a bare test world) no ad is shown:
/// the close callback runs at once and nothing is rewarded.
/// </summary>
internal static class AdBridge
{
    /// <summary>Runs <paramref name="onClosed"/> exactly once, after an interstitial or at once when none is shown.</summary>
    public static void ShowIntersitialAd(bool isNext, Action onClosed)
    {
        if (BridgeController.instance is { IsDestroyed: false } bridge) { bridge.ShowIntersitialAd(isNext, onClosed); return; }
        Debug.Log("=====Intersitial Show success!=====");
        onClosed();
    }

    /// <summary><paramref name="onRewarded"/> runs only for a video watched to the end.</summary>
    public static void ShowRewardedAd(Action onRewarded, Action? onClosed)
    {
        if (BridgeController.instance is { IsDestroyed: false } bridge) { bridge.ShowRewardedAd(onRewarded, onClosed); return; }
        Debug.Log("=====Rewarded Show success!=====");
        onClosed?.Invoke();
    }

    public static void RateGame()
    {
        if (BridgeController.instance is { IsDestroyed: false } bridge) { bridge.RateGame(); return; }
        Debug.Log("=====Rate Success=====" + Progression.SaveKeys.GetInt(Progression.SaveKeys.Rate));
    }
}
