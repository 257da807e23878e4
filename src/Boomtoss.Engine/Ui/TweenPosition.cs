using System.Numerics;

namespace Boomtoss.Engine.Ui;

/// <summary>Moves the object's local position (canvas units on the interface).</summary>
public sealed class TweenPosition : UiTweener
{
    public Vector3 from { get; set; }
    public Vector3 to { get; set; }
    protected override void Sample(float t) => transform.localPosition = from + (to - from) * t;
}
