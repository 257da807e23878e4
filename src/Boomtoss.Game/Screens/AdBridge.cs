using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Screens;

/// <summary>
/// Where the screens reach the service bridge. Until the bridge is in the scene no ad is ever shown: the
/// close callback runs at once and nothing is rewarded.
/// </summary>
internal static class AdBridge
{
    /// <summary>Runs <paramref name="onClosed"/> exactly once, after an interstitial or at once when none is shown.</summary>
    public static void ShowIntersitialAd(bool isNext, Action onClosed)
    {
        Debug.Log("=====Intersitial Show success!=====");
        onClosed();
    }

    /// <summary><paramref name="onRewarded"/> runs only for a video watched to the end.</summary>
    public static void ShowRewardedAd(Action onRewarded, Action? onClosed)
    {
        Debug.Log("=====Rewarded Show success!=====");
        onClosed?.Invoke();
    }

    public static void RateGame()
    {
        Debug.Log("=====Rate Success=====" + Progression.SaveKeys.GetInt(Progression.SaveKeys.Rate));
    }
}
