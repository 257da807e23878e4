using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Rendering;

/// <summary>Draws a named sprite in the world, centred on its object's pivot, sized in world units.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Name of the sprite in the game's sprite library; empty draws nothing.</summary>
    public string sprite { get; set; } = "";
    public Color color { get; set; } = Color.White;
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 size { get; set; } = Vector2.One;
    /// <summary>Higher draws later (on top).</summary>
    public int sortingOrder { get; set; }
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    /// <summary>Repeat the picture across the size instead of stretching it (ground strips, hazard stripes).</summary>
    public Vector2 tiling { get; set; } = Vector2.One;
}
