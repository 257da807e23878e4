using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// Sits on a scroll view's content and, after a drag, springs so that the child nearest the view's centre is
/// centred (a quick flick steps one child on). Also steps page by page with <see cref="NextPage"/> and
/// <see cref="PrevPage"/>. Centring on a child enables the component again, so a game may switch it off when
/// the spring ends and still centre from code.
/// </summary>
public sealed class UiCenterOnChild : Component
{
    /// <summary>Spring rate towards the centred child, per second.</summary>
    public float SpringStrength { get; set; } = 10f;
    /// <summary>Release speed (canvas units a second) above which a drag steps to the neighbour; 0 never steps.</summary>
    public float FlickSpeed { get; set; } = 1500f;
    /// <summary>Heard when a child is chosen, with that child.</summary>
    public List<Action<SceneObject>> OnCenter { get; } = new();
    /// <summary>Heard when the spring arrives.</summary>
    public List<Action> OnFinished { get; } = new();

    /// <summary>The child centred last (or nearest at start); null before there is one.</summary>
    public SceneObject? CenteredObject { get; private set; }

    /// <summary>Notes the child nearest the centre at start, so the first flick steps on from it.</summary>
    public override void Start()
    {
        // a flick from the page shown at start should step on, as from any centred page
        if (CenteredObject == null && NearestIndex() is var i and >= 0) CenteredObject = Transform.GetChild(i).SceneObject;
    }

    private UiScrollView? ScrollView => Transform.Parent?.SceneObject.GetComponentInParent<UiScrollView>();

    /// <summary>Index among this object's children of the active child nearest the view centre; -1 when none.
    /// On a tie the later child wins.</summary>
    public int NearestIndex()
    {
        var view = ScrollView;
        float centre = view?.ViewCentre ?? 0;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var ch = Transform.GetChild(i);
            if (!ch.SceneObject.ActiveSelf) continue;
            float d = MathF.Abs(AxisOf(ch, view) - centre);
            if (d <= bestDistance) { best = i; bestDistance = d; }
        }
        return best;
    }

    /// <summary>Centres the nearest child.</summary>
    public void Recenter() => Recenter(0);

    internal void Recenter(float releaseVelocity)
    {
        int i = NearestIndex();
        if (i < 0) return;
        var nearest = Transform.GetChild(i);
        if (FlickSpeed > 0 && MathF.Abs(releaseVelocity) >= FlickSpeed && nearest.SceneObject == CenteredObject)
        {
            // content moving towards smaller axis values brings the next child in
            int step = releaseVelocity < 0 ? 1 : -1;
            int j = NextActive(i, step);
            if (j >= 0) nearest = Transform.GetChild(j);
        }
        CenterOn(nearest);
    }

    /// <summary>Centres the child after the nearest one; false on the last.</summary>
    public bool NextPage() => Step(1);

    /// <summary>Centres the child before the nearest one; false on the first.</summary>
    public bool PrevPage() => Step(-1);

    private bool Step(int direction)
    {
        int i = NearestIndex();
        if (i < 0) return false;
        int j = NextActive(i, direction);
        if (j < 0) return false;
        CenterOn(Transform.GetChild(j));
        return true;
    }

    private int NextActive(int from, int direction)
    {
        for (int j = from + direction; j >= 0 && j < Transform.ChildCount; j += direction)
            if (Transform.GetChild(j).SceneObject.ActiveSelf) return j;
        return -1;
    }

    /// <summary>Springs the content so that <paramref name="child"/> sits at the view's centre.</summary>
    public void CenterOn(Transform? child)
    {
        if (child == null || child.Parent != Transform) return;
        Enabled = true;
        var view = ScrollView;
        CenteredObject = child.SceneObject;
        for (int i = 0; i < OnCenter.Count; i++) OnCenter[i](child.SceneObject);
        float offset = (view?.ViewCentre ?? 0) - AxisOf(child, view);
        var s = Transform.Parent?.LossyScale ?? Vector3.One;
        bool horizontal = view == null || view.Movement == ScrollMovement.Horizontal;
        var target = Transform.LocalPosition + (horizontal
            ? new Vector3(offset / NonZero(s.X), 0, 0)
            : new Vector3(0, offset / NonZero(s.Y), 0));
        if (view == null)
        {
            Transform.LocalPosition = target;
            Finished();
            return;
        }
        view.SpringTo(target, SpringStrength, Finished);
    }

    private void Finished()
    {
        for (int i = 0; i < OnFinished.Count; i++) OnFinished[i]();
    }

    private static float AxisOf(Transform t, UiScrollView? view)
    {
        var p = t.Position;
        return view == null || view.Movement == ScrollMovement.Horizontal ? p.X : p.Y;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1 : v;
}
