using Boomtoss.Engine.Core;
using Xunit.Sdk;

namespace Boomtoss.Tests.Harness;

// Time: every step of a scenario is a whole number of game ticks of 1/60 s, as the hosts run the game.
public sealed partial class Scenario
{
    /// <summary>One game tick in seconds.</summary>
    public const float TickSeconds = TimeState.TickSeconds;

    private readonly Stack<string> steps = new();

    /// <summary>Runs <paramref name="count"/> ticks.</summary>
    public void Ticks(int count = 1)
    {
        using var entered = World.Enter();
        for (int i = 0; i < count; i++) World.Frame(TickSeconds);
    }

    /// <summary>The number of ticks <paramref name="seconds"/> take: the fewest that cover them.</summary>
    public static int TicksIn(double seconds) => Math.Max(0, (int)Math.Ceiling(seconds * 60 - 1e-4));

    /// <summary>Runs the ticks of <paramref name="seconds"/> (rounded up to whole ticks).</summary>
    public void Seconds(double seconds) => Ticks(TicksIn(seconds));

    /// <summary>Runs ticks until the game clock reads at least <paramref name="seconds"/>.</summary>
    public void RunToClock(double seconds)
    {
        using var entered = World.Enter();
        while (Clock < seconds)
        {
            if (World.Time.TimeScale <= 0) throw Failure($"the clock cannot reach {seconds} s: the game is paused");
            World.Frame(TickSeconds);
        }
    }

    /// <summary>
    /// Display frames of any length (<paramref name="count"/> of them), split into physics steps as a window with a slow or fast display would.
    /// Only for tests of how frames and fixed steps relate; everything else runs <see cref="Ticks"/>.
    /// </summary>
    public void DisplayFrame(float seconds, int count = 1)
    {
        using var entered = World.Enter();
        for (int i = 0; i < count; i++) World.Frame(seconds);
    }

    /// <summary>Runs ticks until <paramref name="condition"/> holds, at most <paramref name="maxTicks"/>; fails naming <paramref name="label"/>.</summary>
    public void RunUntil(string label, Func<bool> condition, int maxTicks)
    {
        using var entered = World.Enter();
        for (int i = 0; i < maxTicks; i++)
        {
            if (condition()) return;
            World.Frame(TickSeconds);
        }
        if (condition()) return;
        throw Failure($"'{label}' did not happen within {maxTicks} ticks");
    }

    /// <summary>
    /// Runs ticks while another thread or a loopback server answers, until <paramref name="condition"/> holds or
    /// <paramref name="realSeconds"/> of real time pass. Only for what the game hands to other threads.
    /// </summary>
    public void WaitFor(string label, Func<bool> condition, double realSeconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(realSeconds);
        using var entered = World.Enter();
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw Failure($"'{label}' did not happen within {realSeconds} s of real time");
            World.Frame(TickSeconds);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// A labelled step of a scenario: does <paramref name="action"/>, then one tick for the world to answer.
    /// Whatever fails inside (an assertion, a run-until, a component) is reported with the step's label.
    /// </summary>
    public void Step(string label, Action action)
    {
        steps.Push(label);
        try
        {
            action();
            Ticks(1);
        }
        catch (StepFailedException) { throw; }
        catch (Exception e)
        {
            throw new StepFailedException($"step '{StepPath()}' failed at tick {Tick}: {e.Message}\n{State()}", e);
        }
        finally { steps.Pop(); }
    }

    private string StepPath() => string.Join(" > ", steps.Reverse());

    private XunitException Failure(string what)
    {
        var where = steps.Count > 0 ? $" (in step '{StepPath()}')" : "";
        return new XunitException($"{what}{where}\n{State()}");
    }

    /// <summary>A failure already labelled by the innermost step; outer steps let it through unchanged.</summary>
    private sealed class StepFailedException : XunitException
    {
        public StepFailedException(string message, Exception inner) : base(message, inner) { }
    }
}
