/*
 * Measures how far a point lies from a polygon's outline, negative inside, in one walk over the
 * edges that tracks both the nearest squared distance and the ray crossings. The vertices are
 * copied on construction and only read afterwards, so parallel fills can share an instance.
 */
using System.Runtime.CompilerServices;

namespace Boomtoss.Engine.Graphics;

/// <summary>Signed distance to a closed polygon, convex or not, inside decided by a fill rule.</summary>
internal sealed class PolygonDistance
{
    private readonly float[] _xs;
    private readonly float[] _ys;
    private readonly FillRule _rule;

    public PolygonDistance(IReadOnlyList<(float X, float Y)> points, FillRule rule)
    {
        _xs = points.Select(p => p.X).ToArray();
        _ys = points.Select(p => p.Y).ToArray();
        _rule = rule;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Evaluate(float x, float y)
    {
        var n = _xs.Length;
        var best = float.PositiveInfinity;
        var winding = 0;
        var crossings = 0;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float ax = _xs[j], ay = _ys[j], bx = _xs[i], by = _ys[i];
            float ex = bx - ax, ey = by - ay, wx = x - ax, wy = y - ay;
            var len2 = ex * ex + ey * ey;
            // A repeated vertex makes a zero-length edge; t = 0 then measures to that vertex
            // instead of dividing by zero.
            var t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
            var dx = wx - ex * t;
            var dy = wy - ey * t;
            best = MathF.Min(best, dx * dx + dy * dy);

            // Count edges crossed by a ray from the point towards +x.
            if ((ay <= y) != (by <= y) && x < ax + (y - ay) * ex / ey)
            {
                crossings++;
                winding += by > ay ? 1 : -1;
            }
        }
        // In a pentagram's centre the ray crosses two edges going the same way: winding 2 is
        // inside for NonZero, while two crossings are outside for EvenOdd.
        var inside = _rule == FillRule.EvenOdd ? (crossings & 1) == 1 : winding != 0;
        var dist = MathF.Sqrt(best);
        return inside ? -dist : dist;
    }
}
