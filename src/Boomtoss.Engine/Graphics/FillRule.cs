namespace Boomtoss.Engine.Graphics;

/// <summary>How a self-overlapping polygon decides what is inside.</summary>
public enum FillRule
{
    /// <summary>Inside where a ray crosses the outline an odd number of times (holes stay open).</summary>
    EvenOdd,

    /// <summary>Inside wherever the outline winds around the point at least once.</summary>
    NonZero,
}
