using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Art;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Objects;

/// <summary>
/// A monster (or, with <see cref="Boss"/>, the boss): joins the level's enemy list, watches for bombs, dies by
/// blasts, hazards and hard contacts, and reports its death to the level rules after a short delay.
/// </summary>
public sealed class Monster : Component
{
    /// <summary>How often the monster looks around for bombs, in game seconds.</summary>
    public const float WatchInterval = 0.2f;

    /// <summary>A burning monster reports its death this much later, once the fire has had its moment.</summary>
    public const float BurnReportDelay = 1.9f;

    /// <summary>Harder than this, a contact kills a puzzle monster.</summary>
    public const float PuzzleKillSpeed = 2.5f;

    /// <summary>At least this hard, a contact kills a cannon-level monster.</summary>
    public const float RuffWingKillSpeed = 3f;

    /// <summary>Percent chance that a kill drops the gift box.</summary>
    public const int GiftChancePercent = 5;

    public float Radius = 2.5f;
    public int Layer_target = LayerMask.Everything;
    public SkeletonAnimation? Animation;
    public EnemyGameType Type = EnemyGameType.Pellor;
    public bool TwoScaredAnimations;
    public SceneObject? Ragdoll;
    public AudioSource? Audio;
    public AudioClip[] ScaredSounds = Array.Empty<AudioClip>();
    public AudioClip? SpitSound;
    public AudioClip? RamSound;
    public bool IsDead;
    public bool Boss;
    public int Health;
    public Transform? SpitPoint;
    public Transform? RamPoint;
    public Template? SpitSplat;
    public Template? RamEffect;
    /// <summary>What the last watch for bombs found, as it found it.</summary>
    public readonly List<Collider2D> Overlaps = new();
    public bool LastStandAttack;
    public bool IsAttacking;

    /// <summary>After a hit the boss blinks this long; a laser cannot burn it again meanwhile.</summary>
    public const float BossRecoverTime = 1f;

    private readonly List<Collider2D> watch = new();
    private float recoverUntil = float.NegativeInfinity;

    /// <summary>The bomb the monster is staring at, while it is scared.</summary>
    public ThrownBomb? WatchedBomb
    {
        get => watchedBomb;
        internal set
        {
            watchedBomb = value;
            if (value != null) Gaze?.Watch(); // the eyes wake to follow it
        }
    }

    private ThrownBomb? watchedBomb;

    /// <summary>The eyes that follow the watched bomb; they wait out of the tick while there is none.</summary>
    internal MonsterGaze? Gaze;

    public override void Awake() => Animation = GetComponent<SkeletonAnimation>();

    public override void Start()
    {
        var level = LevelReferee.Instance;
        if (level != null && !level.LivingMonsters.Contains(this)) level.LivingMonsters.Add(this);
        if (Animation?.AnimationState != null) Animation.AnimationState.Event += OnAnimationEvent;
        Audio = GetComponent<AudioSource>();
        if (Audio != null && SoundEffects.IsMuted) Audio.Mute = true;

        var game = GameplayDirector.Instance;
        if (Boss && Animation?.Skeleton != null)
        {
            // each Pellor season has its own boss
            int season = Math.Clamp((game?.CurrentSeason ?? 0) + 1, 1, MonsterArt.BossLooks.Count);
            Animation.Skeleton.SetSkin(Rigs.BossSkin(season));
            Animation.Skeleton.SetSlotsToSetupPose();
            UseLook("monster/boss", MonsterArt.BossLooks[season - 1]);
        }
        if (game != null && game.Type == GameplayDirector.GameType.RuffWing)
        {
            int n = game.CurrentLevel <= 50 ? World.Random.Range(1, 4) : World.Random.Range(4, 7);
            Animation?.Skeleton?.SetSkin("set" + n);
            Animation?.Skeleton?.SetSlotsToSetupPose();
            UseLook("monster/enm1", "monster/ruff/set" + n);
            Animation?.AnimationState?.SetAnimation(0, "idle" + World.Random.Range(1, 6), true);
        }
        else
        {
            Animation?.AnimationState?.SetAnimation(0, "idle", true);
        }
        StartRoutine(WatchBombs());
    }

