using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;

namespace Boomtoss.Tests.Graphics;

/// <summary>
/// The whole art set painted once for every test that only reads it. Painting it is seconds of work, so a test
/// that looks up a picture's size or pivot takes it from here rather than painting its own.
/// </summary>
public static class PaintedArt
{
    public static readonly Lazy<SpriteLibrary> Library = new(() =>
    {
        var library = new SpriteLibrary();
        GameArt.BuildAll(library);
        return library;
    });
}
