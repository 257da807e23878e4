/*
 * Measures how far each child of the strip lies from a reference x, picks the nearest and asks
 * CenterOnChild to spring to its neighbour. Distances are taken afresh on each step, so dragging
 * the strip between steps is accounted for. DoneSpring switches the spring component off, and the
 * next CenterOn enables it again.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Ui;

/// <summary>Steps a page strip to the page after or before the one nearest the view's centre.</summary>
public sealed class PageStepper : Component
{
    public SceneObject? ScrollView;
    public CenterOnChild? Pages;
    public Transform? Content;
    public float[] PageOffsets = Array.Empty<float>();

    public override void Awake() => PageOffsets = new float[Pages?.Transform.ChildCount ?? 0];

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    private void Step(int direction)
    {
        if (Pages == null) return;
        var strip = Pages.Transform;
        int n = strip.ChildCount;
        if (PageOffsets.Length != n) PageOffsets = new float[n];
        if (n == 0) return;
        float refX = Content?.Position.X ?? Pages.ReferenceX;
        float m = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            PageOffsets[i] = MathF.Abs(refX - strip.GetChild(i).Position.X);
            m = MathF.Min(m, PageOffsets[i]);
        }
        for (int i = 0; i < n; i++)
        {
            // Exact float comparison works because m is a copy of one of these values.
            if (PageOffsets[i] != m) continue;
            // At either end the neighbour index falls outside 0 to n-1, so the strip stays put.
            int j = i + direction;
            if (j >= 0 && j < n) CenterGroup(strip.GetChild(j));
        }
    }

    public void CenterGroup(Transform page) => Pages?.CenterOn(page);

    public void DoneSpring()
    {
        if (Pages != null) Pages.Enabled = false;
    }
}
