using System.Numerics;
using Boomtoss.Engine.Graphics;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Where the renderer gets pictures by name. Null means "unknown": the renderer draws a tinted rounded box.</summary>
public interface ISpriteSource
{
    SpriteArt? Find(string name);

    /// <summary>True while the picture is still being made: asking for it now would wait.</summary>
    bool IsPending(string name) => false;

    /// <summary>The name of a picture made and not yet handed out, to upload ahead of its first use; null when none.</summary>
    string? NextReady() => null;
}

/// <summary>
/// One picture: RGBA pixels, the pivot as a fraction of its size from the lower-left corner (0.5, 0.5 is the
/// centre), and for nine-slicing the border in pixels (0 lets the renderer pick a third of the shorter side).
/// </summary>
/// <remarks><paramref name="PixelsPerUnit"/> gives the picture's own world size, used when a drawable asks for no size.</remarks>
public sealed record SpriteArt(Image Image, Vector2 Pivot, float SliceBorderPixels = 0, float PixelsPerUnit = 216f);

/// <summary>Knows no pictures; every sprite falls back to the rounded box.</summary>
public sealed class NoSprites : ISpriteSource
{
    public SpriteArt? Find(string name) => null;
}
