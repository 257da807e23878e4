using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Content.Scenes;

namespace Boomtoss.Desktop.Rendering;

/// <summary>The one place that decides where the window's pictures come from.</summary>
public static class RenderWiring
{
    /// <summary>Starts painting the game's pictures on worker threads, the loading screen's first.</summary>
    public static ISpriteSource CreateSpriteSource(ILog? log = null) => new PaintedSprites(LoadingScene.Sprites, log);
}
