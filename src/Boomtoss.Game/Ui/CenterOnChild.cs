using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Ui;

/// <summary>
/// Sits on a horizontal strip of pages or cards and springs the strip so that one child sits on the
/// reference x (the centre of the view). Runs on real time so it also works on frozen screens.
/// </summary>
public sealed class CenterOnChild : Component
{
    /// <summary>World x that the centred child is brought to.</summary>
    public float ReferenceX;
    /// <summary>Approach rate per second.</summary>
    public float SpringStrength = 12f;
    public List<Action> OnFinished { get; } = new();
    public SceneObject? CenteredObject { get; private set; }
    private Vector3 target;
    private bool springing;

    public bool IsSpringing => springing;

    /// <summary>Index among the strip's children of the centred child, or -1.</summary>
    public int CenteredIndex => CenteredObject == null || CenteredObject.Transform.Parent != Transform ? -1 : CenteredObject.Transform.GetSiblingIndex();

    public void CenterOn(Transform? child)
    {
        if (child == null || child.Parent != Transform) return;
        Enabled = true;
        CenteredObject = child.SceneObject;
        float scale = Transform.Parent?.LossyScale.X ?? 1f;
        if (MathF.Abs(scale) < 1e-6f) scale = 1;
        float offset = (ReferenceX - child.Position.X) / scale;
        target = Transform.LocalPosition + new Vector3(offset, 0, 0);
        springing = true;
    }

    /// <summary>Jumps to the target at once (used when a panel opens already on a page).</summary>
    public void Snap()
    {
        if (!springing) return;
        Transform.LocalPosition = target;
        Arrive();
    }

    public override void Update()
    {
        if (!springing) return;
        float dt = Time.UnscaledDeltaTime;
        var p = Transform.LocalPosition;
        var next = p + (target - p) * MathF.Min(1f, SpringStrength * dt);
        if (Vector3.Distance(next, target) < 0.5f) next = target;
        Transform.LocalPosition = next;
        if (next == target) Arrive();
    }

    private void Arrive()
    {
        springing = false;
        foreach (var a in OnFinished.ToArray()) a();
    }
}
