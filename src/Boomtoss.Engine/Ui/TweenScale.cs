using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>Scales the object (a pop-in, a pulse): local scale from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class TweenScale : UiTweener
{
    /// <summary>Local scale at the start of the run (zero unless set, so a panel grows from nothing).</summary>
    public Vector3 from { get; set; } = Vector3.Zero;
    /// <summary>Local scale at the end of the run.</summary>
    public Vector3 to { get; set; } = Vector3.One;
    /// <summary>Sets the object's local scale.</summary>
    protected override void Sample(float t) => Transform.LocalScale = from + (to - from) * t;

    /// <summary>
    /// A scale that swells and shrinks forever between two sizes (fuses, warnings, markers). Game-time
    /// pulses stop with the game; interface pulses keep going under the pause screen.
    /// </summary>
    public static TweenScale Pulse(SceneObject target, float smallest, float largest, float halfPeriod,
        EaseMethod method = EaseMethod.EaseOut, bool gameTime = true)
    {
        var t = target.AddComponent<TweenScale>();
        t.from = new Vector3(smallest, smallest, 1);
        t.to = new Vector3(largest, largest, 1);
        t.duration = halfPeriod;
        t.style = TweenStyle.PingPong;
        t.method = method;
        t.ignoreTimeScale = !gameTime;
        return t;
    }
}