    /// <summary>Points the eyes and the ragdoll pieces drawn from <paramref name="from"/> at the same parts of <paramref name="to"/>.</summary>
    private void UseLook(string from, string to)
    {
        foreach (var r in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (r.Sprite is { } s && s.StartsWith(from + "/", StringComparison.Ordinal)) r.Sprite = to + s[from.Length..];
    }

    public override void OnDestroy()
    {
        if (Animation?.AnimationState != null) Animation.AnimationState.Event -= OnAnimationEvent;
    }

    private IEnumerator<Wait> WatchBombs()
    {
        while (true)
        {
            yield return Wait.Seconds(WatchInterval);
            CheckBombsNearby();
        }
    }

    private void CheckBombsNearby()
    {
        // Only thrown bombs carry the bomb tag, and each is in play from its first tick until it is put away: with
        // none in play the query could find only ground and blocks, and a monster not attacking goes idle either way.
        if (!IsAttacking && GameplayDirector.Instance is { BombsInPlay.Count: 0 })
        {
            WatchedBomb = null;
            PlayIdleUnlessIdle();
            return;
        }
        var p = Transform.Position;
        World.Physics.OverlapCircle(new Vector2(p.X, p.Y), Radius, watch, Layer_target);
        // one kept list, so watching allocates nothing whatever it finds
        Overlaps.Clear();
        Overlaps.AddRange(watch);
        WatchedBomb = null;
        if (Overlaps.Count > 0)
        {
            foreach (var c in Overlaps)
            {
                if (c.SceneObject.Tag == "Boom")
                {
                    WatchedBomb = c.GetComponent<ThrownBomb>();
                    if (!Animation!.AnimationName.Contains("scary", StringComparison.Ordinal))
                        Play(TwoScaredAnimations && World.Random.Range(0, 2) == 1 ? "scary2" : "scary", true);
                }
                else
                {
                    WatchedBomb = null;
                    PlayIdleUnlessIdle();
                }
            }
        }
        else if (!IsAttacking)
        {
            PlayIdleUnlessIdle();
        }
    }

    private void PlayIdleUnlessIdle()
    {
        if (Animation == null || Animation.AnimationName.Contains("idle", StringComparison.Ordinal)) return;
        Play(IdleName(), true);
    }

    private string IdleName()
    {
        var game = GameplayDirector.Instance;
        return game != null && game.Type == GameplayDirector.GameType.RuffWing ? "idle" + World.Random.Range(1, 6) : "idle";
    }

    private void Play(string clip, bool loop) => Animation?.AnimationState?.SetAnimation(0, clip, loop);

    private void OnAnimationEvent(TrackEntry entry, string e)
    {
        switch (e)
        {
            case "soundscary":
                if (ScaredSounds.Length > 0) PlayOwn(ScaredSounds[World.Random.Range(0, ScaredSounds.Length)]);
                break;
            case "attack":
                PlayOwn(SpitSound);
                var game = GameplayDirector.Instance;
                if (SpitSplat != null && SpitPoint != null && game?.EffectsRoot != null)
                {
                    var shot = World.Resources.Instantiate(SpitSplat, SpitPoint.Position, 0, game.EffectsRoot.Transform);
                    shot.Transform.LocalScale = Vector3.One;
                }
                break;
            case "attack2":
                PlayOwn(RamSound);
                break;
            case "end_attack":
                Play("idle", true);
                IsAttacking = false;
                break;
            case "end_idle_ruffwing":
                Play("idle" + World.Random.Range(1, 6), true);
                break;
        }
    }

    private void PlayOwn(AudioClip? clip)
    {
        if (SoundEffects.IsMuted || Audio is not { } audio || clip == null) return;
        audio.Mute = false;
        PitchVariety.Play(audio, clip);
    }

    /// <summary>
    /// Damages the boss, or kills the monster; <paramref name="burn"/> lets a blast set it on fire. A boss takes one
    /// point per hit; <paramref name="outright"/> (a pit, leaving the level) ends it at once.
    /// </summary>
    public void Die(bool burn, bool outright = false)
    {
        if (IsDead) return;
        var game = GameplayDirector.Instance;
        var level = LevelReferee.Instance;
        var pos = Transform.Position;
        if (Boss)
        {
            Health = outright ? 0 : Health - 1;
            recoverUntil = Time.Elapsed + BossRecoverTime;
            EffectSound.Play(ClipNames.BossHit);
            if (Health >= 1)
            {
                StartRoutine(HurtFlash());
                if (Health == 1 && !LastStandAttack)
                {
                    LastStandAttack = true;
                    IsAttacking = true;
                    if (World.Random.Range(0, 2) == 0)
                    {
                        Play("attack", false);
                    }
                    else
                    {
                        Play("attack2", false);
                        if (RamEffect != null && RamPoint != null && game?.EffectsRoot != null)
                        {
                            var fx = World.Resources.Instantiate(RamEffect, RamPoint.Position, 0, game.EffectsRoot.Transform);
                            fx.Transform.LocalScale = Vector3.One;
                        }
                    }
                }
                return;
            }
            if (level != null)
            {
                level.BossKilled = false;
                level.EndBossCall();
            }
            game?.CreateGiftBox(pos);
        }
        else if (game?.TextCoin != null)
        {
            game.CreateTextCoin(game.TextCoin, new Vector3(pos.X, pos.Y + 1, 0), 0, game.CoinsPerKill, 1f);
        }

        if (Health <= 0) IsDead = true;
        EffectSound.Play(ClipNames.MonsterDie, 1f, Boss ? 0.8f : null);
        if (game == null || game.Type != GameplayDirector.GameType.Pellor)
        {
            foreach (var c in SceneObject.GetComponents<Collider2D>()) c.Enabled = false;
            burn = false;
        }
        if (level != null && level.LivingMonsters.Remove(this)) PanelDailyMission.KillEnemy++;
        SceneObject.Tag = "Untagged";
        SceneObject.Layer = 2;
        World.Physics.RefreshLayer(SceneObject);

        if (game != null && level != null && game.Type == GameplayDirector.GameType.Pellor && game.CurrentLevel % 10 != 0
            && !game.GiftDropped && !level.UsedItem && World.Random.Range(1, 101) <= GiftChancePercent)
            game.CreateGiftBox(pos);

        float t;
        if (burn && !Boss && World.Random.Range(0, 3) == 0)
        {
            game?.CreateAshes(SceneObject);
            t = BurnReportDelay;
        }
        else
        {
            Ragdoll?.SetActive(true);
            if (Animation != null) Animation.Enabled = false;
            t = 0;
        }
        StartRoutine(CountMonstersLater(t));
        StartRoutine(DelayDestroy());
    }

    /// <summary>The boss is still blinking from its last hit.</summary>
    public bool Recovering => Time.Elapsed < recoverUntil;

    /// <summary>The boss blinks red while it recovers from a hit.</summary>
    private IEnumerator<Wait> HurtFlash()
    {
        var skeleton = Animation?.Skeleton;
        if (skeleton == null) yield break;
        var hurt = new Color(1f, 0.45f, 0.45f, 1f);
        for (int i = 0; i < 4; i++)
        {
            skeleton.Tint = i % 2 == 0 ? hurt : Color.White;
            yield return Wait.Seconds(BossRecoverTime / 4);
        }
        skeleton.Tint = Color.White;
    }

    private IEnumerator<Wait> CountMonstersLater(float time)
    {
        yield return Wait.Seconds(time);
        LevelReferee.Instance?.TestWin();
    }

    private IEnumerator<Wait> DelayDestroy()
    {
        yield return Wait.Seconds(2f);
        SceneObject.Destroy(SceneObject);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        InContact(collision);
        if (IsDead || Type != EnemyGameType.RuffWing || collision.Rigidbody == null) return;
        if (collision.RelativeVelocity.Length() >= RuffWingKillSpeed)
        {
            PlayRecord.Kill(this, Mechanics.Fall);
            EffectSound.Play(ClipNames.Crush, 0.6f);
            Die(false);
        }
        collision.SceneObject.GetComponent<ThrownBomb>()?.Explode();
    }

    public override void OnCollisionStay2D(Collision2D collision) => InContact(collision);

    private void InContact(Collision2D collision)
    {
        var other = collision.SceneObject;
        if (other.Tag is "Cuamay" or "Caichong")
        {
            PlayRecord.Kill(this, other.Tag == "Cuamay" ? Mechanics.Saw : Mechanics.Spikes);
            if (!IsDead) EffectSound.Play(other.Tag == "Cuamay" ? ClipNames.Saw : ClipNames.Spike);
            Die(false);
        }
        if (Type != EnemyGameType.Puzzle) return;
        var barrel = other.Tag.Contains("Boom", StringComparison.Ordinal) ? other.GetComponent<ExplosiveBarrel>() : null;
        if (barrel != null) barrel.SetOff();
        else if (collision.Rigidbody != null && collision.RelativeVelocity.Length() > PuzzleKillSpeed)
        {
            PlayRecord.Kill(this, other.GetComponent<Bullet>() != null ? Mechanics.Gun : Mechanics.Fall);
            if (!IsDead) EffectSound.Play(ClipNames.Crush, 0.6f);
            Die(false);
        }
    }
}
