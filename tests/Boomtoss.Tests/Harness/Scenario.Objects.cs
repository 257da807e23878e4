using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Common;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Objects;

namespace Boomtoss.Tests.Harness;

// On a level: bombs, monsters, blocks and blasts put where a test wants them.
public sealed partial class Scenario
{
    /// <summary>A bomb of the template at <paramref name="path"/>, at a level point, moving at <paramref name="velocity"/>.</summary>
    public ThrownBomb Bomb(string path, Vector2 at, Vector2 velocity = default)
    {
        using var entered = World.Enter();
        var o = World.Resources.Instantiate(World.Resources.Load(path)!, new Vector3(at, 0));
        var bomb = o.GetComponent<ThrownBomb>()!;
        bomb.Body!.Velocity = velocity;
        return bomb;
    }

    /// <summary>A monster of the template at <paramref name="path"/>, at a level point, after its first tick.</summary>
    public Monster Monster(string path, Vector2 at)
    {
        SceneObject o;
        using (World.Enter()) o = World.Resources.Instantiate(World.Resources.Load(path)!, new Vector3(at, 0));
        Ticks(1);
        return o.GetComponent<Monster>()!;
    }

    /// <summary>A still block with <paramref name="tag"/> (its name too).</summary>
    public SceneObject Block(string tag, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(World, tag) { Tag = tag };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }

    /// <summary>An explosion of <paramref name="kind"/> at a level point, after its first tick.</summary>
    public Explosion Blast(Vector2 at, int kind = 0)
    {
        using (World.Enter()) Game.CreateParticle(World.Resources.Load(ExplosionTemplates.Path(kind)), new Vector3(at, 0));
        Ticks(1);
        return Game.Explosions[^1];
    }

    /// <summary>The level's own monsters out of the way, so only the test's count.</summary>
    public void ClearMonsters()
    {
        foreach (var e in Level.LivingMonsters.ToArray()) SceneObject.Destroy(e.SceneObject);
        Level.LivingMonsters.Clear();
        Ticks(1);
    }

    /// <summary>The physics layer a test's layer name stands for.</summary>
    public static int Layer(string name) => name == "bomb" ? GameLayers.Bomb : GameLayers.Default;
}
