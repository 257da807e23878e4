using System.Numerics;

namespace Boomtoss.Engine.Ui;

public sealed class TweenScale : UiTweener
{
    public Vector3 from { get; set; } = Vector3.Zero;
    public Vector3 to { get; set; } = Vector3.One;
    protected override void Sample(float t) => transform.localScale = from + (to - from) * t;
}
