using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;

namespace Boomtoss.Desktop.Rendering;

/// <summary>The one place that decides where the window's pictures come from.</summary>
public static class RenderWiring
{
    public static ISpriteSource CreateSpriteSource()
    {
        var lib = new SpriteLibrary();
        GameArt.BuildAll(lib);
        return new SpriteLibrarySource(lib);
    }
}
