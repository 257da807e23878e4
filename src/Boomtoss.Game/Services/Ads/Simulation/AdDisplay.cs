using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// What the simulated networks put on screen: at most one full-screen ad at a time (later ones wait their
/// turn, so every shown ad ends in its close) and the banners at the bottom.
/// </summary>
public sealed class AdDisplay
{
    private readonly Queue<AdOverlay> waiting = new();
    private readonly List<BannerStrip> banners = new();
    private readonly bool pauseGame;
    private bool frozeTime;
    private float scaleBeforeAd = 1f;

    internal AdDisplay(bool pauseGame) => this.pauseGame = pauseGame;

    /// <summary>The full-screen ad in front, if any.</summary>
    public AdOverlay? Current { get; private set; }
    public IReadOnlyList<BannerStrip> Banners => banners;
    /// <summary>Closes the ad by itself once its countdown has run out (headless play).</summary>
    public bool AutoClose { get; set; }

    internal void Open(AdOverlay overlay)
    {
        if (Current != null)
        {
            waiting.Enqueue(overlay);
            return;
        }
        Present(overlay);
    }

    private void Present(AdOverlay overlay)
    {
        Current = overlay;
        // The game stands still behind a full-screen ad, as it does on a phone.
        if (pauseGame && !frozeTime && GameWorld.CurrentOrNull != null && Time.Scale > 0)
        {
            frozeTime = true;
            scaleBeforeAd = Time.Scale;
            Time.Scale = 0;
        }
    }

    internal void OnClosed(AdOverlay overlay)
    {
        if (Current != overlay) return;
        Current = null;
        if (waiting.Count > 0)
        {
            Present(waiting.Dequeue());
            return;
        }
        if (frozeTime)
        {
            frozeTime = false;
            if (Time.Scale == 0) Time.Scale = scaleBeforeAd; // unless the game changed it meanwhile
        }
    }

    /// <summary>Closes the ad in front if it may be closed (the close button's action).</summary>
    public bool CloseCurrent() => Current?.Close() ?? false;

    internal void Tick(float realSeconds)
    {
        var overlay = Current;
        if (overlay == null) return;
        int shownBefore = (int)MathF.Ceiling(overlay.SecondsLeft);
        overlay.Advance(realSeconds);
        // the countdown ticks each whole second it shows
        if ((int)MathF.Ceiling(overlay.SecondsLeft) < shownBefore && overlay.SecondsLeft > 0)
            Progression.EffectSound.Play(Content.Templates.ClipNames.AdTick, 0.7f);
        if (AutoClose && overlay.IsComplete) overlay.Close();
    }

    internal void AddBanner(BannerStrip strip)
    {
        if (!banners.Contains(strip)) banners.Add(strip);
    }

    internal void RemoveBanner(BannerStrip strip) => banners.Remove(strip);
}
