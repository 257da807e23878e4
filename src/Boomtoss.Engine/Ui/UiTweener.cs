using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>What a <see cref="UiTweener"/> does when it reaches the end of its run.</summary>
public enum TweenStyle
{
    /// <summary>Stops at the end, disables itself and calls its finish listeners.</summary>
    Once,
    /// <summary>Jumps back to the start and runs again, forever.</summary>
    Loop,
    /// <summary>Turns round at each end and runs back, forever.</summary>
    PingPong,
}

/// <summary>
/// Animates one property from <c>From</c> to <c>To</c>. Enabled tweens run; <see cref="PlayForward"/> and
/// <see cref="PlayReverse"/> restart them in a direction. Listeners of <see cref="OnFinished"/> hear each end.
/// </summary>
public abstract class UiTweener : Component
{
    private float factor;
    private float delayLeft;
    private bool forward = true;

    /// <summary>
    /// Seconds for one run from <c>From</c> to <c>To</c>; 0 or less jumps to the end on the next frame.
    /// </summary>
    public float Duration { get; set; } = 0.3f;
    /// <summary>Seconds to wait after being enabled or played before moving.</summary>
    public float Delay { get; set; }
    /// <summary>The easing curve applied to the run.</summary>
    public EaseMethod Method { get; set; } = EaseMethod.EaseOut;
    /// <summary>What happens at the end of a run: stop, start again, or turn round.</summary>
    public TweenStyle Style { get; set; } = TweenStyle.Once;
    /// <summary>Runs on real time, so panels animate while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; } = true;
    /// <summary>A tween group id lets one object carry several tweens started together.</summary>
    public int TweenGroup { get; set; }
    /// <summary>
    /// Called each time a <see cref="TweenStyle.Once"/> tween reaches its end (it has then disabled itself); never for
    /// loops.
    /// </summary>
    public List<Action> OnFinished { get; } = new();

    /// <summary>0 at from, 1 at to (before easing).</summary>
    public float TweenFactor
    {
        get => factor;
        set { factor = Math.Clamp(value, 0, 1); Sample(Ease.Apply(Method, factor)); }
    }

    /// <summary>Whether the tween runs from <c>From</c> towards <c>To</c> (false: back towards <c>From</c>).</summary>
    public bool IsForward => forward;

    /// <summary>Starts the delay again each time the tween is enabled.</summary>
    public override void OnEnable() => delayLeft = Delay;

    /// <summary>Plays towards <c>To</c> from where the tween is now.</summary>
    public void PlayForward() => Play(true);
    /// <summary>Plays back towards <c>From</c> from where the tween is now.</summary>
    public void PlayReverse() => Play(false);

    /// <summary>
    /// Enables the tween in the given direction and restarts its delay; it continues from its current factor.
    /// </summary>
    public void Play(bool playForward)
    {
        forward = playForward;
        delayLeft = Delay;
        Enabled = true;
    }

    /// <summary>Puts the tween back to the start of its current direction without playing it.</summary>
    public void ResetToBeginning()
    {
        factor = forward ? 0 : 1;
        Sample(Ease.Apply(Method, factor));
    }

    /// <summary>
    /// Moves the factor on by the frame's time (real time unless <see cref="IgnoreTimeScale"/> is off) and applies it.
    /// </summary>
    public override void Update()
    {
        var time = World.Time; // Update runs between the physics steps: its game time is the tick's
        float dt = IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
        }
        float step = Duration > 0 ? dt / Duration : 1;
        factor += forward ? step : -step;
        bool finished = false;
        if (Style == TweenStyle.Once)
        {
            if (factor >= 1 && forward) { factor = 1; finished = true; }
            else if (factor <= 0 && !forward) { factor = 0; finished = true; }
        }
        else if (Style == TweenStyle.Loop)
        {
            if (factor > 1) factor -= 1;
            if (factor < 0) factor += 1;
        }
        else
        {
            if (factor > 1) { factor = 2 - factor; forward = false; }
            if (factor < 0) { factor = -factor; forward = true; }
        }
        Sample(Ease.Apply(Method, factor));
        if (finished)
        {
            Enabled = false;
            foreach (var a in OnFinished.ToArray()) a();
        }
    }

    /// <summary>Applies the eased value 0..1 (may overshoot) to the property.</summary>
    protected abstract void Sample(float t);

    /// <summary>Starts every tween of this group on an object and its children.</summary>
    public static void PlayGroup(SceneObject root, int group, bool playForward)
    {
        foreach (var t in root.GetComponentsInChildren<UiTweener>(includeInactive: true))
            if (t.TweenGroup == group) { t.Play(playForward); t.ResetToBeginning(); }
    }
}
