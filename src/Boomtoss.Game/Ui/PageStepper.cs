using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Ui;

/// <summary>Steps a page strip to the page after or before the one nearest the view's centre.</summary>
public sealed class PageStepper : Component
{
    public SceneObject? ScrollView;
    public CenterOnChild? Pages;
    public Transform? Content;
    public float[] PageOffsets = Array.Empty<float>();

    public override void Awake() => PageOffsets = new float[Pages?.transform.childCount ?? 0];

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    private void Step(int direction)
    {
        if (Pages == null) return;
        var strip = Pages.transform;
        int n = strip.childCount;
        if (PageOffsets.Length != n) PageOffsets = new float[n];
        if (n == 0) return;
        float refX = Content?.position.X ?? Pages.ReferenceX;
        float m = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            PageOffsets[i] = MathF.Abs(refX - strip.GetChild(i).position.X);
            m = MathF.Min(m, PageOffsets[i]);
        }
        for (int i = 0; i < n; i++)
        {
            if (PageOffsets[i] != m) continue;
            int j = i + direction;
            if (j >= 0 && j < n) CenterGroup(strip.GetChild(j));
        }
    }

    public void CenterGroup(Transform page) => Pages?.CenterOn(page);

    public void DoneSpring()
    {
        if (Pages != null) Pages.enabled = false;
    }
}
