using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Levels;

namespace Boomtoss.Tests.Harness;

// Preset: a running level with room above it for props a test builds from level-file text.
public sealed partial class Scenario
{
    private SceneObject? props;

    /// <summary>The parent of the props a test builds.</summary>
    public SceneObject Props => props ?? throw new InvalidOperationException("start the scenario with Scenario.WithProps");

    /// <summary><see cref="OnLevel"/> two ticks in, with an empty parent for the test's own props.</summary>
    public static Scenario WithProps(string level = "Pellor/0/1")
    {
        var s = OnLevel(level);
        s.Ticks(2);
        s.props = new SceneObject(s.World, "TestProps");
        return s;
    }

    /// <summary>Builds the props of a level file's "props" list, in order.</summary>
    public List<SceneObject> Build(string propsJson)
    {
        var def = LevelDefinition.Parse("Test/level", "test.json",
            "{ \"props\": [" + propsJson + "], \"spawners\": [ { \"kind\": \"player\", \"x\": 0, \"y\": 0 }, { \"kind\": \"enemy\", \"x\": 0, \"y\": 0 } ] }");
        using var entered = World.Enter();
        return def.Props.Select(p => PropKinds.Build(World, p, Props.Transform)).ToList();
    }

    /// <summary>A square body (falling unless <paramref name="dynamic"/> is false) at a level point.</summary>
    public SceneObject Body(string name, float x, float y, float size = 0.5f, string tag = "Untagged", bool dynamic = true)
    {
        var o = new SceneObject(World, name) { Tag = tag };
        o.Transform.Position = new Vector3(x, y, 0);
        if (dynamic) o.AddComponent<Rigidbody2D>().Mass = 1;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return o;
    }

    /// <summary>How many live effects whose names start with <paramref name="named"/> are on screen.</summary>
    public int Blasts(string named) =>
        Game.EffectsRoot!.Transform.Children.Count(c => c.SceneObject.Name.StartsWith(named, StringComparison.Ordinal) && c.SceneObject.IsAlive);
}
