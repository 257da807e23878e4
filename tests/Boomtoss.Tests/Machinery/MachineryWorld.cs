/*
 * Wraps a running PlayWorld so that tests can add objects to a live level. Build sends level-file
 * text through LevelDefinition.Parse and PropKinds.Build and hangs the results under Root, while
 * Body makes a plain box outside Root. Callers then step the level with Frames and count the
 * effects left behind with Blasts.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Play;

namespace Boomtoss.Tests.Machinery;

/// <summary>A running level with room above it for the props a test builds from level-file text.</summary>
internal sealed class MachineryWorld : IDisposable
{
    public MachineryWorld(string level = "Pellor/0/1")
    {
        Play = new PlayWorld(level);
        Play.Frames(2);
        Root = new SceneObject(World, "TestProps");
    }

    public PlayWorld Play { get; }
    public GameWorld World => Play.World;
    public SceneObject Root { get; }
    public static GameplayControl Game => PlayWorld.Game;

    /// <summary>Builds the props of a level file's "props" list, in order.</summary>
    public List<SceneObject> Build(string propsJson)
    {
        // The two spawners only fill out the level text; nothing but def.Props is built from it.
        var def = LevelDefinition.Parse("Test/level", "test.json",
            "{ \"props\": [" + propsJson + "], \"spawners\": [ { \"kind\": \"player\", \"x\": 0, \"y\": 0 }, { \"kind\": \"enemy\", \"x\": 0, \"y\": 0 } ] }");
        return def.Props.Select(p => PropKinds.Build(World, p, Root.transform)).ToList();
    }

    public SceneObject Body(string name, float x, float y, float size = 0.5f, string tag = "Untagged", bool dynamic = true)
    {
        var o = new SceneObject(World, name) { tag = tag };
        o.transform.position = new System.Numerics.Vector3(x, y, 0);
        if (dynamic) o.AddComponent<Rigidbody2D>().mass = 1;
        o.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(size, size);
        return o;
    }

    public void Frames(int n) => Play.Frames(n);

    /// <summary>
    /// Names match by their start, so "BarrelBlast" also counts "BarrelBlastRound". Dead effects
    /// are left out.
    /// </summary>
    public int Blasts(string named) => Game.EffectsRoot!.transform.Children.Count(c => c.sceneObject.name.StartsWith(named, StringComparison.Ordinal) && c.sceneObject.IsAlive);

    public void Dispose() => Play.Dispose();
}
