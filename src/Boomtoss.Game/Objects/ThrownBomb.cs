using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Objects;

/// <summary>A thrown bomb: flies, reacts to what it touches by tag, fires its skill once, and ends.</summary>
public sealed class ThrownBomb : Component
{
    /// <summary>Below this speed an armed bomb counts as at rest and goes off.</summary>
    public const float RestSpeed = 0.05f;

    /// <summary>Game seconds between spawning (or a push) and arming.</summary>
    public const float ArmDelay = 0.05f;

    /// <summary>A bomb that enters a blast goes off this much later, so chains read as a ripple.</summary>
    public const float ChainDelay = 0.3f;

    /// <summary>The mass a big bomb takes when it swells.</summary>
    public const float SwollenMass = 500f;

    /// <summary>Faster than this, the first monster the bomb strikes pays the hit bonus.</summary>
    public const float HitBonusSpeed = 3f;

    public bool Armed;
    public bool Big;
    public readonly string Explosion = "Explore";
    public readonly string Wall = "Wall";
    public readonly string Saw = "Cuamay";
    public readonly string Wood = "Wood";
    public readonly string BoxTop = "Boxtren";
    public readonly string BoxBottom = "Boxduoi";
    public readonly string BoxLeftTag = "BoxNgang";
    public readonly string BoxRight = "BoxPhai";
    public readonly string Stone = "StoneRuffWing";
    public readonly string RoundBarrelTag = "ThungBoomtron";
    public readonly string Enemy = "Enemy";
    public BombGameType Type = BombGameType.Pellor;
    public AudioSource? Audio;
    public AudioClip? FlightSound;
    public AudioClip? BounceClip;
    /// <summary>Heard when the skill fires: the split, or the swell (a detonation has its blast).</summary>
    public AudioClip? SkillClip;
    /// <summary>A touch slower than this makes no bounce sound; at <see cref="LoudBounceSpeed"/> it is full volume.</summary>
    public const float QuietBounceSpeed = 1.5f;
    public const float LoudBounceSpeed = 9f;
    public SkeletonAnimation? Animation;
    public SceneObject? Trail;
    public BombSkill TypeSkill = BombSkill.Detonate;
    public int ID;
    public bool SkillUsed;
    public Vector3 SplitVelocity;
    public bool HitEnemy;
    public bool Landed;
    public bool IsDone;

    private Rigidbody2D? body;
    private Collider2D? ownCollider;
    private bool lived;

    public Rigidbody2D? Body => body ??= GetComponent<Rigidbody2D>();

    public override void Awake()
    {
        ownCollider = GetComponent<Collider2D>();
        if (ownCollider != null) ownCollider.Enabled = false;
        Audio = GetComponent<AudioSource>();
        if (Audio != null && SoundEffects.IsMuted) Audio.Mute = true;
    }

    public override void OnEnable()
    {
        // A bomb taken back out of the pool starts a fresh life: unarmed, skill unused, nothing touched.
        if (!lived) return;
        Armed = false;
        SkillUsed = false;
        HitEnemy = false;
        Landed = false;
        IsDone = false;
        SplitVelocity = Vector3.Zero;
        if (ownCollider != null) ownCollider.Enabled = false;
        if (Trail != null) Trail.SetActive(true);
        BeginFlight();
    }

    public override void Start() => BeginFlight();

    private void BeginFlight()
    {
        lived = true;
        FlightSeconds = 0;
        StartRoutine(ArmAfterDelay());
        if (Audio != null && FlightSound != null)
        {
            Audio.Clip = FlightSound;
            Audio.Play();
        }
        var game = GameplayDirector.Instance;
        if (game != null && !game.BombsInPlay.Contains(this)) game.BombsInPlay.Add(this);
        Animation?.AnimationState?.SetAnimation(0, "attack", true);
        if (PanelHud.Instance != null) PanelHud.Instance.CurrentBomb = this;
    }

    private IEnumerator<Wait> ArmAfterDelay()
    {
        yield return Wait.Seconds(ArmDelay);
        Armed = true;
        if (ownCollider != null) ownCollider.Enabled = true;
    }

    /// <summary>Game seconds since this bomb was thrown (or taken out of the pool).</summary>
    public float FlightSeconds { get; private set; }

