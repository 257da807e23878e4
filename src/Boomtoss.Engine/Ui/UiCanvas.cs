using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// Root of the interface. Everything below it is laid out in canvas units: origin at the canvas centre,
/// x to the right, y up, 1920 x 1080 in all. The host draws it above the world.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>Canvas width in canvas units.</summary>
    public const float Width = 1920f;
    /// <summary>Canvas height in canvas units.</summary>
    public const float Height = 1080f;

    /// <summary>Canvas units of a point given in screen-style canvas coordinates (origin top-left, y down).</summary>
    public static Vector2 FromScreen(Vector2 p) => new(p.X - Width / 2, Height / 2 - p.Y);

    /// <summary>Screen-style canvas coordinates (origin top-left, y down) of a canvas point.</summary>
    public static Vector2 ToScreen(Vector2 p) => new(p.X + Width / 2, Height / 2 - p.Y);

    /// <summary>Draw order among canvases; higher is on top.</summary>
    public int SortOrder { get; set; }
}
