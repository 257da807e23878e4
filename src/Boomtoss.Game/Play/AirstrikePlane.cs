using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;
using Boomtoss.Game.Progression;
using System.Numerics;

namespace Boomtoss.Game.Play;

/// <summary>
/// The airstrike plane. It crosses the level from left to right and drops one homing rocket per living
/// monster, at drop points spaced along x; while it flies the loss checks wait for it.
/// </summary>
public sealed class AirstrikePlane : Component
{
    /// <summary>The first drop point; later ones follow every <see cref="DropDelay"/> units.</summary>
    public const float FirstDropX = -8f;

    /// <summary>Width of the stretch of flight in which a drop may start.</summary>
    public const float DropWindow = 0.5f;

    /// <summary>The plane's life in game seconds: long enough to leave the view at the right.</summary>
    public const float Life = 7f;

    /// <summary>The plane while one is flying.</summary>
    public static AirstrikePlane? Flying
    {
        get => Singleton<AirstrikePlane>.Live();
        private set => Singleton<AirstrikePlane>.Set(value);
    }

    public float Speed = 7f;
    public bool Dropping;
    public SkeletonAnimation? Animation;
    public Template? RocketTemplate;
    public AudioSource? Audio;
    public int EnemyCount;
    public int RocketCount;
    public float DropDelay = 3f;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        Animation = GetComponent<SkeletonAnimation>();
        Audio = GetComponent<AudioSource>();
        if (Audio != null)
        {
            Audio.Mute = SoundEffects.IsMuted;
            if (!Audio.Mute) Audio.Play();
        }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
    }

    public override void Start()
    {
        if (Flying != this) return;
        Animation?.AnimationState?.SetAnimation(0, "bay", true);
        if (Animation?.AnimationState != null) Animation.AnimationState.Event += OnEvent;
        SceneObject.Destroy(SceneObject, Life);
        int level = GameplayDirector.Instance?.CurrentLevel ?? 1;
        DropDelay = level % 5 == 0 ? 2f : 3f;
    }

    public override void Update()
    {
        if (Flying != this) return;
        EnemyCount = LevelReferee.Instance?.LivingMonsters.Count ?? 0;
        var r = Transform.Right;
        Transform.Position += new Vector3(r * Speed * Engine.Core.Time.DeltaTime, 0);
        float x = Transform.Position.X;
        float at = DropDelay * RocketCount + FirstDropX;
        if (RocketCount < EnemyCount && x >= at && x <= at + DropWindow && !Dropping)
        {
            Dropping = true;
            RocketCount++;
            Animation?.AnimationState?.SetAnimation(0, "tha bom2", false);
            if (Animation?.AnimationState == null) Throw();
        }
    }

    private void OnEvent(TrackEntry entry, string name)
    {
        if (name == "throw") Throw();
        else if (name == "end") Animation?.AnimationState?.SetAnimation(0, "bay", true);
    }

    /// <summary>Lets go of the rocket for the drop under way.</summary>
    private void Throw()
    {
        Dropping = false;
        if (RocketTemplate == null) return;
        var p = Transform.Position;
        var parent = GameplayDirector.Instance?.EffectsRoot?.Transform;
        var rocket = World.Resources.Instantiate(RocketTemplate, new Vector3(p.X, p.Y + 1, 0), 0, parent);
        var homing = rocket.GetComponent<AirstrikeRocket>();
        if (homing == null) return;
        homing.ID = RocketCount - 1;
        homing.SetID();
    }

    public override void OnDestroy()
    {
        if (Animation?.AnimationState != null) Animation.AnimationState.Event -= OnEvent;
        SingleInstance.Release(this);
    }
}