    public override void FixedUpdate()
    {
        FlightSeconds += Time.FixedDeltaTime;
        if (Armed && Body != null && Body.Velocity.Length() <= RestSpeed) Explode();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag == Explosion) StartRoutine(ExplodeAfterBlast());
    }

    private IEnumerator<Wait> ExplodeAfterBlast()
    {
        yield return Wait.Seconds(ChainDelay);
        Explode();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!SceneObject.IsAlive) return;
        var other = collision.SceneObject;
        LandSound(collision.RelativeVelocity.Length());
        if (Animation != null && Animation.AnimationName != "stun") Animation.AnimationState?.SetAnimation(0, "stun", true);

        var game = GameplayDirector.Instance;
        if (other.Tag == Wall)
        {
            World.Pools.Recycle(SceneObject);
        }
        else if (other.Tag == Saw)
        {
            PlayRecord.Note(World, Mechanics.Saw);
            EffectSound.Play(Content.Templates.ClipNames.Saw);
            Explode();
        }
        else if (other.Tag == Enemy && !HitEnemy)
        {
            HitEnemy = true;
            if (collision.RelativeVelocity.Length() > HitBonusSpeed && game?.TextCoin != null)
            {
                var p = other.Transform.Position;
                game.CreateTextCoin(game.TextCoin, new Vector3(p.X, p.Y + 1, 0), 10, 0, 1f);
            }
        }

        switch (Type)
        {
            case BombGameType.Puzzle:
                OpenPortal(collision, game);
                SceneObject.Destroy(SceneObject);
                break;
            case BombGameType.RuffWing:
                if (!Landed)
                {
                    Landed = true;
                    Trail?.SetActive(false);
                    if (game != null && ID >= 0 && ID < game.ParticleTriggerRuffWing.Length && game.ParticleTriggerRuffWing[ID] is { } effect)
                        game.CreateParticle(effect, Transform.Position);
                }
                if (other.Tag == RoundBarrelTag) other.GetComponent<ExplosiveBarrel>()?.SetOff();
                break;
        }
    }

    /// <summary>The first touch ends the flight whoosh (it fades); each touch fast enough knocks, louder the harder.</summary>
    private void LandSound(float speed)
    {
        if (Audio == null) return;
        if (Audio.IsPlaying && Audio.Clip == FlightSound) Audio.Stop();
        if (speed < QuietBounceSpeed || BounceClip == null || Audio.Mute) return;
        float loudness = Math.Clamp((speed - QuietBounceSpeed) / (LoudBounceSpeed - QuietBounceSpeed), 0.25f, 1f);
        Audio.Pitch = PitchVariety.PitchFor(Audio, BounceClip);
        Audio.PlayOneShot(BounceClip, loudness);
    }

    private void OpenPortal(Collision2D collision, GameplayDirector? game)
    {
        if (game == null) return;
        var box = collision.SceneObject;
        var me = Transform.Position;
        var at = box.Transform.Position;
        (Vector3 pos, float angle)? portal = box.Tag switch
        {
            "Boxtren" => (new Vector3(me.X, at.Y + 0.48f, 0), 90f),
            "Boxduoi" => (new Vector3(me.X, at.Y - 0.48f, 0), -90f),
            "BoxNgang" => (new Vector3(at.X - 0.48f, me.Y, 0), 180f),
            "BoxPhai" => (new Vector3(at.X + 0.48f, me.Y, 0), 0f),
            _ => null,
        };
        if (portal is { } p) game.CreatePortal(p.pos, p.angle, box);
    }

    /// <summary>Fires the bomb's skill, once in its life.</summary>
    public void SpecialSkill()
    {
        if (SkillUsed) return;
        SkillUsed = true;
        if (SkillClip != null && Audio != null && !Audio.Mute) Audio.PlayOneShot(SkillClip);
        PlayRecord.Note(World, TypeSkill switch { BombSkill.Swell => Mechanics.Swell, BombSkill.Split => Mechanics.Split, _ => Mechanics.Detonate });
        switch (TypeSkill)
        {
            case BombSkill.Swell:
                GetComponent<TweenScale>()?.PlayForward();
                if (Body != null) Body.Mass = SwollenMass;
                break;
            case BombSkill.Split:
                var v = Body?.Velocity ?? Vector2.Zero;
                var n = v.LengthSquared() > 1e-8f ? Vector2.Normalize(v) : Vector2.Zero;
                SplitVelocity = new Vector3(n, 0);
                InstanceChild();
                break;
            case BombSkill.Detonate:
                Explode();
                break;
        }
    }

    /// <summary>A push: disarms for a moment, then the impulse <paramref name="direction"/> x 200.</summary>
    public void Launch(Vector3 direction)
    {
        Armed = false;
        StartRoutine(ArmAfterDelay());
        if (Body != null) ApplyImpulse(Body, new Vector2(direction.X, direction.Y) * 200f);
    }

    /// <summary>
    /// An impulse on a bomb whose collider is still off: the body has no shape yet to carry its mass, so the
    /// change of velocity is worked out from the mass the bomb is given.
    /// </summary>
    public static void ApplyImpulse(Rigidbody2D body, Vector2 impulse) => body.Velocity += impulse / body.Mass;

    private void InstanceChild()
    {
        float vx = SplitVelocity.X, vy = SplitVelocity.Y;
        var parent = Transform.Parent;
        var upper = World.Resources.Instantiate(SceneObject, Transform.Position, 0, parent);
        upper.GetComponent<ThrownBomb>()?.Launch(new Vector3(vx, vy + 0.5f, 0));
        var lower = World.Resources.Instantiate(SceneObject, Transform.Position, 0, parent);
        lower.GetComponent<ThrownBomb>()?.Launch(new Vector3(vx, vy - 0.5f, 0));
    }

    /// <summary>The request to explode.</summary>
    public void Explode()
    {
        if (!SceneObject.IsAlive) return;
        if (Big)
        {
            if (IsDone) return;
            IsDone = true;
            SpecialSkill();
            DestroyLater();
            return;
        }
        var game = GameplayDirector.Instance;
        if (game != null && game.CannonColour >= 0 && game.CannonColour < game.BombBlasts.Length && game.BombBlasts[game.CannonColour] is { } blast)
            game.CreateParticle(blast, Transform.Position);
        SceneObject.Destroy(SceneObject);
    }

    private void DestroyLater() => SceneObject.Destroy(SceneObject, 3f);

    public override void OnDisable()
    {
        var game = GameplayDirector.Instance;
        bool wasLive = game != null && game.BombsInPlay.Remove(this);
        if (wasLive && PlayerCharacter.Instance != null) PlayerCharacter.Instance.IsThrowing = false;
        if (PanelHud.Instance is { } hud && hud.CurrentBomb == this) hud.CurrentBomb = null;
        var level = LevelReferee.Instance;
        if (TypeSkill == BombSkill.Swell)
        {
            if (level != null && level.BombsLeft <= 0 && (game == null || game.BombsInPlay.Count == 0 && game.Explosions.Count == 0) && AirstrikePlane.Flying == null)
                level.TestLoss();
            ReturnCamera(game);
            level?.TestLossAfter(1);
        }
        else if (wasLive && level != null && level.IsPlaying && game!.Explosions.Count == 0 && !level.AnyBombInFlight)
        {
            // The last bomb of a throw went without a blast (a wall, a kill zone, off the field, a puzzle contact):
            // nothing else would end this throw, so it ends here, as a swelling bomb's does.
            ReturnCamera(game);
            // the cannon waits for the bomb re-check to load again; elsewhere the throw is free already, and a
            // late re-check would free it a second time in the middle of the next throw
            if (game.Type == GameplayDirector.GameType.RuffWing) level.TestLossAfter(1);
            level.LossTestWhenSettled();
        }
    }

    private void ReturnCamera(GameplayDirector? game)
    {
        var cam = World.MainCamera;
        if (game != null && cam != null && cam.OrthographicSize < 7)
        {
            game.ZoomCamera(cam.OrthographicSize, 7, 1);
            game.ZoomAndPanCamera(cam.Transform.Position.X, 0, cam.Transform.Position.Y, 1.2f, 1);
        }
    }

    public override void CopyRuntimeValuesFrom(Component original)
    {
        if (original is not ThrownBomb bomb) return;
        Armed = bomb.Armed;
        SkillUsed = bomb.SkillUsed;
        Landed = bomb.Landed;
        Big = bomb.Big;
        Type = bomb.Type;
        TypeSkill = bomb.TypeSkill;
        ID = bomb.ID;
    }
}
