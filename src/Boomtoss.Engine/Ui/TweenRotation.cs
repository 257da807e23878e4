namespace Boomtoss.Engine.Ui;

/// <summary>Turns the object about z, in degrees.</summary>
public sealed class TweenRotation : UiTweener
{
    public float from { get; set; }
    public float to { get; set; }
    protected override void Sample(float t) => transform.localRotation = from + (to - from) * t;
}
