using System.Runtime.CompilerServices;

namespace Boomtoss.Engine.Graphics;

/// <summary>
/// A 2D region given by a signed distance function in pixel space (y down) and a box that holds every point
/// with distance at or below zero. Combinators build new shapes; a shape is immutable and safe to share between threads.
/// </summary>
public sealed class Shape
{
    /// <summary>
    /// A shape from a distance function; <paramref name="bounds"/> must hold every point where the distance is 0 or
    /// less.
    /// </summary>
    public Shape(DistanceFunction distance, RectF bounds)
    {
        Distance = distance;
        Bounds = bounds;
    }

    /// <summary>Signed distance in pixels to the edge: negative inside, 0 on the edge, positive outside.</summary>
    public DistanceFunction Distance { get; }

    /// <summary>Holds the whole inside of the shape; painting never looks outside it (plus one pixel of edge).</summary>
    public RectF Bounds { get; }

    /// <summary>Pushes the edge outwards by <paramref name="amount"/> pixels (negative shrinks); corners become round.</summary>
    public Shape Grow(float amount)
    {
        var d = Distance;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => d(x, y) - amount, amount > 0 ? Bounds.Inflate(amount) : Bounds);
    }

    /// <summary>Everything inside either shape.</summary>
    public Shape Union(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Min(a(x, y), b(x, y)), Bounds.Union(other.Bounds));
    }

    /// <summary>Union that melts the two together over <paramref name="radius"/> pixels, for blobby bodies.</summary>
    public Shape SmoothUnion(Shape other, float radius)
    {
        var a = Distance;
        var b = other.Distance;
        var k = MathF.Max(radius, 0.001f);
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var da = a(x, y);
            var db = b(x, y);
            var h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
            return db + (da - db) * h - k * h * (1f - h);
        }, Bounds.Union(other.Bounds).Inflate(k * 0.25f));
    }

    /// <summary>Only what is inside both shapes.</summary>
    public Shape Intersect(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(a(x, y), b(x, y)), Bounds.Intersect(other.Bounds));
    }

    /// <summary>This shape with <paramref name="other"/> cut out of it (a bite, a hole).</summary>
    public Shape Subtract(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(a(x, y), -b(x, y)), Bounds);
    }

    /// <summary>The same shape moved by (dx, dy) pixels.</summary>
    public Shape Translate(float dx, float dy)
    {
        var d = Distance;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => d(x - dx, y - dy), Bounds.Offset(dx, dy));
    }

    /// <summary>Rotates by <paramref name="radians"/> (clockwise on screen, since y points down) about (cx, cy).</summary>
    public Shape Rotate(float radians, float cx, float cy)
    {
        var d = Distance;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var b = Bounds;
        var unbounded = float.IsInfinity(b.Left) || float.IsInfinity(b.Top) || float.IsInfinity(b.Right) || float.IsInfinity(b.Bottom);
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        foreach (var (px, py) in new[] { (b.Left, b.Top), (b.Right, b.Top), (b.Left, b.Bottom), (b.Right, b.Bottom) })
        {
            var rx = cx + (px - cx) * cos - (py - cy) * sin;
            var ry = cy + (px - cx) * sin + (py - cy) * cos;
            minX = MathF.Min(minX, rx); maxX = MathF.Max(maxX, rx);
            minY = MathF.Min(minY, ry); maxY = MathF.Max(maxY, ry);
        }
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var lx = x - cx;
            var ly = y - cy;
            return d(cx + lx * cos + ly * sin, cy - lx * sin + ly * cos);
        }, unbounded ? RectF.Everything : new RectF(minX, minY, maxX, maxY));
    }

    /// <summary>Uniform scale about (cx, cy); distances scale with it so edges stay one pixel soft.</summary>
    public Shape Scale(float factor, float cx, float cy)
    {
        var d = Distance;
        var b = Bounds;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => d(cx + (x - cx) / factor, cy + (y - cy) / factor) * factor,
            new RectF(cx + (b.Left - cx) * factor, cy + (b.Top - cy) * factor, cx + (b.Right - cx) * factor, cy + (b.Bottom - cy) * factor));
    }

    /// <summary>Mirrors left-right about the vertical line x = <paramref name="axisX"/>.</summary>
    public Shape MirrorX(float axisX)
    {
        var d = Distance;
        var b = Bounds;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => d(2 * axisX - x, y), new RectF(2 * axisX - b.Right, b.Top, 2 * axisX - b.Left, b.Bottom));
    }

    /// <summary>The band of the given thickness centred on this shape's edge.</summary>
    public Shape Outline(float thickness)
    {
        var d = Distance;
        var half = thickness * 0.5f;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Abs(d(x, y)) - half, Bounds.Inflate(half));
    }
}
