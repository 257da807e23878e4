/*
 * Turns a collider's shape into a world-space box, whose corners Explosion.Explode aims its rays
 * at. Box, polygon and edge points go through the collider's transform one by one and widen a
 * running min and max, while a circle returns its box directly.
 */
using System.Numerics;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Game.Objects;

/// <summary>World-space axis-aligned bounds of a collider's shape, for aiming blast rays at its corners.</summary>
public static class ColliderBounds
{
    public static (Vector2 Min, Vector2 Max) Of(Collider2D collider)
    {
        var t = collider.Transform;
        // Starting inverted lets the first added point set both ends.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 local)
        {
            var p = t.TransformPoint(local);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        switch (collider)
        {
            case BoxCollider2D box:
                var h = box.Size / 2;
                Add(box.Offset + new Vector2(-h.X, -h.Y));
                Add(box.Offset + new Vector2(h.X, -h.Y));
                Add(box.Offset + new Vector2(h.X, h.Y));
                Add(box.Offset + new Vector2(-h.X, h.Y));
                break;
            case CircleCollider2D circle:
                var s = t.LossyScale;
                // The larger axis scale wins and its sign is dropped: radius 0.5 under scale (2,
                // -3) gives 1.5.
                float r = circle.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
                var c = t.TransformPoint(circle.Offset);
                return (c - new Vector2(r), c + new Vector2(r));
            case PolygonCollider2D polygon:
                foreach (var p in polygon.Points) Add(p + polygon.Offset);
                break;
            case EdgeCollider2D edge:
                foreach (var p in edge.Points) Add(p + edge.Offset);
                break;
        }

        // Still inverted means no point was added, as with an empty point list or a collider type
        // not listed above; the box then shrinks to the object's position.
        if (min.X > max.X)
        {
            var at = new Vector2(t.Position.X, t.Position.Y);
            return (at, at);
        }
        return (min, max);
    }
}
