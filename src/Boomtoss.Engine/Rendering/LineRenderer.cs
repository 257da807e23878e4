using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Rendering;

/// <summary>A polyline through world points (or points local to the object).</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];

    /// <summary>
    /// How many points the line has (2 to start). Growing keeps the existing points and adds points at the origin;
    /// shrinking drops the last ones. A line with fewer than 2 points draws nothing.
    /// </summary>
    public int PositionCount
    {
        get => positions.Length;
        set { if (value != positions.Length) Array.Resize(ref positions, Math.Max(0, value)); }
    }

    /// <summary>
    /// True: points are world positions. False: they are local to the object and move, turn and scale with it.
    /// </summary>
    public bool UseWorldSpace { get; set; } = true;
    /// <summary>Width at the first point, in world units.</summary>
    public float StartWidth { get; set; } = 0.05f;
    /// <summary>Width at the last point, in world units; widths blend along the line.</summary>
    public float EndWidth { get; set; } = 0.05f;
    /// <summary>Colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the last point; colours blend along the line.</summary>
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Draw order among world items: higher draws on top of lower.</summary>
    public int SortingOrder { get; set; }
    /// <summary>Optional sprite repeated along the line (a laser beam, a rope).</summary>
    public string Sprite { get; set; } = "";

    /// <summary>
    /// Moves point <paramref name="index"/> (0 to <see cref="PositionCount"/> - 1; outside throws). z is ignored.
    /// </summary>
    public void SetPosition(int index, Vector3 p) => positions[index] = p;
    internal ReadOnlySpan<Vector3> Positions => positions;
}
