namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// A full-screen ad on show: what the renderer draws (a dark screen saying it is an advertisement, the
/// network, a countdown and, when allowed, a close button) and what the player can do with it.
/// </summary>
public sealed class AdOverlay
{
    private readonly Action? onRewardEarned;
    private readonly Action<AdOverlay>? onClosed;

    internal AdOverlay(AdOverlayKind kind, string networkName, float duration, float closableAfter, Action? onRewardEarned, Action<AdOverlay>? onClosed)
    {
        Kind = kind;
        NetworkName = networkName;
        Duration = Math.Max(0, duration);
        ClosableAfter = Math.Max(0, closableAfter);
        this.onRewardEarned = onRewardEarned;
        this.onClosed = onClosed;
    }

    public AdOverlayKind Kind { get; }
    public string NetworkName { get; }
    /// <summary>The line the overlay leads with, so nobody mistakes it for the game.</summary>
    public string Headline => Kind == AdOverlayKind.RewardedVideo ? "Advertisement - watch to the end for your reward" : "Advertisement";
    public float Duration { get; }
    /// <summary>Seconds of real time shown before the close button appears.</summary>
    public float ClosableAfter { get; }
    public float Elapsed { get; private set; }
    public float SecondsLeft => Math.Max(0, Duration - Elapsed);
    /// <summary>The countdown has run out (for a rewarded video: the reward is earned).</summary>
    public bool IsComplete => Elapsed >= Duration;
    public bool CanClose => !IsClosed && Elapsed >= ClosableAfter;
    public bool IsRewardEarned { get; private set; }
    public bool IsClosed { get; private set; }
    /// <summary>The reward comes with the close, watched or not (so the view must not warn about closing early).</summary>
    public bool PaysOnClose { get; init; }

    /// <summary>Closing a rewarded video now gives no reward; the view warns about it.</summary>
    public bool ClosingForfeitsReward => Kind == AdOverlayKind.RewardedVideo && !IsComplete && !PaysOnClose;

    internal void Advance(float seconds)
    {
        if (IsClosed) return;
        Elapsed += Math.Max(0, seconds);
        if (Kind == AdOverlayKind.RewardedVideo && IsComplete && !IsRewardEarned)
        {
            IsRewardEarned = true;
            onRewardEarned?.Invoke();
        }
    }

    /// <summary>The player's close button (or Escape). False while the ad cannot be closed yet.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsClosed = true;
        onClosed?.Invoke(this);
        return true;
    }
}
