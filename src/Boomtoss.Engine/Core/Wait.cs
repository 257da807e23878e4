namespace Boomtoss.Engine.Core;

/// <summary>
/// What a routine waits for before it runs on: a routine is an <c>IEnumerator&lt;Wait&gt;</c> and yields one of
/// these factories. A small value, so that waiting allocates nothing; <c>default</c> is <see cref="NextFrame"/>.
/// </summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, PhysicsStep, GameSeconds, RealSeconds, Until, Routine, Nested }

    private Wait(Kind kind, float seconds, object? target)
    {
        What = kind;
        Duration = seconds;
        Target = target;
    }

    internal Kind What { get; }
    internal float Duration { get; }
    /// <summary>The condition, the handle or the nested routine, by kind.</summary>
    internal object? Target { get; }

    /// <summary>Waits until the next frame's routine pass.</summary>
    public static Wait NextFrame => default;

    /// <summary>Waits until just after the next physics step (none run while the time scale is 0).</summary>
    public static Wait PhysicsStep => new(Kind.PhysicsStep, 0, null);

    /// <summary>Waits seconds of game time: it stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameSeconds, seconds, null);

    /// <summary>Waits seconds of real time: it runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds, null);

    /// <summary>
    /// Goes on at once when the condition holds, else checks it once a frame and goes on in the frame it holds.
    /// In a hot path pass a cached delegate, so that the wait allocates nothing.
    /// </summary>
    public static Wait Until(Func<bool> condition) =>
        new(Kind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Waits for another running routine to end (or to be stopped); goes on at once when it has.</summary>
    public static Wait For(RoutineHandle routine) => new(Kind.Routine, 0, routine);

    /// <summary>Runs a nested routine in place, within this one, and goes on when it ends.</summary>
    public static Wait For(IEnumerator<Wait> routine) =>
        new(Kind.Nested, 0, routine ?? throw new ArgumentNullException(nameof(routine)));

    /// <summary>Names the wait, for debugging.</summary>
    public override string ToString() => What switch
    {
        Kind.GameSeconds => $"Wait.Seconds({Duration})",
        Kind.RealSeconds => $"Wait.RealSeconds({Duration})",
        _ => $"Wait.{What}",
    };
}
