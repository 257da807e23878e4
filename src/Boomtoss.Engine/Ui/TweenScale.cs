using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>Scales the object (a pop-in, a pulse): local scale from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenScale : UiTweener
{
    /// <summary>Local scale at the start of the run (zero unless set, so a panel grows from nothing).</summary>
    public Vector3 From { get; set; } = Vector3.Zero;
    /// <summary>Local scale at the end of the run.</summary>
    public Vector3 To { get; set; } = Vector3.One;
    /// <summary>Sets the object's local scale.</summary>
    protected override void Sample(float t) => Transform.LocalScale = From + (To - From) * t;

    /// <summary>
    /// A scale that swells and shrinks forever between two sizes (fuses, warnings, markers). Game-time
    /// pulses stop with the game; interface pulses keep going under the pause screen.
    /// </summary>
    public static TweenScale Pulse(SceneObject target, float smallest, float largest, float halfPeriod,
        EaseMethod method = EaseMethod.EaseOut, bool gameTime = true)
    {
        var t = target.AddComponent<TweenScale>();
        t.From = new Vector3(smallest, smallest, 1);
        t.To = new Vector3(largest, largest, 1);
        t.Duration = halfPeriod;
        t.Style = TweenStyle.PingPong;
        t.Method = method;
        t.IgnoreTimeScale = !gameTime;
        return t;
    }
}
