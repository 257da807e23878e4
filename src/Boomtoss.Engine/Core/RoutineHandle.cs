namespace Boomtoss.Engine.Core;

/// <summary>Names a running routine so that it can be stopped (<see cref="Component.StopRoutine"/>) or waited for (<see cref="Wait.For(RoutineHandle)"/>).</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine routine, Component owner)
    {
        Routine = routine;
        Owner = owner;
    }

    internal Routine Routine { get; }
    /// <summary>The component that runs the routine; stopping or disabling it ends the routine.</summary>
    public Component Owner { get; }
    /// <summary>False once the routine has ended, been stopped or lost its component.</summary>
    public bool IsRunning => !Routine.Finished;
}
