using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Tests.Harness;

// Bodies for engine rules: plain boxes and balls in the scenario's world.
public sealed partial class Scenario
{
    /// <summary>A box that never moves.</summary>
    public SceneObject StaticBox(string name, Vector2 centre, Vector2 size, int layer = 0)
    {
        var o = new SceneObject(World, name) { Layer = layer };
        o.Transform.Position = new Vector3(centre, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }

    /// <summary>A box that falls and is pushed.</summary>
    public Rigidbody2D DynamicBox(string name, Vector2 centre, Vector2 size, int layer = 0)
    {
        var o = new SceneObject(World, name) { Layer = layer };
        o.Transform.Position = new Vector3(centre, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        o.AddComponent<BoxCollider2D>().Size = size;
        return rb;
    }

    /// <summary>A ball that falls and rolls.</summary>
    public Rigidbody2D Ball(string name, Vector2 centre, float radius, int layer = 0)
    {
        var o = new SceneObject(World, name) { Layer = layer };
        o.Transform.Position = new Vector3(centre, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        o.AddComponent<CircleCollider2D>().Radius = radius;
        return rb;
    }
}
