using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Rendering;

/// <summary>Draws a named sprite in the world, centred on its object's pivot, sized in world units.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Name of the sprite in the game's sprite library; empty draws nothing.</summary>
    public string Sprite { get; set; } = "";
    /// <summary>Colour multiplied into the picture; alpha 0 hides it (it is then left out of the draw list).</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Higher draws later (on top).</summary>
    public int SortingOrder { get; set; }
    /// <summary>Mirrors the picture left to right about the object's position.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors the picture top to bottom about the object's position.</summary>
    public bool FlipY { get; set; }
    /// <summary>Repeat the picture across the size instead of stretching it (ground strips, hazard stripes).</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;
}
