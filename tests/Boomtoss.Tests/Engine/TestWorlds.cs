/*
 * Builds worlds and simple physics objects for tests and steps them forward in time. A test
 * typically creates a world, places boxes or balls at a 2D centre with Z at 0, calls Frames to
 * advance it and reads the result with Position.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Tests.Engine;

/// <summary>Small builders shared by the engine tests.</summary>
internal static class TestWorlds
{
    public const float FrameSeconds = 1f / 60f;

    public static GameWorld Strict()
    {
        // Makes a component's exception surface in the test instead of letting the run carry on.
        var world = new GameWorld { ThrowOnComponentError = true };
        return world;
    }

    /// <summary>
    /// Runs frames of equal length: 60 at the default delta simulate one second. A count of zero or
    /// less runs none.
    /// </summary>
    public static void Frames(this GameWorld world, int count, float delta = FrameSeconds)
    {
        for (int i = 0; i < count; i++) world.Frame(delta);
    }

    /// <summary>
    /// Adds a collider but no Rigidbody2D, so there is no body to return and the caller gets the
    /// scene object.
    /// </summary>
    public static SceneObject StaticBox(this GameWorld world, string name, Vector2 centre, Vector2 size, int layer = 0)
    {
        var o = new SceneObject(world, name) { layer = layer };
        o.transform.position = new Vector3(centre, 0);
        o.AddComponent<BoxCollider2D>().size = size;
        return o;
    }

    public static Rigidbody2D DynamicBox(this GameWorld world, string name, Vector2 centre, Vector2 size, int layer = 0)
    {
        var o = new SceneObject(world, name) { layer = layer };
        o.transform.position = new Vector3(centre, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        o.AddComponent<BoxCollider2D>().size = size;
        return rb;
    }

    public static Rigidbody2D Ball(this GameWorld world, string name, Vector2 centre, float radius, int layer = 0)
    {
        var o = new SceneObject(world, name) { layer = layer };
        o.transform.position = new Vector3(centre, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        o.AddComponent<CircleCollider2D>().radius = radius;
        return rb;
    }

    /// <summary>
    /// Drops Z, so that results compare directly with the 2D centres passed to the builders.
    /// </summary>
    public static Vector2 Position(this Rigidbody2D rb) => new(rb.transform.position.X, rb.transform.position.Y);
}
