namespace Boomtoss.Engine.Ui;

/// <summary>Turns the object about z, in degrees.</summary>
public sealed class TweenRotation : UiTweener
{
    /// <summary>Local rotation at the start, in degrees counter-clockwise.</summary>
    public float From { get; set; }
    /// <summary>
    /// Local rotation at the end, in degrees; the tween turns through every degree between, so 0 to 720 spins twice.
    /// </summary>
    public float To { get; set; }
    /// <summary>Sets the object's local rotation.</summary>
    protected override void Sample(float t) => Transform.LocalRotation = From + (To - From) * t;
}
