using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Objects;

/// <summary>
/// An explosion. On its first frame it blasts once: everything in its radius that a ray from the centre reaches
/// first reacts by its tag. While it lives it is listed as a live explosion; going away runs the loss check.
/// </summary>
public sealed class Explosion : Component
{
    /// <summary>Push on chests, times the distance from the centre.</summary>
    public const float ChestPush = 30000f;

    /// <summary>Push on every body in the radius on cannon levels, times the distance from the centre.</summary>
    public const float RuffWingPush = 2500f;

    public float Radius = 2f;
    public int Layer_target = LayerMask.Everything;
    public AudioSource? Audio;
    public int Enemy;
    public bool DamageDealt;
    public readonly string Wood = "Wood";
    public readonly string StoneRuffWing = "StoneRuffWing";
    public readonly string ChestTag = "Hom";
    public readonly string ExplosiveBarrel = "ThungBoom";
    public readonly string RoundBarrel = "ThungBoomtron";
    public readonly string RocketBarrelTag = "BoomBaylen";
    public readonly string SwitchTag = "Cangat";
    public readonly string Gear = "Banhrang";

    private readonly List<Collider2D> overlap = new();
    private readonly List<Collider2D> reached = new();
    private readonly List<Collider2D> reactTo = new();

    /// <summary>What the blast reached, in order (kept for the effects and for tests).</summary>
    public IReadOnlyList<Collider2D> Reached => reached;

    public override void Awake()
    {
        Audio = GetComponent<AudioSource>();
        // listed from its creation: a bomb that goes off outside a physics step is gone before this blast's first
        // frame, and the bomb's end must already see that a blast is on its way
        var game = GameplayDirector.Instance;
        if (game != null && !game.Explosions.Contains(this)) game.Explosions.Add(this);
    }

    public override void Start()
    {
        if (Audio != null && SoundEffects.IsMuted) Audio.Mute = true;
        var game = GameplayDirector.Instance;
        if (game != null && !game.Explosions.Contains(this)) game.Explosions.Add(this);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        Explode();
    }

    /// <summary>True for the blast of a barrel rather than of a bomb (its kills are chain kills).</summary>
    private bool fromBarrel;

