using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Ui;

/// <summary>Pops a panel's members in one after another by scaling them, on real time.</summary>
public sealed class ScaleAnimGroup : Component
{
    public SceneObject?[] groupObjects = Array.Empty<SceneObject?>();
    public TweenScale?[] groupTweener = Array.Empty<TweenScale?>();
    public float delayTween = 0.05f;
    public Vector3 from = Vector3.Zero;
    public Vector3 to = Vector3.One;
    public float duration = 0.3f;
    public EaseMethod animCurve = EaseMethod.BackOut;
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
        foreach (var o in groupObjects)
        {
            if (o == null || o.GetComponent<TweenScale>() != null) continue;
            o.AddComponent<TweenScale>().enabled = false;
        }
    }

    private void SetValue()
    {
        if (groupTweener.Length == 0) groupTweener = new TweenScale?[groupObjects.Length];
        for (int i = 0; i < groupObjects.Length && i < groupTweener.Length; i++)
            groupTweener[i] = groupObjects[i]?.GetComponent<TweenScale>();
        foreach (var t in groupTweener)
        {
            if (t == null) continue;
            t.from = from;
            t.to = to;
            t.method = animCurve;
            t.duration = duration;
            t.ResetToBeginning();
        }
        prepared = true;
    }

    public void StartTween()
    {
        if (!prepared) { Attach(); SetValue(); }
        MotionGroupRun.Rewind(groupTweener);
        StopAllRoutines();
        StartRoutine(Run(true));
    }

    public void PlayTweenReverse()
    {
        StopAllRoutines();
        StartRoutine(Run(false));
    }

    /// <summary>Makes every member invisible before a forward run.</summary>
    public void SettoFrom()
    {
        foreach (var o in groupObjects)
            if (o != null) o.transform.localScale = Vector3.Zero;
    }

    private IEnumerator<Wait> Run(bool forward) => MotionGroupRun.Stagger(groupTweener, forward, delayTween);

    public override void OnDisable()
    {
        StopAllRoutines();
        foreach (var o in groupObjects)
            if (o != null) o.transform.localScale = Vector3.Zero;
        foreach (var t in groupTweener)
            if (t != null) t.enabled = false;
    }
}
