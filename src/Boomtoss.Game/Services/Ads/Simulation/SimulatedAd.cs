namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// One full-screen ad of a simulated network: loaded ahead, shown once, then spent. Its events are the ones
/// the networks report in their own words; each network's SDK translates them.
/// </summary>
public sealed class SimulatedAd
{
    private readonly SimulatedAdNetwork network;
    private double loadedAt;

    internal SimulatedAd(SimulatedAdNetwork network, AdOverlayKind kind, string placement)
    {
        this.network = network;
        Kind = kind;
        Placement = placement;
    }

    public AdOverlayKind Kind { get; }
    /// <summary>Unit, zone or placement id the ad was requested for.</summary>
    public string Placement { get; internal set; }
    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    /// <summary>Spent by a show, or older than the configured lifetime.</summary>
    public bool Expired => shown || (network.All.AdLifetimeSeconds > 0 && IsLoaded && network.Clock - loadedAt > network.All.AdLifetimeSeconds);
    /// <summary>The overlay while this ad is on screen.</summary>
    public AdOverlay? Overlay { get; private set; }
    private bool shown;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? RewardEarned;
    /// <summary>The player closed the ad; true when it was seen to the end.</summary>
    public event Action<bool>? Closed;

    /// <summary>Requests a fill; a request already under way is not doubled.</summary>
    public void Load()
    {
        if (IsLoading) return;
        IsLoading = true;
        network.Fill(() =>
        {
            IsLoading = false;
            IsLoaded = true;
            shown = false;
            loadedAt = network.Clock;
            Loaded?.Invoke();
        }, error =>
        {
            IsLoading = false;
            IsLoaded = false;
            FailedToLoad?.Invoke(error);
        });
    }

    /// <summary>False when nothing is loaded (or it has expired).</summary>
    public bool Show()
    {
        if (!IsLoaded || Expired) return false;
        IsLoaded = false;
        shown = true;
        IsShowing = true;
        Overlay = network.Present(Kind, () => RewardEarned?.Invoke(), o =>
        {
            IsShowing = false;
            Overlay = null;
            Closed?.Invoke(o.IsComplete);
        });
        Opened?.Invoke();
        return true;
    }
}
