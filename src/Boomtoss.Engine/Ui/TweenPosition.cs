using System.Numerics;

namespace Boomtoss.Engine.Ui;

/// <summary>Moves the object's local position (canvas units on the interface).</summary>
public sealed class TweenPosition : UiTweener
{
    /// <summary>Local position at the start of the run (canvas units under a canvas, world units elsewhere).</summary>
    public Vector3 From { get; set; }
    /// <summary>Local position at the end of the run.</summary>
    public Vector3 To { get; set; }
    /// <summary>Sets the object's local position.</summary>
    protected override void Sample(float t) => Transform.LocalPosition = From + (To - From) * t;
}
