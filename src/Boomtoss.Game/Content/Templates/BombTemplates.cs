/*
 * Turns the kind tables into resource paths and bomb objects. Register goes through Pellor for the
 * season and puzzle paths and through RuffWing for the cannon, tying each path to a delegate that
 * calls Build with a kind, game type and trigger id. Build puts the whole object together, so what
 * differs between kinds belongs in the tables. Array positions are a contract: paths are made from
 * them and ExplosionTemplates looks up blasts by the same indexes, so reordering a table changes
 * which bomb and blast an index gives.
 */
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates;

/// <summary>
/// The thrown bombs, one template per kind, all tagged "Boom". The four characters of the seasons and the
/// puzzle levels each throw their own kind; the cannon fires red (detonates), yellow (splits) or blue (swells).
/// </summary>
public static class BombTemplates
{
    /// <summary>
    /// Collider radius before any scaling. The picture's size and the height of the fuse spark are
    /// worked out from it, so they follow when it changes.
    /// </summary>
    public const float Radius = 0.26f;

    /// <summary>Kinds 0 to 3, one per character.</summary>
    public static readonly BombKind[] Pellor =
    {
        new("Classic", "bomb/pellor0", BombSkill.Detonate, false, 0.35f, 0.4f, false, 2.0f, "explode0", Color.FromHex("FF9A2E"), "fx/debris_stone"),
        new("Sticky", "bomb/pellor1", BombSkill.Detonate, false, 0f, 1f, true, 1.9f, "explode1", Color.FromHex("7CD64A"), "fx/debris_stone"),
        new("Cluster", "bomb/pellor2", BombSkill.Split, false, 0.3f, 0.4f, false, 1.5f, "explode2", Color.FromHex("C77DFF"), "fx/spark"),
        new("Heavy", "bomb/pellor3", BombSkill.Swell, false, 0.15f, 0.6f, false, 2.6f, "explode3", Color.FromHex("FF5E3A"), "fx/debris_stone"),
    };

    /// <summary>Colour ids 0 red, 1 yellow, 2 blue.</summary>
    public static readonly BombKind[] RuffWing =
    {
        new("Red", "bomb/red", BombSkill.Detonate, false, 0.3f, 0.4f, false, 2.4f, "explode_red", Color.FromHex("FF4D3D"), "fx/debris_stone"),
        new("Yellow", "bomb/yellow", BombSkill.Split, false, 0.3f, 0.4f, false, 1.6f, "explode_yellow", Color.FromHex("FFD23F"), "fx/spark"),
        new("Blue", "bomb/blue", BombSkill.Swell, true, 0.2f, 0.5f, false, 2.0f, "explode_blue", Color.FromHex("3DA5FF"), "fx/debris_stone"),
    };

    public static string PellorPath(int kind) => "Bomb/Pellor" + kind;
    public static string PuzzlePath(int kind) => "Bomb/Puzzle" + kind;
    /// <summary>
    /// Goes by the kind's name, so colour 1 gives "Bomb/RuffWingYellow"; a colour outside 0 to 2
    /// throws from the array.
    /// </summary>
    public static string RuffWingPath(int colour) => "Bomb/RuffWing" + RuffWing[colour].Name;

    public static void Register(GameWorld world)
    {
        for (int i = 0; i < Pellor.Length; i++)
        {
            var kind = Pellor[i];
            world.Resources.Register(PellorPath(i), w => Build(w, kind, BombGameType.Pellor, 0));
            world.Resources.Register(PuzzlePath(i), w => Build(w, kind, BombGameType.Puzzle, 0));
        }
        for (int i = 0; i < RuffWing.Length; i++)
        {
            var kind = RuffWing[i];
            // The delegate needs its own copy: a for loop has a single i, which would read 3 once
            // the loop is over.
            int id = i;
            world.Resources.Register(RuffWingPath(i), w => Build(w, kind, BombGameType.RuffWing, id));
        }
    }

    public static SceneObject Build(GameWorld w, BombKind kind, BombGameType type, int triggerId)
    {
        var o = new SceneObject(w, kind.Name);
        o.Tag = Tags.Bomb;
        o.Layer = GameLayers.Bomb;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = Play.PlayerCharacter.BombMass;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        // rolling dies away soon after landing, so a bomb rests (and goes off) near where it came down
        body.AngularDrag = 5f;
        var collider = o.AddComponent<CircleCollider2D>();
        collider.Radius = Radius;
        collider.Bounciness = kind.Bounciness;
        collider.Friction = kind.Friction;
        var audio = o.AddComponent<AudioSource>();
        audio.Volume = 0.6f;
        audio.Loop = true; // the flight whoosh, for as long as the bomb is in the air

        var visual = o.CreateChild("Visual");
        var sprite = visual.AddComponent<SpriteRenderer>();
        sprite.Sprite = kind.Sprite;
        // Gives 0.624 across against a collider 0.52 wide, so the picture reaches slightly past
        // the body.
        sprite.Size = new Vector2(Radius * 2.4f, Radius * 2.4f);
        sprite.SortingOrder = 35;

        var trail = o.CreateChild("Trail");
        var spark = trail.CreateChild("FuseSpark", new Vector3(0.05f, Radius + 0.08f, 0));
        var sparkSprite = spark.AddComponent<SpriteRenderer>();
        sparkSprite.Sprite = "bomb/fuse_spark";
        sparkSprite.Size = new Vector2(0.22f, 0.22f);
        sparkSprite.SortingOrder = 36;
        TweenScale.Pulse(spark, 0.7f, 1.2f, 0.12f);

        var bomb = o.AddComponent<ThrownBomb>();
        bomb.Type = type;
        bomb.TypeSkill = kind.Skill;
        bomb.Big = kind.Big;
        bomb.ID = triggerId;
        bomb.Trail = trail;
        bomb.FlightSound = ClipLibrary.Get(ClipNames.Flight);
        bomb.BounceClip = ClipLibrary.Get(ClipNames.Bounce);
        // A detonating bomb gets null here, as its skill is the blast and the explosion template
        // brings its own clip.
        bomb.SkillClip = kind.Skill switch
        {
            BombSkill.Split => ClipLibrary.Get(ClipNames.Split),
            BombSkill.Swell => ClipLibrary.Get(ClipNames.Swell),
            _ => null,
        };

        if (kind.Skill == BombSkill.Swell)
        {
            // Sits on the root, so it scales the bomb with its children, up to 2.2 times in 0.35;
            // BackOut overshoots the end value before settling on it.
            var swell = o.AddComponent<TweenScale>();
            swell.From = Vector3.One;
            swell.To = new Vector3(2.2f, 2.2f, 1);
            swell.Duration = 0.35f;
            swell.Method = EaseMethod.BackOut;
            swell.IgnoreTimeScale = false;
            // Off at build, so a bomb starts at normal size and swells only once the tween is
            // enabled.
            swell.Enabled = false;
        }
        if (kind.Sticky) o.AddComponent<StickyBomb>();
        // Squashes the picture child, not the root, which carries the body, the collider and the
        // swell tween.
        o.AddComponent<BombSquash>().Visual = visual;
        return o;
    }
}
