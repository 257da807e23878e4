/*
 * Checks how a scenario counts time and what its failure messages carry. Each test makes its own
 * Scenario, whose tick count starts at 0, and disposes it at the end.
 */
using Xunit;
using Xunit.Sdk;

namespace Boomtoss.Tests.Harness;

/// <summary>The harness's own promises: whole ticks, and failures that say where a scenario stopped.</summary>
public sealed class ScenarioTests
{
    /// <summary>
    /// The rows fit 60 ticks a second: 2.05 s is 123 ticks, while 0.01 s is only 0.6 of a tick and
    /// still costs a whole one.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.55, 33)] // a float 0.55 is a hair over: still 33 ticks
    [InlineData(0.01, 1)]
    [InlineData(2.05, 123)]
    public void Seconds_run_the_fewest_whole_ticks_that_cover_them(double seconds, int ticks)
    {
        using var scenario = new Scenario();
        scenario.Seconds((float)seconds);
        Assert.Equal(ticks, scenario.Tick);
    }

    [Fact]
    public void A_run_until_that_times_out_names_its_label_the_tick_and_the_state()
    {
        using var scenario = new Scenario();
        scenario.Describe(() => "lamp: off");
        scenario.Ticks(5);
        // The condition never holds, so all 10 ticks run on top of the 5 before them; that is why
        // the message must say tick 15.
        var e = Assert.ThrowsAny<XunitException>(() => scenario.RunUntil("the lamp lights", () => false, 10));
        Assert.Contains("'the lamp lights' did not happen within 10 ticks", e.Message, StringComparison.Ordinal);
        Assert.Contains("tick 15", e.Message, StringComparison.Ordinal);
        Assert.Contains("lamp: off", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failure_inside_nested_steps_names_the_path_of_steps()
    {
        using var scenario = new Scenario();
        var e = Assert.ThrowsAny<XunitException>(() =>
            scenario.Step("the level starts", () =>
                scenario.Step("the bomb is thrown", () => Assert.Equal(1, 2))));
        Assert.StartsWith("step 'the level starts > the bomb is thrown' failed at tick 0", e.Message, StringComparison.Ordinal);
        Assert.Equal(0, scenario.Tick); // a failed step runs no tick after it
    }
}
