using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Screens;

/// <summary>
/// The transition mark: a bomb that grows and turns in while its fill runs up, covers the screen change for a
/// while, then shrinks away. The fill runs on real time; the holding waits on game time.
/// </summary>
public sealed class TransitionMark : Component
{
    public static TransitionMark? Instance
    {
        get => Singleton<TransitionMark>.Live();
        set => Singleton<TransitionMark>.Set(value);
    }

    public UiSprite? BombIcon;
    public SceneObject? Frame;
    public TweenScale? ScaleTween;
    public TweenRotation? RotationTween;
    public RoutineHandle? MarkRoutine;
    public RoutineHandle? FillRoutine;
    /// <summary>Swallows all input from the moment the mark is asked for until it has gone again.</summary>
    public UiInputLayer? InputLayer;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    /// <summary>Covers the screen for <paramref name="time"/> seconds of game time; a new call restarts the cover.</summary>
    public void ShowMark(float time)
    {
        if (MarkRoutine != null) StopRoutine(MarkRoutine);
        MarkRoutine = StartRoutine(ControlMark(time));
    }

    /// <summary>True while any part of the mark is on screen.</summary>
    public bool IsShown => ScaleTween != null && ScaleTween.SceneObject.ActiveSelf;

    private IEnumerator<Wait> ControlMark(float time)
    {
        PlayForward();
        yield return Wait.Seconds(time);
        OnPlayReverse();
    }

    public void PlayForward()
    {
        if (InputLayer != null) InputLayer.Enabled = true;
        if (ScaleTween != null) { ScaleTween.Duration = 0.3f; ScaleTween.PlayForward(); }
        if (RotationTween != null) { RotationTween.Duration = 0.3f; RotationTween.PlayForward(); }
        if (FillRoutine != null) StopRoutine(FillRoutine);
        FillRoutine = StartRoutine(ChangeFill(0, 1, 0.3f));
        StartRoutine(ActiveMark(0, true));
    }

    public void OnPlayReverse()
    {
        if (ScaleTween != null) { ScaleTween.Duration = 0.2f; ScaleTween.PlayReverse(); }
        if (RotationTween != null) { RotationTween.Duration = 0.2f; RotationTween.PlayReverse(); }
        if (FillRoutine != null) StopRoutine(FillRoutine);
        FillRoutine = StartRoutine(ChangeFill(1, 0, 0.1f));
        StartRoutine(ActiveMark(0.2f, false));
    }

    private IEnumerator<Wait> ActiveMark(float time, bool check)
    {
        if (time > 0) yield return Wait.Seconds(time);
        else yield return Wait.NextFrame;
        ScaleTween?.SceneObject.SetActive(check);
        Frame?.SetActive(check);
        if (!check && InputLayer != null) InputLayer.Enabled = false;
    }

    private IEnumerator<Wait> ChangeFill(float from, float to, float time)
    {
        double start = World.Time.RealTime;
        float f = 0;
        for (int i = 0; i < 100; i++)
        {
            if (World.Time.RealTime - start < time)
            {
                yield return Wait.RealSeconds(time / 100f);
                float k = time > 0 ? Math.Clamp((float)((World.Time.RealTime - start) / time), 0f, 1f) : 1f;
                f = from + (to - from) * k;
            }
            else f = to;
            if (BombIcon != null) BombIcon.FillAmount = f;
        }
    }
}
