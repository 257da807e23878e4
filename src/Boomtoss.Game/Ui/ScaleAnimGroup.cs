/*
 * Prepares one scale tween per member, then has MotionGroupRun rewind and start them DelayStep
 * apart. Preparation happens in Start or in the first StartTween, whichever comes first, and the
 * prepared flag keeps Start from resetting a run already under way. Forward and reverse runs each
 * stop the routines before starting their own, so two staggers never drive the same tweens.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Ui;

/// <summary>Pops a panel's members in one after another by scaling them, on real time.</summary>
public sealed class ScaleAnimGroup : Component
{
    public SceneObject?[] Members = Array.Empty<SceneObject?>();
    public TweenScale?[] Tweens = Array.Empty<TweenScale?>();
    public float DelayStep = 0.05f;
    public Vector3 From = Vector3.Zero;
    public Vector3 To = Vector3.One;
    public float Duration = 0.3f;
    public EaseMethod Easing = EaseMethod.BackOut;
    private bool prepared;

    public override void Start()
    {
        if (prepared) return;
        Attach();
        SetValue();
    }

    /// <summary>Gives every member without a scale tween one.</summary>
    public void Attach()
    {
        foreach (var o in Members)
        {
            if (o == null || o.GetComponent<TweenScale>() != null) continue;
            o.AddComponent<TweenScale>().Enabled = false;
        }
    }

    private void SetValue()
    {
        // A preset Tweens array keeps its length, but its slots are refilled from Members, so
        // index i pairs with member i; null members leave null slots that later loops skip.
        if (Tweens.Length == 0) Tweens = new TweenScale?[Members.Length];
        for (int i = 0; i < Members.Length && i < Tweens.Length; i++)
            Tweens[i] = Members[i]?.GetComponent<TweenScale>();
        foreach (var t in Tweens)
        {
            if (t == null) continue;
            t.From = From;
            t.To = To;
            t.Method = Easing;
            t.Duration = Duration;
            t.ResetToBeginning();
        }
        prepared = true;
    }

    public void StartTween()
    {
        if (!prepared) { Attach(); SetValue(); }
        MotionGroupRun.Rewind(Tweens);
        StopAllRoutines();
        StartRoutine(Run(true));
    }

    /// <summary>
    /// Does no preparation of its own, so Start or StartTween must have filled Tweens first.
    /// </summary>
    public void PlayTweenReverse()
    {
        StopAllRoutines();
        StartRoutine(Run(false));
    }

    /// <summary>Makes every member invisible before a forward run.</summary>
    public void ResetToFrom()
    {
        foreach (var o in Members)
            if (o != null) o.Transform.LocalScale = Vector3.Zero;
    }

    private IEnumerator<Wait> Run(bool forward) => MotionGroupRun.Stagger(Tweens, forward, DelayStep);

    /// <summary>
    /// Leaves members at zero scale with tweens off, so they stay invisible when the panel is
    /// enabled again until a run scales them up.
    /// </summary>
    public override void OnDisable()
    {
        StopAllRoutines();
        foreach (var o in Members)
            if (o != null) o.Transform.LocalScale = Vector3.Zero;
        foreach (var t in Tweens)
            if (t != null) t.Enabled = false;
    }
}
