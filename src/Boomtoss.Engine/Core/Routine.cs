/*
 * Holds one routine's stack of iterators and its wait state; RoutineHandle wraps it and reports it
 * as running until Finished is set.
 */
namespace Boomtoss.Engine.Core;

internal enum RoutineWaitKind { Frame, PhysicsStep, GameSeconds, RealSeconds, Until, Routine }

/// <summary>A running iterator and what it is waiting for.</summary>
internal sealed class Routine
{
    public Routine(IEnumerator<Wait> body) => Stack.Push(body);
    public readonly Stack<IEnumerator<Wait>> Stack = new(2);
    /// <summary>
    /// Starts as Frame, the enum's zero value, so reordering RoutineWaitKind changes a new
    /// routine's first wait.
    /// </summary>
    public RoutineWaitKind Wait;
    public double Until;
    public Func<bool>? Condition;
    public RoutineHandle? Inner;
    public bool Finished;
    public long StartedFrame = -1;
}
