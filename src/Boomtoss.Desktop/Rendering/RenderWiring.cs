using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Content.Scenes;
using Raylib_cs;

namespace Boomtoss.Desktop.Rendering;

/// <summary>The one place that decides where the window's pictures come from.</summary>
public static class RenderWiring
{
    // the halved pictures are measured against a 1920x1080 screen; a bigger one (1440p, 4K) would magnify them
    private const int LargestScreenForHalving = 1200;

    /// <summary>Starts painting the game's pictures on worker threads, the loading screen's first.</summary>
    public static ISpriteSource CreateSpriteSource(ILog? log = null)
    {
        bool halve = ScreenHeight() is int h && h <= LargestScreenForHalving;
        if (!halve) log?.Info("a screen taller than 1200 pixels (or of unknown size): every picture keeps its full size");
        return new PaintedSprites(LoadingScene.Sprites, log, halve, Hosting.StageArtKeeper.ReachableAtStart());
    }

    // the window is open by now, so the monitor it is on is known
    private static int? ScreenHeight()
    {
        if (!Raylib.IsWindowReady()) return null;
        int height = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        return height > 0 ? height : null;
    }
}
