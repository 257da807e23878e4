using Boomtoss.Desktop.Hosting;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public class TickPacerTests
{
    [Theory]
    [InlineData(20, 3)]
    [InlineData(30, 2)]
    [InlineData(60, 1)]
    [InlineData(144, 0)]
    [InlineData(75, 0)]
    public void A_display_at_any_rate_runs_sixty_ticks_a_second_and_never_drifts(int hz, int ticksInSecondFrame)
    {
        var pacer = new TickPacer(hz);
        var perFrame = new List<int>();
        for (int f = 0; f <= hz * 10; f++) perFrame.Add(pacer.NextFrame());

        Assert.Equal(1, perFrame[0]); // the first frame already shows a game
        Assert.Equal(ticksInSecondFrame, perFrame[1]);
        Assert.Equal(601, pacer.TicksRun); // ten seconds in: 600 ticks done, the one starting now too
        Assert.All(perFrame, n => Assert.InRange(n, 0, (60 + hz - 1) / hz));
        Assert.InRange(pacer.Blend, 0f, 1f);
    }

    [Fact]
    public void Measured_frames_carry_the_remainder_over_and_a_stall_drops_its_backlog()
    {
        var pacer = new TickPacer();
        Assert.Equal(1, pacer.NextFrame(0));
        Assert.Equal(0, pacer.NextFrame(1 / 144.0));
        Assert.Equal(0.4167f, pacer.Blend, 3);
        Assert.Equal(0, pacer.NextFrame(1 / 144.0));
        Assert.Equal(1, pacer.NextFrame(1 / 144.0)); // 3/144 s is past one tick
        Assert.Equal(0.25f, pacer.Blend, 3);
        Assert.Equal(2, pacer.NextFrame(1 / 30.0));

        long before = pacer.TicksRun;
        Assert.Equal(TickPacer.MaxTicksPerFrame, pacer.NextFrame(2.0)); // a dragged window: not a two-second leap
        Assert.Equal(0f, pacer.Blend);
        Assert.Equal(1, pacer.NextFrame(1 / 60.0));
        Assert.Equal(before + TickPacer.MaxTicksPerFrame + 1, pacer.TicksRun);
        Assert.Equal(0, pacer.NextFrame(-1)); // a clock that went backwards runs nothing
    }
}
