using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Screens;

/// <summary>
/// The transition mark: a bomb that grows and turns in while its fill runs up, covers the screen change for a
/// while, then shrinks away. The fill runs on real time; the holding waits on game time.
/// </summary>
public sealed class PanelMark : Component
{
    public static PanelMark? Instance
    {
        get => Singleton<PanelMark>.Live();
        set => Singleton<PanelMark>.Set(value);
    }

    public UiSprite? Quabom;
    public SceneObject? Rangcua;
    public TweenScale? scale;
    public TweenRotation? rotation;
    public RoutineHandle? Coro2;
    public RoutineHandle? Coro;
    /// <summary>Swallows all input from the moment the mark is asked for until it has gone again.</summary>
    public UiInputLayer? inputLayer;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
    }

    public override void OnDestroy()
    {
        if (Singleton<PanelMark>.Get() == this) Instance = null;
    }

    /// <summary>Covers the screen for <paramref name="time"/> seconds of game time; a new call restarts the cover.</summary>
    public void ShowMark(float time)
    {
        if (Coro2 != null) StopRoutine(Coro2);
        Coro2 = StartRoutine(ControlMark(time));
    }

    /// <summary>True while any part of the mark is on screen.</summary>
    public bool IsShown => scale != null && scale.sceneObject.activeSelf;

    private IEnumerator<Wait> ControlMark(float time)
    {
        OnPlayforward();
        yield return Wait.Seconds(time);
        OnPlayReverse();
    }

    public void OnPlayforward()
    {
        if (inputLayer != null) inputLayer.enabled = true;
        if (scale != null) { scale.duration = 0.3f; scale.PlayForward(); }
        if (rotation != null) { rotation.duration = 0.3f; rotation.PlayForward(); }
        if (Coro != null) StopRoutine(Coro);
        Coro = StartRoutine(changeFill(0, 1, 0.3f));
        StartRoutine(ActiveMark(0, true));
    }

    public void OnPlayReverse()
    {
        if (scale != null) { scale.duration = 0.2f; scale.PlayReverse(); }
        if (rotation != null) { rotation.duration = 0.2f; rotation.PlayReverse(); }
        if (Coro != null) StopRoutine(Coro);
        Coro = StartRoutine(changeFill(1, 0, 0.1f));
        StartRoutine(ActiveMark(0.2f, false));
    }

    private IEnumerator<Wait> ActiveMark(float time, bool check)
    {
        if (time > 0) yield return Wait.Seconds(time);
        else yield return Wait.NextFrame;
        scale?.sceneObject.SetActive(check);
        Rangcua?.SetActive(check);
        if (!check && inputLayer != null) inputLayer.enabled = false;
    }

    private IEnumerator<Wait> changeFill(float from, float to, float time)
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
            if (Quabom != null) Quabom.fillAmount = f;
        }
    }
}
