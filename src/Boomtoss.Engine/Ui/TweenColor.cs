using Boomtoss.Engine.Rendering;

namespace Boomtoss.Engine.Ui;

/// <summary>Blends the colour of a widget, or else of a sprite renderer or world text on the same object.</summary>
public sealed class TweenColor : UiTweener
{
    /// <summary>Colour at the start of the run, alpha included.</summary>
    public Color From { get; set; } = Color.White;
    /// <summary>Colour at the end of the run.</summary>
    public Color To { get; set; } = Color.White;

    /// <summary>Sets the colour of the first of: a widget, a sprite renderer, a world text on the object.</summary>
    protected override void Sample(float t)
    {
        var c = Color.Lerp(From, To, t);
        if (GetComponent<UiWidget>() is { } w) w.Color = c;
        else if (GetComponent<SpriteRenderer>() is { } s) s.Color = c;
        else if (GetComponent<WorldText>() is { } text) text.Color = c;
    }
}
