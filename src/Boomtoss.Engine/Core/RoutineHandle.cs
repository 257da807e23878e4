namespace Boomtoss.Engine.Core;

/// <summary>Names a running routine so that it can be stopped or waited for.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine routine, Component owner)
    {
        Routine = routine;
        Owner = owner;
    }

    internal Routine Routine { get; }
    public Component Owner { get; }
    public bool IsRunning => !Routine.Finished;
}
