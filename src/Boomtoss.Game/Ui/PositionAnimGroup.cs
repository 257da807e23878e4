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
    public SceneObject?[] Members = Array.Empty<SceneObject?>();
    public TweenPosition?[] Tweens = Array.Empty<TweenPosition?>();
    public float DelayStep = 0.05f;
    public Vector3 Offset = new(0, 300, 0);
    public float Duration = 0.35f;
    public EaseMethod Easing = EaseMethod.BackOut;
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
        foreach (var o in Members)
        {
            if (o == null || o.GetComponent<TweenPosition>() != null) continue;
            o.AddComponent<TweenPosition>().Enabled = false;
        }
    }

    private void SetValue()
    {
        if (Tweens.Length == 0)
        {
            Tweens = new TweenPosition?[Members.Length];
            for (int i = 0; i < Members.Length; i++) Tweens[i] = Members[i]?.GetComponent<TweenPosition>();
        }
        foreach (var t in Tweens)
        {
            if (t == null) continue;
            var p = t.Transform.LocalPosition;
            var n = t.SceneObject.Name;
            t.From = n.StartsWith("KhungDuoi", StringComparison.Ordinal) || n == "KhungTo" ? p - new Vector3(0, 1000, 0) : p + Offset;
            t.To = p;
            t.Method = Easing;
            t.Duration = Duration;
            t.Play(true);
            t.Enabled = false;
            t.ResetToBeginning();
        }
        prepared = true;
    }

    public void StartTween()
    {
        // asked before the first frame: the laid-out positions are not taken yet
        if (!prepared) { startAsked = true; return; }
        MotionGroupRun.Rewind(Tweens);
        StopAllRoutines();
        StartRoutine(Run(true));
    }

    public void PlayTweenReverse()
    {
        StopAllRoutines();
        StartRoutine(Run(false));
    }

    private IEnumerator<Wait> Run(bool forward) => MotionGroupRun.Stagger(Tweens, forward, DelayStep);
}
