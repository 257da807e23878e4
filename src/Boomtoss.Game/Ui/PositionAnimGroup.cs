using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Ui;

/// <summary>
/// Slides a panel's members in one after another from an offset to where they are laid out, on real time.
/// Big bottom frames ("KhungDuoi…", "KhungTo") rise from far below instead.
/// </summary>
public sealed class PositionAnimGroup : Component
{
    public SceneObject?[] groupObjects = Array.Empty<SceneObject?>();
    public TweenPosition?[] groupTweener = Array.Empty<TweenPosition?>();
    public float delayTween = 0.05f;
    public Vector3 move = new(0, 300, 0);
    public float duration = 0.35f;
    public EaseMethod animCurve = EaseMethod.BackOut;
    private bool prepared;
    private bool startAsked;

    public override void Start()
    {
        Attach();
        SetValue();
        if (startAsked) StartTween();
    }

    public void Attach()
    {
        foreach (var o in groupObjects)
        {
            if (o == null || o.GetComponent<TweenPosition>() != null) continue;
            o.AddComponent<TweenPosition>().enabled = false;
        }
    }

    private void SetValue()
    {
        if (groupTweener.Length == 0)
        {
            groupTweener = new TweenPosition?[groupObjects.Length];
            for (int i = 0; i < groupObjects.Length; i++) groupTweener[i] = groupObjects[i]?.GetComponent<TweenPosition>();
        }
        foreach (var t in groupTweener)
        {
            if (t == null) continue;
            var p = t.transform.localPosition;
            var n = t.sceneObject.name;
            t.from = n.StartsWith("KhungDuoi", StringComparison.Ordinal) || n == "KhungTo" ? p - new Vector3(0, 1000, 0) : p + move;
            t.to = p;
            t.method = animCurve;
            t.duration = duration;
            t.Play(true);
            t.enabled = false;
            t.ResetToBeginning();
        }
        prepared = true;
    }

    public void StartTween()
    {
        // asked before the first frame: the laid-out positions are not taken yet
        if (!prepared) { startAsked = true; return; }
        MotionGroupRun.Rewind(groupTweener);
        StopAllRoutines();
        StartRoutine(Run(true));
    }

    public void PlayTweenReverse()
    {
        StopAllRoutines();
        StartRoutine(Run(false));
    }

    private IEnumerator<Wait> Run(bool forward) => MotionGroupRun.Stagger(groupTweener, forward, delayTween);
}
