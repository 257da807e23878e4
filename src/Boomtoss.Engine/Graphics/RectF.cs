namespace Boomtoss.Engine.Graphics;

/// <summary>An axis-aligned box in pixel space (y down).</summary>
public readonly record struct RectF(float Left, float Top, float Right, float Bottom)
{
    /// <summary>A box holding every point: the bounds of shapes without an edge, such as stripes.</summary>
    public static readonly RectF Everything = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Right minus left, in pixels; negative when the box is inside out.</summary>
    public float Width => Right - Left;
    /// <summary>Bottom minus top, in pixels; negative when the box is inside out.</summary>
    public float Height => Bottom - Top;
    /// <summary>Horizontal middle.</summary>
    public float CenterX => (Left + Right) * 0.5f;
    /// <summary>Vertical middle.</summary>
    public float CenterY => (Top + Bottom) * 0.5f;

    /// <summary>
    /// The box reaching <paramref name="halfWidth"/> and <paramref name="halfHeight"/> either side of (cx, cy).
    /// </summary>
    public static RectF FromCenter(float cx, float cy, float halfWidth, float halfHeight) =>
        new(cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight);

    /// <summary>Grown by <paramref name="amount"/> on every side (negative shrinks).</summary>
    public RectF Inflate(float amount) => new(Left - amount, Top - amount, Right + amount, Bottom + amount);

    /// <summary>Moved by (dx, dy).</summary>
    public RectF Offset(float dx, float dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);

    /// <summary>The smallest box holding both.</summary>
    public RectF Union(RectF other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    /// <summary>The overlap of both; <see cref="IsEmpty"/> when they do not overlap.</summary>
    public RectF Intersect(RectF other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    /// <summary>True when the box holds no area (zero or negative width or height).</summary>
    public bool IsEmpty => !(Right > Left && Bottom > Top);
}
