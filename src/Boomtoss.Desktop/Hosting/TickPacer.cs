namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Turns display frames into game ticks. The game always advances in ticks of 1/60 s; a tick runs once the
/// display has reached its start, so each drawn frame runs as many ticks as the real time since the last frame
/// asks for. A measured stall runs at most <see cref="MaxTicksPerFrame"/> and drops the rest of its backlog
/// rather than fast-forwarding through it. What is left over, a part of one tick, is how far the drawn frame is
/// between the last two ticks.
/// </summary>
public sealed class TickPacer
{
    public const int TicksPerSecond = 60;
    public const double TickSeconds = 1.0 / TicksPerSecond;
    public const int MaxTicksPerFrame = 5;

    private readonly int? displayHz;
    private long frames;
    private long ticksRun;
    // real time not yet turned into ticks, in ticks; the first frame starts with one due, so it draws a game
    private double backlog = 1;

    /// <param name="displayHz">A display at a fixed rate: each frame is exactly 1/N s of real time. Null measures it.</param>
    public TickPacer(int? displayHz = null)
    {
        if (displayHz is <= 0) throw new ArgumentOutOfRangeException(nameof(displayHz), "a display rate is above 0");
        this.displayHz = displayHz;
    }

    /// <summary>Game ticks run so far.</summary>
    public long TicksRun => ticksRun;

    /// <summary>Frames drawn (asked for) so far.</summary>
    public long Frames => frames;

    /// <summary>How far the last frame is from the tick before the last one towards the last one (0 to 1).</summary>
    public float Blend { get; private set; }

    /// <summary>
    /// The ticks to run before drawing the next frame. A fixed-rate pacer ignores <paramref name="realSeconds"/>:
    /// its frames are 1/N s apart by definition, counted in whole frames so that a long run never drifts.
    /// </summary>
    public int NextFrame(double realSeconds = 0)
    {
        frames++;
        if (displayHz is { } hz)
        {
            // frame f shows real time (f - 1) / hz; every tick whose start is at or before it has run
            long elapsed = (frames - 1) * TicksPerSecond;
            long due = elapsed / hz + 1;
            int n = (int)(due - ticksRun);
            ticksRun = due;
            Blend = (float)(elapsed % hz / (double)hz);
            return n;
        }
        if (frames > 1)
        {
            if (double.IsNaN(realSeconds) || realSeconds < 0) realSeconds = 0;
            backlog += realSeconds / TickSeconds;
        }
        int ticks = (int)Math.Floor(backlog + 1e-9);
        if (ticks > MaxTicksPerFrame)
        {
            ticks = MaxTicksPerFrame;
            backlog = 0; // a stall (a dragged window, a debugger) is not a leap in game time
        }
        else backlog = Math.Max(0, backlog - ticks);
        ticksRun += ticks;
        Blend = (float)Math.Clamp(backlog, 0, 1);
        return ticks;
    }
}
