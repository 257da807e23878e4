using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Ui;

/// <summary>Steps a page strip to the page after or before the one nearest the view's centre.</summary>
public sealed class PageStepper : Component
{
    public SceneObject? _scrollView;
    public CenterOnChild? _getchild;
    public Transform? _tranDis;
    public float[] _dis = Array.Empty<float>();

    public override void Awake() => _dis = new float[_getchild?.transform.childCount ?? 0];

    public void _nextSCroll() => Step(+1);

    public void _preSCroll() => Step(-1);

    private void Step(int direction)
    {
        if (_getchild == null) return;
        var strip = _getchild.transform;
        int n = strip.childCount;
        if (_dis.Length != n) _dis = new float[n];
        if (n == 0) return;
        float refX = _tranDis?.position.X ?? _getchild.referenceX;
        float m = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            _dis[i] = MathF.Abs(refX - strip.GetChild(i).position.X);
            m = MathF.Min(m, _dis[i]);
        }
        for (int i = 0; i < n; i++)
        {
            if (_dis[i] != m) continue;
            int j = i + direction;
            if (j >= 0 && j < n) CenterGroup(strip.GetChild(j));
        }
    }

    public void CenterGroup(Transform page) => _getchild?.CenterOn(page);

    public void DoneSpring()
    {
        if (_getchild != null) _getchild.enabled = false;
    }
}
