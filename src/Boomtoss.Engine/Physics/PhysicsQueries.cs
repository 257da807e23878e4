/*
 * Answers circle, point and ray queries by asking Aether's world for candidate fixtures and
 * filtering them in callbacks. A query first stores its mask, trigger flag and geometry in fields,
 * then starts the walk; the callbacks read those fields, pass each fixture through the same filter
 * and gather hits in scratch lists or in the best-hit field. The point query is a tiny circle
 * query, while the two ray queries differ in what their callbacks return to Aether. Because this
 * state is shared, one query must finish before another starts on the same instance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using static Boomtoss.Engine.Physics.PhysicsWorld;

namespace Boomtoss.Engine.Physics;

/// <summary>
/// Circle, point and ray queries against one physics world's colliders, without allocating: the conventions
/// they keep are written on <see cref="PhysicsWorld"/>. The caller brings the bodies up to date first.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly AetherWorld world;
    private readonly List<Collider2D> overlapScratch = new();
    private readonly List<Collider2D> pointScratch = new();
    /// <summary>
    /// A collider can own several fixtures, as an edge collider has one per segment, so this set
    /// keeps it from being reported twice by one circle query.
    /// </summary>
    private readonly HashSet<Collider2D> overlapSeen = new();
    private readonly QueryReportFixtureDelegate overlapCallback;
    private readonly RayCastReportFixtureDelegate rayClosestCallback;
    private readonly RayCastReportFixtureDelegate rayAllCallback;
    private readonly List<RaycastHit2D> rayAllHits = new();
    private AVec queryCentre;
    private float queryRadius;
    private int queryMask;
    private bool queryTriggers;
    private RaycastHit2D rayBest;
    private float rayLength;
    private AVec rayOrigin;

    public PhysicsQueries(AetherWorld world)
    {
        this.world = world;
        // The delegates are made once and kept, since passing the method itself to each query
        // would create a new delegate every time.
        overlapCallback = OverlapReport;
        rayClosestCallback = RayClosestReport;
        rayAllCallback = RayAllReport;
    }

    /// <summary>
    /// Decides whether a fixture counts for the running query; the collider is usable only when
    /// this returns true. The layer is cut to its low five bits as in LayerMask.Of, so layer 3
    /// tests the mask value 8 and layer 35 wraps round to the same bit.
    /// </summary>
    private bool Accepts(Fixture f, out Collider2D collider)
    {
        collider = null!;
        if (f.Tag is not Collider2D c || !c.IsActiveAndEnabled) return false;
        if ((queryMask & (1 << (c.SceneObject.Layer & 31))) == 0) return false;
        if (!queryTriggers && f.IsSensor) return false;
        collider = c;
        return true;
    }

    /// <summary>Every collider whose shape overlaps the circle, each once, in no particular order.</summary>
    public void OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask, bool includeTriggers)
    {
        results.Clear();
        overlapSeen.Clear();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryRadius = MathF.Max(radius, 0.0001f);
        queryCentre = ToAether(centre);
        // The box only picks candidates: for radius 1 at the origin its corner (1, 1) lies about
        // 1.41 away, outside the circle, so OverlapReport still tests each shape.
        var box = new AABB(ToAether(centre - new Vector2(radius)), ToAether(centre + new Vector2(radius)));
        overlapScratch.Clear();
        world.QueryAABB(overlapCallback, ref box);
        results.AddRange(overlapScratch);
        overlapScratch.Clear();
    }

    private bool OverlapReport(Fixture f)
    {
        if (!Accepts(f, out var c) || overlapSeen.Contains(c)) return true;
        f.Body.GetTransform(out var xf);
        // Only a touching fixture marks its collider as seen, so after a miss the collider's other
        // fixtures still get their turn.
        if (CircleTouches(f.Shape, ref xf, queryCentre, queryRadius))
        {
            overlapSeen.Add(c);
            overlapScratch.Add(c);
        }
        return true;
    }

    // Aether's general overlap test builds distance proxies on the heap for every fixture it is asked about; a
    // circle against our three shape kinds is simple enough to test directly, with the shapes' skin included.
    private static bool CircleTouches(Shape shape, ref AetherTransform xf, AVec centre, float radius)
    {
        switch (shape)
        {
            case CircleShape circle:
            {
                var p = circle.Position;
                var at = AetherTransform.Multiply(ref p, ref xf);
                float reach = radius + circle.Radius;
                return Vector2.DistanceSquared(ToNumerics(at), ToNumerics(centre)) <= reach * reach;
            }
            case PolygonShape polygon:
            {
                var vertices = polygon.Vertices;
                int n = vertices.Count;
                float reach = radius + polygon.Radius;
                // Distance to the outline is not enough: a circle of radius 0.1 in the middle of a
                // 2 by 2 box is 1 away from every edge, yet it overlaps, and only the inside flag
                // catches that.
                bool inside = true;
                float best = float.MaxValue;
                var first = vertices[0];
                var a = AetherTransform.Multiply(ref first, ref xf);
                for (int i = 0; i < n; i++)
                {
                    var next = vertices[(i + 1) % n];
                    var b = AetherTransform.Multiply(ref next, ref xf);
                    // counter-clockwise outline: the centre is outside when it is right of any edge
                    if ((b.X - a.X) * (centre.Y - a.Y) - (b.Y - a.Y) * (centre.X - a.X) < 0) inside = false;
                    best = MathF.Min(best, SegmentDistanceSquared(a, b, centre));
                    a = b;
                }
                return inside || best <= reach * reach;
            }
            case EdgeShape edge:
            {
                var v1 = edge.Vertex1;
                var v2 = edge.Vertex2;
                float reach = radius + edge.Radius;
                return SegmentDistanceSquared(AetherTransform.Multiply(ref v1, ref xf), AetherTransform.Multiply(ref v2, ref xf), centre) <= reach * reach;
            }
            default:
                return false;
        }
    }

    private static float SegmentDistanceSquared(AVec from, AVec to, AVec point)
    {
        Vector2 a = ToNumerics(from), b = ToNumerics(to), p = ToNumerics(point);
        var ab = b - a;
        float len2 = Vector2.Dot(ab, ab);
        // Clamping keeps the nearest point on the segment: from (0, 0) to (4, 0) with the point
        // (6, 3), t is 24 / 16 = 1.5, cut to 1, so the squared distance is taken to (4, 0) and is
        // 13. A segment of no length uses its start, avoiding a division by zero.
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(a + ab * t, p);
    }

    /// <summary>The collider containing the point, if any.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask, bool includeTriggers)
    {
        OverlapCircle(point, 0.0005f, pointScratch, layerMask, includeTriggers);
        // When several colliders cover the point, the one Aether reported first wins; callers
        // cannot count on which that is.
        var hit = pointScratch.Count > 0 ? pointScratch[0] : null;
        pointScratch.Clear();
        return hit;
    }

    /// <summary>The closest collider along the ray within <paramref name="distance"/>.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers)
    {
        // Reset before the early return, so a ray with no direction or length gives the default
        // hit and not the last query's.
        rayBest = default;
        if (direction.LengthSquared() < 1e-12f || distance <= 0) return rayBest;
        // With a unit direction the ray is exactly as long as the distance asked for, so a hit at
        // fraction 0.25 of a ray of 8 is 2 units away.
        direction = Vector2.Normalize(direction);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        rayLength = distance;
        rayOrigin = ToAether(origin);
        world.RayCast(rayClosestCallback, rayOrigin, ToAether(origin + direction * distance));
        return rayBest;
    }

    private float RayClosestReport(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1; // ignore and go on
        // Overwriting without comparing is right only because of the value returned below: after a
        // hit at 0.6 the ray is cut there, so a later report cannot be farther.
        rayBest = new RaycastHit2D(c, ToNumerics(point), ToNumerics(normal), fraction * rayLength, fraction);
        return fraction; // clip the ray to the nearest hit so far
    }

    /// <summary>Fills <paramref name="results"/> with every collider along the ray, nearest first, each once; allocates nothing.</summary>
    public void RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask, bool includeTriggers)
    {
        results.Clear();
        rayAllHits.Clear();
        if (direction.LengthSquared() < 1e-12f || distance <= 0) return;
        direction = Vector2.Normalize(direction);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        rayLength = distance;
        world.RayCast(rayAllCallback, ToAether(origin), ToAether(origin + direction * distance));
        // insertion sort: the hits are few and this keeps the query free of allocations
        for (int i = 1; i < rayAllHits.Count; i++)
        {
            var h = rayAllHits[i];
            int j = i - 1;
            // Hits arrive in no promised order. Fractions 0.7, 0.2, 0.5 become 0.2, 0.7, 0.5 and
            // then 0.2, 0.5, 0.7; equal fractions keep the order they were reported in.
            while (j >= 0 && rayAllHits[j].Fraction > h.Fraction) { rayAllHits[j + 1] = rayAllHits[j]; j--; }
            rayAllHits[j + 1] = h;
        }
        for (int i = 0; i < rayAllHits.Count; i++)
        {
            var h = rayAllHits[i];
            bool seen = false;
            // This must follow the sort: the first entry met for a collider is then its nearest
            // hit, and later ones are dropped.
            for (int k = 0; k < results.Count && !seen; k++) seen = results[k].Collider == h.Collider;
            if (!seen) results.Add(h);
        }
        rayAllHits.Clear();
    }

    private float RayAllReport(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1;
        rayAllHits.Add(new RaycastHit2D(c, ToNumerics(point), ToNumerics(normal), fraction * rayLength, fraction));
        // Returning 1 leaves the ray at full length, where returning the fraction would cut off
        // colliders behind this hit.
        return 1; // keep going
    }
}
