using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Play;

/// <summary>
/// The space a level is played in: everything the level holds and the view it is played through, with a margin
/// (a tall one above, since a lob comes back down). A body that leaves it has fallen out of the level for good and
/// is removed: a bomb ends its throw, a monster dies, anything else is destroyed. The player is never removed.
/// </summary>
public sealed class LevelBounds : Component
{
    public const float SideMargin = 6f;
    public const float BottomMargin = 6f;
    public const float TopMargin = 40f;

    /// <summary>The playfield before the margins.</summary>
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    /// <summary>Bodies removed so far for leaving the bounds.</summary>
    public int Removed { get; private set; }

    public override void Start() => Measure();

    /// <summary>Takes the playfield from what is in the level now and the view of its game type.</summary>
    public void Measure()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 p)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        // the view: a plain level is seen at size 5 around the origin, a cannon level zoomed out to 7 over (0, 1.2)
        bool cannon = GameplayDirector.Instance?.Type == GameplayDirector.GameType.RuffWing;
        float size = cannon ? 7f : 5f;
        var centre = cannon ? new Vector2(0, 1.2f) : Vector2.Zero;
        var half = new Vector2(size * Camera.CanvasWidth / Camera.CanvasHeight, size);
        Add(centre - half);
        Add(centre + half);
        if (World.MainCamera is { IsDestroyed: false } cam)
        {
            var p = cam.Transform.Position;
            var h = new Vector2(cam.HalfWidth, cam.OrthographicSize);
            Add(new Vector2(p.X, p.Y) - h);
            Add(new Vector2(p.X, p.Y) + h);
        }
        // spawners and inactive props count: what they bring in later is part of the level
        var stack = new Stack<Transform>();
        stack.Push(Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            Add(new Vector2(t.Position.X, t.Position.Y));
            foreach (var child in t.Children) stack.Push(child);
        }
        foreach (var c in SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            var (a, b) = ColliderBounds.Of(c);
            if (a.X <= b.X && a.Y <= b.Y)
            {
                Add(a);
                Add(b);
            }
        }
        Min = min;
        Max = max;
        Array.Clear(seenInside); // a new playfield: everything is looked at again
        allInsideAt = -1;
    }

    /// <summary>Inside the playfield and its margins.</summary>
    public bool Contains(Vector2 p) =>
        p.X >= Min.X - SideMargin && p.X <= Max.X + SideMargin && p.Y >= Min.Y - BottomMargin && p.Y <= Max.Y + TopMargin;

    // a body found inside stays inside until its transform changes (Version counts every change, its parents' too),
    // so a level at rest is not measured again every tick: per place in the body list, who was seen inside, at what version
    private Rigidbody2D?[] seenInside = Array.Empty<Rigidbody2D?>();
    private int[] seenVersion = Array.Empty<int>();

    // the world's transform changes and body list when every body was last found inside: until either moves on, so
    // does nothing here
    private int allInsideAt = -1;
    private int allInsideBodies;

    public override void Update()
    {
        var world = World;
        var physics = world.Physics;
        if (world.TransformChanges == allInsideAt && physics.BodiesVersion == allInsideBodies) return;
        var bodies = physics.Bodies;
        bool allInside = true;
        if (seenInside.Length < bodies.Count)
        {
            Array.Resize(ref seenInside, bodies.Count + 16);
            Array.Resize(ref seenVersion, bodies.Count + 16);
        }
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            if (i >= bodies.Count) { allInside = false; continue; } // a removal can take more than one body with it
            var rb = bodies[i];
            if (seenInside[i] == rb && seenVersion[i] == rb.Transform.Version) continue;
            allInside = false; // a body not seen inside (yet): looked at again next tick whatever happens
            // the cheap tests first: this runs every tick over every body
            if (rb.BodyType != RigidbodyType2D.Dynamic || rb.IsDestroyed || !rb.IsActiveAndEnabled) continue;
            var o = rb.SceneObject;
            if (!o.IsAlive) continue;
            var p = o.Transform.Position;
            if (Contains(new Vector2(p.X, p.Y)))
            {
                seenInside[i] = rb;
                seenVersion[i] = rb.Transform.Version;
                continue;
            }
            Remove(o);
        }
        if (allInside)
        {
            allInsideAt = world.TransformChanges;
            allInsideBodies = physics.BodiesVersion;
        }
    }

    private void Remove(SceneObject o)
    {
        if (o.GetComponent<PlayerCharacter>() != null || o.GetComponentInParent<PlayerCharacter>() != null) return;
        if (o.GetComponent<ThrownBomb>() != null)
        {
            Removed++;
            World.Pools.Recycle(o); // the bomb's own end frees the next throw and tests for the loss
            return;
        }
        var enemy = o.GetComponent<Monster>() ?? o.GetComponentInParent<Monster>();
        if (enemy != null)
        {
            // a monster that fell out of the level is as dead as one that fell into a kill zone; its remains go
            // on their own a moment later, and the level is told through its usual path
            if (!enemy.IsDead)
            {
                Removed++;
                enemy.Die(false, outright: true);
            }
            return;
        }
        Removed++;
        SceneObject.Destroy(o);
    }
}
