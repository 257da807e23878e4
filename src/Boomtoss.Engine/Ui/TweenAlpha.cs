namespace Boomtoss.Engine.Ui;

/// <summary>Fades a widget, or a group when the object has one.</summary>
public sealed class TweenAlpha : UiTweener
{
    public float from { get; set; }
    public float to { get; set; } = 1f;

    protected override void Sample(float t)
    {
        float a = from + (to - from) * t;
        if (GetComponent<UiGroup>() is { } g) g.alpha = a;
        else if (GetComponent<UiWidget>() is { } w) w.alpha = a;
    }
}
