/*
 * Checks that a level plan survives being written to JSON and read back, that a bare boost gets
 * its default delay, and that a bad plan is refused with the file and the faulty throw named.
 */
using Boomtoss.Game.Tools;
using Xunit;

namespace Boomtoss.Tests.Levels;

public sealed class LevelPlanTests
{
    [Fact]
    public void A_plan_reads_back_as_it_was_written()
    {
        // The three throws cover the optional parts: neither colour nor boost, both of them, and a
        // colour alone. A negative and a fractional angle are among them.
        var plan = new LevelPlan
        {
            Throws = { new Throw(30, 0.6f), new Throw(-10, 0.85f, 1, 24), new Throw(45.5f, 1f, 2) },
            FirstThrowShare = 0.1518,
        };

        var back = LevelPlan.Parse(plan.ToJson(), "level1.plan.json");

        Assert.Equal(plan.Throws, back.Throws);
        Assert.Equal(0.1518, back.FirstThrowShare);
    }

    [Fact]
    public void A_bare_boost_is_pressed_after_the_default_ticks()
    {
        var plan = LevelPlan.Parse("""{ "throws": [ { "angle": 10, "power": 0.8, "colour": "yellow", "boost": true } ] }""", "p");
        // Colours are stored as positions in red, yellow, blue counted from 0, so "yellow" reads
        // as 1; "boost": true carries no number, so the delay comes from DefaultBoostAfter.
        Assert.Equal(new Throw(10, 0.8f, 1, LevelPlan.DefaultBoostAfter), Assert.Single(plan.Throws));
    }

    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("[]", "a \"throws\" list")]
    [InlineData("""{ "throws": [ 3 ] }""", "throws[0] must be an object")]
    [InlineData("""{ "throws": [ { "power": 0.5 } ] }""", "throws[0].angle must be a number")]
    [InlineData("""{ "throws": [ { "angle": 5, "power": 1.5 } ] }""", "throws[0].power must be from 0 to 1")]
    [InlineData("""{ "throws": [ { "angle": 5, "power": 0.5, "colour": "green" } ] }""", "throws[0].colour must be one of red, yellow, blue")]
    [InlineData("""{ "throws": [ { "angle": 5, "power": 0.5, "boost": "yes" } ] }""", "throws[0].boost must be true or false")]
    [InlineData("""{ "throws": [ { "angle": 5, "power": 0.5, "boostAfter": -1 } ] }""", "throws[0].boostAfter must be a whole number")]
    public void A_bad_plan_is_refused_naming_the_file_and_the_throw(string json, string problem)
    {
        var e = Assert.Throws<FormatException>(() => LevelPlan.Parse(json, "dir/level4.plan.json"));
        // The path is passed in only as a name, and must open the message exactly as given, folder
        // included.
        Assert.StartsWith("dir/level4.plan.json: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
