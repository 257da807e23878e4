using Boomtoss.Engine.Core;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The shared machinery of one simulated network: a clock of real seconds, answers scheduled on it, the
/// fill decision and the screen. Everything it reports happens inside <see cref="Tick"/>, on the main thread.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly List<Scheduled> schedule = new();
    private readonly IRandom random;
    private double clock;
    private long order;

    internal SimulatedAdNetwork(string name, SimulatedNetworkSettings settings, SimulatedAdsSettings all, AdDisplay display, int seed)
    {
        Name = name;
        Settings = settings;
        All = all;
        Display = display;
        random = new SeededRandom(seed);
    }

    public string Name { get; }
    public SimulatedNetworkSettings Settings { get; }
    internal SimulatedAdsSettings All { get; }
    public AdDisplay Display { get; }
    /// <summary>Loads asked of this network so far.</summary>
    public int LoadRequests { get; private set; }
    public double Clock => clock;
    /// <summary>The game's adapter for this network grants a video's reward when it closes, watched to the end or not.</summary>
    public bool PaysRewardOnClose { get; set; }

    public bool IsOnline => !Settings.NoConnection && (GameWorld.CurrentOrNull == null || NetworkReachability.IsReachable);

    public void After(float seconds, Action action) => schedule.Add(new Scheduled(clock + Math.Max(0, seconds), order++, action));

    /// <summary>Answers a load after the latency: filled, or failed with the reason.</summary>
    public void Fill(Action onFilled, Action<string> onFailed)
    {
        LoadRequests++;
        After(Settings.LoadLatency, () =>
        {
            var error = Decide();
            if (error == null) onFilled();
            else onFailed(error);
        });
    }

    private string? Decide()
    {
        if (!IsOnline) return "no connection";
        if (Settings.FailNextLoads > 0)
        {
            Settings.FailNextLoads--;
            return "internal error";
        }
        return random.Value() < Settings.FillRate ? null : "no fill";
    }

    internal bool TakeShowFailure()
    {
        if (Settings.FailNextShows <= 0) return false;
        Settings.FailNextShows--;
        return true;
    }

    /// <summary>Puts a full-screen ad up; the callbacks come from the player's view of it.</summary>
    internal AdOverlay Present(AdOverlayKind kind, Action? onRewardEarned, Action<AdOverlay> onClosed)
    {
        bool rewarded = kind == AdOverlayKind.RewardedVideo;
        float duration = rewarded ? All.RewardedSeconds : All.InterstitialSeconds;
        var overlay = new AdOverlay(kind, Name, duration, rewarded ? 0 : duration, onRewardEarned, o =>
        {
            Display.OnClosed(o);
            onClosed(o);
        }) { PaysOnClose = PaysRewardOnClose };
        Display.Open(overlay);
        return overlay;
    }

    internal void Tick(float realSeconds)
    {
        clock += realSeconds;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < schedule.Count; i++)
            {
                var s = schedule[i];
                if (s.At > clock + 1e-9) continue;
                if (next < 0 || s.At < schedule[next].At || (s.At == schedule[next].At && s.Order < schedule[next].Order)) next = i;
            }
            if (next < 0) return;
            var due = schedule[next];
            schedule.RemoveAt(next);
            due.Action();
        }
    }

    private readonly record struct Scheduled(double At, long Order, Action Action);
}
