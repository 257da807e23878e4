/*
 * Extension helpers that put bombs, monsters, blocks and blasts at chosen points of a running
 * PlayWorld. Ready comes first, since the others need a loaded level, and the helpers that start
 * something from a template or clear monsters run a frame where the result needs one. Bomb and
 * Block run no frame, so the caller decides when time moves on.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Common;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Objects;
using Boomtoss.Tests.Play;

namespace Boomtoss.Tests.Objects;

/// <summary>A loaded first level with helpers to put bombs, monsters and blocks where a test wants them.</summary>
internal static class ObjectsWorld
{
    public static PlayWorld Ready(string level = "Pellor/0/1")
    {
        var play = new PlayWorld(level);
        play.WaitForPlayerReady();
        return play;
    }

    public static ThrownBomb Bomb(this PlayWorld play, string path, Vector2 at, Vector2 velocity = default)
    {
        var o = play.World.Resources.Instantiate(play.World.Resources.Load(path)!, new Vector3(at, 0));
        var bomb = o.GetComponent<ThrownBomb>()!;
        bomb.Body!.velocity = velocity;
        return bomb;
    }

    public static EnemyControl Monster(this PlayWorld play, string path, Vector2 at)
    {
        var o = play.World.Resources.Instantiate(play.World.Resources.Load(path)!, new Vector3(at, 0));
        // One frame passes so that the new monster has been through an update before the test
        // handles it.
        play.Frames(1);
        return o.GetComponent<EnemyControl>()!;
    }

    public static SceneObject Block(this PlayWorld play, string tag, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(play.World, tag) { tag = tag };
        o.transform.position = new Vector3(at, 0);
        // Without a rigidbody the block stays where it is put and acts as fixed scenery.
        o.AddComponent<BoxCollider2D>().size = size;
        return o;
    }

    public static Explosion Blast(this PlayWorld play, Vector2 at, int kind = 0)
    {
        PlayWorld.Game.CreateParticle(play.World.Resources.Load(ExplosionTemplates.Path(kind)), new Vector3(at, 0));
        play.Frames(1);
        // The blast is taken as the newest entry after one frame, so it must be listed by then,
        // and an empty list would throw here.
        return PlayWorld.Game.listexplore[^1];
    }

    /// <summary>The monsters of the level out of the way, so only the test's own ones count.</summary>
    public static void ClearMonsters(this PlayWorld play)
    {
        // The loop runs over a copy, so the list may change while monsters are destroyed.
        foreach (var e in PlayWorld.Level.ListEnemy.ToArray()) SceneObject.Destroy(e.sceneObject);
        PlayWorld.Level.ListEnemy.Clear();
        play.Frames(1);
    }

    public static int Layer(string name) => name == "bomb" ? GameLayers.Bomb : GameLayers.Default;
}
