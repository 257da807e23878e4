using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Animation;

/// <summary>Plays a rig on its scene object: advances the track with game time and poses the skeleton for drawing.</summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonData? data;

    /// <summary>
    /// The rig to play. Setting it builds a fresh pose and track (the old ones are dropped); null removes both.
    /// </summary>
    public SkeletonData? SkeletonData
    {
        get => data;
        set
        {
            data = value;
            if (value == null) { Skeleton = null; AnimationState = null; return; }
            Skeleton = new Skeleton(value);
            AnimationState = new AnimationState(value);
            if (!string.IsNullOrEmpty(InitialSkin)) Skeleton.SetSkin(InitialSkin);
        }
    }

    /// <summary>The live pose read by the draw list; null until <see cref="SkeletonData"/> is set.</summary>
    public Skeleton? Skeleton { get; private set; }
    /// <summary>
    /// The track to play clips on (<c>SetAnimation</c>, <c>AddAnimation</c>); null until <see cref="SkeletonData"/> is
    /// set.
    /// </summary>
    public AnimationState? AnimationState { get; private set; }
    /// <summary>Skin applied when the rig is set and again on Awake; empty keeps "default".</summary>
    public string InitialSkin { get; set; } = "";
    /// <summary>Clip started on Awake (or on Start, if the rig came later); empty starts nothing.</summary>
    public string StartingAnimation { get; set; } = "";
    /// <summary>Whether <see cref="StartingAnimation"/> loops.</summary>
    public bool StartingLoop { get; set; } = true;
    /// <summary>Draw order among world items: higher draws on top of lower.</summary>
    public int SortingOrder { get; set; }
    /// <summary>Size multiplier applied when drawing (on top of the object's scale).</summary>
    public float DrawScale { get; set; } = 1f;
    /// <summary>Runs on real time instead of game time (menu figures that move while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Name of the clip playing now, or empty.</summary>
    public string AnimationName => AnimationState?.Current?.Animation.Name ?? "";

    /// <summary>
    /// Applies <see cref="InitialSkin"/>, starts <see cref="StartingAnimation"/> and poses the first frame so it never
    /// draws unposed.
    /// </summary>
    public override void Awake()
    {
        if (Skeleton != null && !string.IsNullOrEmpty(InitialSkin)) Skeleton.SetSkin(InitialSkin);
        if (AnimationState != null && !string.IsNullOrEmpty(StartingAnimation)) AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
        Skeleton?.Apply(AnimationState?.Current?.Animation, 0);
    }

    /// <summary>A rig assigned after the component was added still starts its configured clip.</summary>
    public override void Start()
    {
        if (AnimationState != null && AnimationState.Current == null && !string.IsNullOrEmpty(StartingAnimation))
        {
            AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
            Skeleton?.Apply(AnimationState.Current?.Animation, 0);
        }
    }

    /// <summary>
    /// Advances the track by the frame's game time (or real time with <see cref="UnscaledTime"/>) and poses the
    /// skeleton.
    /// </summary>
    public override void Update()
    {
        if (AnimationState == null || Skeleton == null) return;
        var time = World.Time; // Update runs between the physics steps: its game time is the tick's
        float dt = UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        AnimationState.Update(dt);
        var cur = AnimationState.Current;
        float t = cur == null ? 0 : MathF.Min(cur.TrackTime, cur.Animation.Duration);
        Skeleton.Apply(cur?.Animation, t);
    }
}