    private void Explode()
    {
        fromBarrel = SceneObject.TemplatePath is Content.Templates.Machinery.MachineryTemplates.BlastRound
            or Content.Templates.Machinery.MachineryTemplates.BlastSideways or Content.Templates.Machinery.MachineryTemplates.BlastRocket;
        var c = new Vector2(Transform.Position.X, Transform.Position.Y);
        var physics = World.Physics;
        physics.OverlapCircle(c, Radius, overlap, Layer_target);
        reached.Clear();
        Span<Vector2> aims = stackalloc Vector2[5];
        foreach (var collider in overlap)
        {
            if (reached.Contains(collider)) continue;
            var (min, max) = ColliderBounds.Of(collider);
            var at = collider.Transform.Position;
            aims[0] = max;
            aims[1] = min;
            aims[2] = new Vector2(max.X, min.Y);
            aims[3] = new Vector2(min.X, max.Y);
            aims[4] = new Vector2(at.X, at.Y);
            foreach (var aim in aims)
            {
                var hit = physics.Raycast(c, aim - c, Radius, Layer_target);
                if (hit.Collider != null && !reached.Contains(hit.Collider)) reached.Add(hit.Collider);
            }
        }

        var game = GameplayDirector.Instance;
        // what the rays reached as they found it, whatever the reactions below do
        reactTo.Clear();
        reactTo.AddRange(reached);
        foreach (var collider in reactTo)
        {
            if (collider.IsDestroyed) continue;
            var target = collider.SceneObject;
            string tag = target.Tag;
            var pos = target.Transform.Position;
            if (tag == Wood)
            {
                if (!fromBarrel) PlayRecord.Note(World, Mechanics.WallBreak);
                if (game?.ParticleNoGo != null) game.CreateEffect(game.ParticleNoGo, pos);
                SceneObject.Destroy(target);
            }
            else if (tag == ChestTag)
            {
                target.GetComponent<Rigidbody2D>()?.AddForce(Away(pos, c) * ChestPush);
            }
            else if (tag == ExplosiveBarrel)
            {
                if (fromBarrel) PlayRecord.Note(World, Mechanics.BarrelChain);
                target.GetComponent<ExplosiveBarrel>()?.ExplodeSideways();
            }
            else if (tag == RoundBarrel)
            {
                if (fromBarrel) PlayRecord.Note(World, Mechanics.BarrelChain);
                target.GetComponent<ExplosiveBarrel>()?.SetOff();
            }
            else if (tag == RocketBarrelTag)
            {
                var barrel = target.GetComponent<ExplosiveBarrel>();
                if (fromBarrel) PlayRecord.Note(World, Mechanics.BarrelChain);
                barrel?.LaunchTowardsMarker();
                barrel?.SetOffTowardsMarker();
            }
            else if (tag == "Enemy")
            {
                var enemy = target.GetComponent<Monster>() ?? target.GetComponentInParent<Monster>();
                if (enemy == null) continue;
                if (enemy.Boss)
                {
                    // One blast takes one point off one boss; a second boss in the same blast ends it.
                    if (DamageDealt) return;
                    DamageDealt = true;
                }
                PlayRecord.Kill(enemy, fromBarrel ? Mechanics.Barrel : Mechanics.Blast);
                enemy.Die(true);
                Enemy++;
                if (Enemy >= 2)
                {
                    if (game?.TextDoubleKill != null)
                        game.CreateTextCoin(game.TextDoubleKill, new Vector3(c.X, c.Y + 1, 0), 0, 0, 3f);
                    var sound = SoundEffects.Instance;
                    if (sound != null) sound.PlaySound(sound.DoubleKill);
                }
            }
            else if (tag == StoneRuffWing)
            {
                target.GetComponent<Stone>()?.TakeHit(1);
            }
            else if (tag == Gear && target.GetComponent<Rigidbody2D>() is { BodyType: not RigidbodyType2D.Dynamic })
            {
                PlayRecord.Note(World, Mechanics.Gear);
                KnockLoose(target);
            }
            else if (tag == SwitchTag)
            {
                target.GetComponent<LevelSwitch>()?.On();
            }
            else if (tag == Gear) KnockLoose(target);
        }
        RuffWingPushes(game, c, overlap);
    }

    /// <summary>A gear knocked off its axle falls, and stops turning.</summary>
    private void KnockLoose(SceneObject target)
    {
        var rb = target.GetComponent<Rigidbody2D>();
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.GravityScale = 1;
            int g = World.Random.Range(-1, 2);
            rb.AddForce(new Vector2(g, 1) * 150f, ForceMode2D.Impulse);
        }
        var spin = target.GetComponent<TweenRotation>();
        if (spin != null) spin.Enabled = false;
    }

    private static void RuffWingPushes(GameplayDirector? game, Vector2 c, List<Collider2D> overlap)
    {
        if (game == null || game.Type != GameplayDirector.GameType.RuffWing) return;
        foreach (var collider in overlap)
        {
            if (collider.IsDestroyed) continue;
            var rb = collider.SceneObject.GetComponent<Rigidbody2D>();
            if (rb == null) continue;
            var p = collider.SceneObject.Transform.Position;
            rb.AddForce(Away(p, c) * RuffWingPush);
        }
    }

    private static Vector2 Away(Vector3 position, Vector2 centre) => new Vector2(position.X, position.Y) - centre;

    public override void OnDisable()
    {
        var game = GameplayDirector.Instance;
        game?.Explosions.Remove(this);
        var level = LevelReferee.Instance;
        float t = 0;
        var cam = World.MainCamera;
        if (game != null && game.Type == GameplayDirector.GameType.RuffWing)
        {
            if (cam != null && cam.OrthographicSize == 5)
            {
                game.ZoomCamera(5, 7, 1);
                game.ZoomAndPanCamera(cam.Transform.Position.X, 0, cam.Transform.Position.Y, 1.2f, 1);
                t = 1;
            }
            level?.TestLossAfter(t);
        }
        if (level != null && level.BombsLeft <= 0 && (game == null || game.BombsInPlay.Count == 0 && game.Explosions.Count == 0) && AirstrikePlane.Flying == null)
            level.TestLoss();
    }
}
