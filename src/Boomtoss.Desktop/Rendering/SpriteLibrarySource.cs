using Boomtoss.Engine.Graphics;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Serves the game's painted sprites to the renderer (the art keeps its pivot from the top-left).</summary>
public sealed class SpriteLibrarySource : ISpriteSource
{
    private readonly SpriteLibrary library;

    public SpriteLibrarySource(SpriteLibrary library) => this.library = library;

    public SpriteArt? Find(string name) =>
        library.Get(name) is { } s ? new SpriteArt(s.Image, new System.Numerics.Vector2(s.PivotX, 1 - s.PivotY), 0, s.PixelsPerUnit) : null;
}
