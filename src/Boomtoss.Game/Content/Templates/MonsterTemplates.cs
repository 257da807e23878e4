/*
 * Builds the ordinary monsters for each game type and season, and the boss, and registers them
 * under resource names. Build and BuildBoss both start from Body, which sets up the skeleton,
 * physics, sound and Monster component, and then adjust that component and attach a hidden
 * Ragdoll. Ordinary monsters also get eyes that follow a gaze, drawn over the skeleton. The boss
 * loads its spit while being built, so the machinery templates must be registered by then.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates;

/// <summary>The monsters of each game type and season, and the boss.</summary>
public static class MonsterTemplates
{
    public const string RuffWing = "Player/Enemyss1RuffWing";
    public const string Puzzle = "Player/Enemyss1Puzzle";
    public const string Boss = "Player/Boss1RuffWing";
    public const float BodyRadius = 0.5f;
    public const int BossHealth = 3;

    public static string Pellor(int season) => "Player/PellorEnemyss" + season;

    public static void Register(GameWorld world)
    {
        for (int s = 1; s <= 4; s++)
        {
            // Each lambda needs its own copy: a for loop has one shared variable, and a builder
            // run after the loop would see 5 instead of its season.
            int season = s;
            world.Resources.Register(Pellor(s), w => Build(w, "PellorEnemy" + season, Rigs.PellorMonster(season), EnemyGameType.Pellor, "monster/enm" + season));
        }
        world.Resources.Register(RuffWing, w => Build(w, "RuffWingEnemy", Rigs.RuffMonster, EnemyGameType.RuffWing, "monster/enm1"));
        world.Resources.Register(Puzzle, w => Build(w, "PuzzleEnemy", Rigs.PuzzleMonster, EnemyGameType.Puzzle, "monster/puzzle"));
        world.Resources.Register(Boss, BuildBoss);
    }

    public static SceneObject Build(GameWorld w, string name, SkeletonData rig, EnemyGameType type, string art)
    {
        var o = Body(w, name, rig, type, BodyRadius, twoScaredAnimations: true);
        var enemy = o.GetComponent<Monster>()!;
        // Two limbs use the same picture, mirrored at x = -0.4 and 0.4. The offsets are measured
        // from the monster's centre, so the pieces start roughly where the body was.
        enemy.Ragdoll = Ragdoll(o, new[] { (art + "/body", 0.8f, Vector2.Zero), (art + "/limb", 0.3f, new Vector2(-0.4f, -0.1f)), (art + "/limb", 0.3f, new Vector2(0.4f, -0.1f)), (art + "/eye", 0.3f, new Vector2(0, 0.2f)) });
        Eyes(o, art + "/eye", new Vector3(0, 0.18f, 0), 0.46f);
        return o;
    }

    private static SceneObject BuildBoss(GameWorld w)
    {
        var o = Body(w, "Boss", Rigs.Boss, EnemyGameType.Pellor, 0.95f, twoScaredAnimations: true);
        var enemy = o.GetComponent<Monster>()!;
        enemy.Boss = true;
        enemy.Health = BossHealth;
        // Replaces the 2.6 set by Body. This is the Monster component's own radius and is separate
        // from the collider's 0.95.
        enemy.Radius = 3.5f;
        enemy.SpitSound = ClipLibrary.Get(ClipNames.BossAttack1);
        enemy.RamSound = ClipLibrary.Get(ClipNames.BossAttack2);
        // The spit and ram points are both children on the left side, so they move along with the
        // boss.
        enemy.SpitPoint = o.CreateChild("Possinh", new Vector3(-0.9f, 0.4f, 0)).Transform;
        enemy.RamPoint = o.CreateChild("posSinh2", new Vector3(-1.2f, -0.8f, 0)).Transform;
        // Loaded at build time, so MachineryTemplates.Register must have run on this world before
        // the boss is first built.
        enemy.SpitSplat = w.Resources.Load(Machinery.MachineryTemplates.SpitBlob);
        enemy.Ragdoll = Ragdoll(o, new[] { ("monster/boss/body", 1.4f, Vector2.Zero), ("monster/boss/horn", 0.8f, new Vector2(0, 0.9f)), ("monster/boss/arm", 0.5f, new Vector2(-0.9f, 0)), ("monster/boss/arm_r", 0.5f, new Vector2(0.9f, 0)), ("monster/boss/eye", 0.6f, new Vector2(0, 0.4f)) });
        return o;
    }

    private static SceneObject Body(GameWorld w, string name, SkeletonData rig, EnemyGameType type, float radius, bool twoScaredAnimations)
    {
        var o = new SceneObject(w, name);
        o.Tag = Tags.Enemy;
        o.Layer = GameLayers.Enemy;
        var anim = o.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = rig;
        anim.SortingOrder = 25;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        // Keeps the round collider from rolling the monster over.
        body.FreezeRotation = true;
        var collider = o.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.Offset = new Vector2(0, 0.05f);
        collider.Friction = 0.8f;
        o.AddComponent<AudioSource>().Volume = 0.7f;
        var enemy = o.AddComponent<Monster>();
        enemy.Type = type;
        enemy.TwoScaredAnimations = twoScaredAnimations;
        enemy.Radius = 2.6f;
        // A mask with one bit set, made from the layer's index, so only objects on the bomb layer
        // match.
        enemy.Layer_target = 1 << GameLayers.Bomb;
        enemy.ScaredSounds = new[] { ClipLibrary.Get(ClipNames.MonsterScared) };
        return o;
    }

    private static void Eyes(SceneObject monster, string sprite, Vector3 at, float size)
    {
        var eyes = monster.CreateChild("Eyes", at);
        var r = eyes.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        // The eyes are wider than tall: a size of 0.46 gives a height of 0.253.
        r.Size = new Vector2(size, size * 0.55f);
        // One above the skeleton's 25, so the eyes are drawn in front of the body.
        r.SortingOrder = 26;
        var gaze = monster.AddComponent<MonsterGaze>();
        gaze.Eyes = eyes;
    }

    /// <summary>The pieces that fly apart when the monster dies without burning; hidden until then.</summary>
    private static SceneObject Ragdoll(SceneObject monster, (string Sprite, float Size, Vector2 At)[] parts)
    {
        var root = monster.CreateChild("Ragdoll");
        // Every piece has its own body and collider, so the pieces move independently once the
        // root is active.
        foreach (var (sprite, size, at) in parts)
        {
            var p = root.CreateChild("Part", new Vector3(at, 0));
            p.Layer = GameLayers.IgnoreRaycast;
            var r = p.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Size = new Vector2(size, size);
            r.SortingOrder = 25;
            var b = p.AddComponent<Rigidbody2D>();
            b.Mass = 0.3f;
            // Slightly smaller than half the picture: a piece of 0.8 gets a radius of 0.32, which
            // lessens the overlap between neighbours at the start.
            p.AddComponent<CircleCollider2D>().Radius = size * 0.4f;
        }
        root.AddComponent<RagdollBurst>();
        // Switched off last, once all pieces are attached, so that neither their pictures nor
        // their bodies take part while the monster lives. Activating the root brings them all in
        // at once.
        root.SetActive(false);
        return root;
    }
}
