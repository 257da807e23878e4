namespace Boomtoss.Engine.Ui;

/// <summary>Fades a widget, or a group when the object has one.</summary>
public sealed class TweenAlpha : UiTweener
{
    /// <summary>Opacity at the start of the run (0 transparent, 1 opaque).</summary>
    public float From { get; set; }
    /// <summary>Opacity at the end of the run.</summary>
    public float To { get; set; } = 1f;

    /// <summary>Sets the group's alpha if the object has a <see cref="UiGroup"/>, otherwise the widget's.</summary>
    protected override void Sample(float t)
    {
        float a = From + (To - From) * t;
        if (GetComponent<UiGroup>() is { } g) g.Alpha = a;
        else if (GetComponent<UiWidget>() is { } w) w.Alpha = a;
    }
}
