using System.Runtime.CompilerServices;

namespace Boomtoss.Engine.Graphics;

/// <summary>Primitive shapes in pixel space (y down, angles in radians, clockwise on screen).</summary>
public static class Shapes
{
    /// <summary>A disc of <paramref name="radius"/> pixels centred on (cx, cy), with an exact distance.</summary>
    public static Shape Circle(float cx, float cy, float radius) =>
        new((x, y) => Length(x - cx, y - cy) - radius, RectF.FromCenter(cx, cy, radius, radius));

    /// <summary>Ellipse with an approximate distance that is exact on the edge, which is all the anti-aliasing needs.</summary>
    public static Shape Ellipse(float cx, float cy, float radiusX, float radiusY, float rotation = 0f)
    {
        if (MathF.Abs(radiusX - radiusY) < 0.01f) return Circle(cx, cy, radiusX);
        // The floor keeps the divisions below finite when a radius is zero.
        var rx = MathF.Max(radiusX, 0.01f);
        var ry = MathF.Max(radiusY, 0.01f);
        var minR = MathF.Min(rx, ry);
        var shape = new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var px = (x - cx) / rx;
            var py = (y - cy) / ry;
            var k0 = Length(px, py);
            var k1 = Length(px / rx, py / ry);
            // k0 is 1 on the edge, and dividing by k1 turns the excess into pixels: with radii 10
            // and 5, a point 20 to the right has k0 = 2 and k1 = 0.2, giving 10. At the centre k1
            // is 0, so the smaller radius is used.
            return k1 < 1e-6f ? -minR : k0 * (k0 - 1f) / k1;
        }, RectF.FromCenter(cx, cy, rx, ry));
        return rotation == 0f ? shape : shape.Rotate(rotation, cx, cy);
    }

    /// <summary>Box centred on (cx, cy) with corner radius, optionally rotated about its centre.</summary>
    public static Shape RoundedRect(float cx, float cy, float width, float height, float cornerRadius, float rotation = 0f)
    {
        var hx = width * 0.5f;
        var hy = height * 0.5f;
        // A radius over half the shorter side is cut back, so a 40x10 box asked for 20 gets 5 and
        // becomes a pill. Width and height must not be negative, or Clamp throws.
        var r = Math.Clamp(cornerRadius, 0f, MathF.Min(hx, hy));
        var cos = MathF.Cos(rotation);
        var sin = MathF.Sin(rotation);
        var reach = rotation == 0f ? 0f : 1f;
        // A turned box needs the projection of both half-sides on each axis, with one pixel to
        // spare.
        var bounds = rotation == 0f
            ? RectF.FromCenter(cx, cy, hx, hy)
            : RectF.FromCenter(cx, cy, MathF.Abs(hx * cos) + MathF.Abs(hy * sin) + reach, MathF.Abs(hx * sin) + MathF.Abs(hy * cos) + reach);
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var lx = x - cx;
            var ly = y - cy;
            // Turning the point backwards lets the rest treat the box as axis-aligned.
            var px = lx * cos + ly * sin;
            var py = -lx * sin + ly * cos;
            var qx = MathF.Abs(px) - hx + r;
            var qy = MathF.Abs(py) - hy + r;
            // The first term measures outside the corner centres, the second inside. For a 40x20
            // box with radius 5, the middle of the right side gives 5 + 0 - 5 = 0 and the centre
            // gives 0 - 5 - 5 = -10.
            return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        }, bounds);
    }

    /// <summary>Axis-aligned rounded box by its edges.</summary>
    public static Shape RoundedRectEdges(float left, float top, float right, float bottom, float cornerRadius) =>
        RoundedRect((left + right) * 0.5f, (top + bottom) * 0.5f, right - left, bottom - top, cornerRadius);

    /// <summary>
    /// A closed polygon through <paramref name="points"/> (pixels, either winding); fewer than three points give
    /// <see cref="Empty"/>.
    /// </summary>
    public static Shape Polygon(IReadOnlyList<(float X, float Y)> points, FillRule rule = FillRule.NonZero)
    {
        // Fewer than three points enclose no area. Otherwise the last point joins back to the
        // first by itself.
        if (points.Count < 3) return Empty;
        var polygon = new PolygonDistance(points, rule);
        var bounds = new RectF(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
        return new Shape(polygon.Evaluate, bounds);
    }

    /// <summary>A triangle through three corners, in pixels.</summary>
    public static Shape Triangle(float x0, float y0, float x1, float y1, float x2, float y2) =>
        Polygon(new[] { (x0, y0), (x1, y1), (x2, y2) });

    /// <summary>A thick line with round ends (also a pill when the ends are close).</summary>
    public static Shape Capsule(float x0, float y0, float x1, float y1, float radius) =>
        new((x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - radius,
            new RectF(MathF.Min(x0, x1) - radius, MathF.Min(y0, y1) - radius, MathF.Max(x0, x1) + radius, MathF.Max(y0, y1) + radius));

    /// <summary>A stroke of the given width along connected points, with round joins and ends.</summary>
    public static Shape Polyline(IReadOnlyList<(float X, float Y)> points, float width, bool closed = false)
    {
        if (points.Count == 0) return Empty;
        var xs = points.Select(p => p.X).ToArray();
        var ys = points.Select(p => p.Y).ToArray();
        var half = width * 0.5f;
        var segments = closed ? xs.Length : xs.Length - 1;
        var bounds = new RectF(xs.Min() - half, ys.Min() - half, xs.Max() + half, ys.Max() + half);
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            // Starting from the first point makes a single open point, which has no segments, a
            // round dot.
            var best = Length(x - xs[0], y - ys[0]);
            for (var i = 0; i < segments; i++)
            {
                var j = (i + 1) % xs.Length;
                best = MathF.Min(best, SegmentDistance(x, y, xs[i], ys[i], xs[j], ys[j]));
            }
            return best - half;
        }, bounds);
    }

    /// <summary>A circular band of <paramref name="thickness"/> centred on <paramref name="radius"/>.</summary>
    public static Shape Ring(float cx, float cy, float radius, float thickness)
    {
        // Once half the thickness exceeds the radius the hole closes and the ring is a disc.
        var half = thickness * 0.5f;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Abs(Length(x - cx, y - cy) - radius) - half, RectF.FromCenter(cx, cy, radius + half, radius + half));
    }

    /// <summary>A stroke along part of a circle from <paramref name="startAngle"/> sweeping <paramref name="sweep"/> (both radians, y down), round ends.</summary>
    public static Shape Arc(float cx, float cy, float radius, float thickness, float startAngle, float sweep)
    {
        var half = thickness * 0.5f;
        // A backward sweep becomes the same arc run forward: start 0, sweep -1 turns into start
        // -1, sweep 1. The half-sweep test below needs it non-negative.
        if (sweep < 0) { startAngle += sweep; sweep = -sweep; }
        var mid = startAngle + sweep * 0.5f;
        var halfSweep = sweep * 0.5f;
        float ex0 = cx + MathF.Cos(startAngle) * radius, ey0 = cy + MathF.Sin(startAngle) * radius;
        float ex1 = cx + MathF.Cos(startAngle + sweep) * radius, ey1 = cy + MathF.Sin(startAngle + sweep) * radius;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            var angle = MathF.Atan2(dy, dx) - mid;
            // Wraps the difference into -pi..pi so the seam of Atan2 does not split the arc: 3
            // radians from -3 is -6, which wraps to about 0.28. A sweep of a full turn or more
            // accepts every angle.
            angle = MathF.IEEERemainder(angle, MathF.Tau);
            if (MathF.Abs(angle) <= halfSweep) return MathF.Abs(Length(dx, dy) - radius) - half;
            // Beyond the sweep the nearer end point decides, which makes the round caps.
            return MathF.Min(Length(x - ex0, y - ey0), Length(x - ex1, y - ey1)) - half;
        }, RectF.FromCenter(cx, cy, radius + half, radius + half));
    }

    /// <summary>A star with <paramref name="points"/> tips; <paramref name="roundness"/> pixels rounds the corners without changing its size much.</summary>
    public static Shape Star(float cx, float cy, int points, float outerRadius, float innerRadius, float rotation = 0f, float roundness = 0f)
    {
        points = Math.Max(points, 2);
        var vertices = new (float, float)[points * 2];
        // Tips are pulled in by what Grow adds back at the end: radius 50 with roundness 4 is
        // built at 46, then grown by 4.
        var outer = outerRadius - roundness;
        var inner = innerRadius - roundness * 0.5f;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Minus a quarter turn points the first tip up, as y runs down. Five points step 36
            // degrees, alternating tip and notch.
            var angle = rotation - MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            vertices[i] = (cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        var star = Polygon(vertices);
        return roundness > 0 ? star.Grow(roundness) : star;
    }

    /// <summary>Regular polygon with flat sides (hexagon bolts, gear bodies).</summary>
    public static Shape RegularPolygon(float cx, float cy, int sides, float radius, float rotation = 0f)
    {
        var vertices = new (float, float)[Math.Max(sides, 3)];
        for (var i = 0; i < vertices.Length; i++)
        {
            // The first corner points up, and the radius reaches the corners, not the flat sides.
            var angle = rotation - MathF.PI / 2 + i * MathF.Tau / vertices.Length;
            vertices[i] = (cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
        }
        return Polygon(vertices);
    }

    /// <summary>Everything on the side of the line through (px, py) that the normal (nx, ny) points away from.</summary>
    public static Shape HalfPlane(float px, float py, float nx, float ny)
    {
        // Unit length makes the dot product a distance in pixels; the normal must not be zero.
        var len = Length(nx, ny);
        nx /= len;
        ny /= len;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => (x - px) * nx + (y - py) * ny, RectF.Everything);
    }

    /// <summary>Endless parallel bands (hazard stripes): <paramref name="period"/> apart, <paramref name="bandWidth"/> wide, tilted by <paramref name="angle"/>.</summary>
    public static Shape Stripes(float angle, float period, float bandWidth, float phase = 0f)
    {
        // The angle is the direction across the bands, so 0 gives upright stripes.
        var nx = MathF.Cos(angle);
        var ny = MathF.Sin(angle);
        var half = bandWidth * 0.5f;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var s = x * nx + y * ny - phase;
            // Distance to the nearest band centre: with period 20, s = 33 rounds to the band at
            // 40, so m = -7, and a band 8 wide ends 3 pixels away.
            var m = s - period * MathF.Floor(s / period + 0.5f);
            return MathF.Abs(m) - half;
        }, RectF.Everything);
    }

    /// <summary>A shape with no inside: painting it draws nothing.</summary>
    public static readonly Shape Empty = new((_, _) => 1e6f, new RectF(0, 0, 0, 0));

    internal static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    internal static float SegmentDistance(float x, float y, float x0, float y0, float x1, float y1)
    {
        float ex = x1 - x0, ey = y1 - y0, wx = x - x0, wy = y - y0;
        var len2 = ex * ex + ey * ey;
        // Clamping keeps the nearest point on the segment, and a zero-length segment measures to
        // its start.
        var t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
        return Length(wx - ex * t, wy - ey * t);
    }
}
