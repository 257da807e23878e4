using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

public enum TweenStyle { Once, Loop, PingPong }

/// <summary>
/// Animates one property from <c>from</c> to <c>to</c>. Enabled tweens run; <see cref="PlayForward"/> and
/// <see cref="PlayReverse"/> restart them in a direction. Listeners of <see cref="onFinished"/> hear each end.
/// </summary>
public abstract class UiTweener : Component
{
    private float factor;
    private float delayLeft;
    private bool forward = true;

    public float duration { get; set; } = 0.3f;
    public float delay { get; set; }
    public EaseMethod method { get; set; } = EaseMethod.EaseOut;
    public TweenStyle style { get; set; } = TweenStyle.Once;
    /// <summary>Runs on real time, so panels animate while the game is paused.</summary>
    public bool ignoreTimeScale { get; set; } = true;
    /// <summary>A tween group id lets one object carry several tweens started together.</summary>
    public int tweenGroup { get; set; }
    public List<Action> onFinished { get; } = new();

    /// <summary>0 at from, 1 at to (before easing).</summary>
    public float tweenFactor
    {
        get => factor;
        set { factor = Math.Clamp(value, 0, 1); Sample(Ease.Apply(method, factor)); }
    }

    public bool IsForward => forward;

    public override void OnEnable() => delayLeft = delay;

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    public void Play(bool playForward)
    {
        forward = playForward;
        delayLeft = delay;
        enabled = true;
    }

    /// <summary>Puts the tween back to the start of its current direction without playing it.</summary>
    public void ResetToBeginning()
    {
        factor = forward ? 0 : 1;
        Sample(Ease.Apply(method, factor));
    }

    public override void Update()
    {
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
        }
        float step = duration > 0 ? dt / duration : 1;
        factor += forward ? step : -step;
        bool finished = false;
        if (style == TweenStyle.Once)
        {
            if (factor >= 1 && forward) { factor = 1; finished = true; }
            else if (factor <= 0 && !forward) { factor = 0; finished = true; }
        }
        else if (style == TweenStyle.Loop)
        {
            if (factor > 1) factor -= 1;
            if (factor < 0) factor += 1;
        }
        else
        {
            if (factor > 1) { factor = 2 - factor; forward = false; }
            if (factor < 0) { factor = -factor; forward = true; }
        }
        Sample(Ease.Apply(method, factor));
        if (finished)
        {
            enabled = false;
            foreach (var a in onFinished.ToArray()) a();
        }
    }

    /// <summary>Applies the eased value 0..1 (may overshoot) to the property.</summary>
    protected abstract void Sample(float t);

    /// <summary>Starts every tween of this group on an object and its children.</summary>
    public static void PlayGroup(SceneObject root, int group, bool playForward)
    {
        foreach (var t in root.GetComponentsInChildren<UiTweener>(includeInactive: true))
            if (t.tweenGroup == group) { t.Play(playForward); t.ResetToBeginning(); }
    }
}
