/*
 * Does the box arithmetic with which shapes track where they may paint; results are new boxes, and
 * edges are never reordered, so a box can come out inverted.
 */
namespace Boomtoss.Engine.Graphics;

/// <summary>An axis-aligned box in pixel space (y down).</summary>
public readonly record struct RectF(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// The neutral element of Intersect: the other box comes back unchanged. Its centre is NaN.
    /// </summary>
    public static readonly RectF Everything = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public float Width => Right - Left;
    public float Height => Bottom - Top;
    public float CenterX => (Left + Right) * 0.5f;
    public float CenterY => (Top + Bottom) * 0.5f;

    public static RectF FromCenter(float cx, float cy, float halfWidth, float halfHeight) =>
        new(cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight);

    public RectF Inflate(float amount) => new(Left - amount, Top - amount, Right + amount, Bottom + amount);

    public RectF Offset(float dx, float dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);

    public RectF Union(RectF other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public RectF Intersect(RectF other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    /// <summary>
    /// Intersecting spans 0..10 and 20..30 gives Left 20, Right 10, which counts as empty; the
    /// negated test also catches NaN edges.
    /// </summary>
    public bool IsEmpty => !(Right > Left && Bottom > Top);
}
