/*
 * Checks how the desktop host turns its command line into options or into an error. The tests hand
 * an argument array to CommandLineParser.Parse and read the result: Options when the line is good,
 * Ok and Error when it is not. The last test goes through Program.Main instead, to see that a
 * rejected line becomes an exit code. Nothing is shared between the tests, so a new option can be
 * covered by adding a row or a field check.
 */
using Boomtoss.Desktop;
using Boomtoss.Desktop.Cli;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public class CommandLineParserTests
{
    [Fact]
    public void No_arguments_plays_the_game_in_its_window()
    {
        // Options is nullable. If the parser rejected the line and left it null, the next line
        // would throw and the test would still fail.
        var o = CommandLineParser.Parse([]).Options!;
        Assert.Equal(HostCommand.Play, o.Command);
        Assert.False(o.Headless);
        // Null means the option was not given, which keeps "no limit asked for" apart from any
        // number.
        Assert.Null(o.Frames);
        Assert.Null(o.Game.Level);
    }

    [Fact]
    public void Every_option_lands_in_its_field()
    {
        // The values all differ, so two options written to each other's field would show up: 90
        // against 144, and three addresses with three schemes. The seed -7 also shows that a value
        // may begin with a single dash, while a following "--headless" is not taken as a value.
        var o = CommandLineParser.Parse([
            "--headless", "--data-dir", "/tmp/d", "--frames", "90", "--display-hz", "144", "--screenshot", "s.png", "--level", "RuffWing/4/12",
            "--input", "in.txt", "--autoplay", "--exit-on-result", "--dump-ui", "ui.json", "--export-audio", "/tmp/mix.wav", "--today", "2026-12-24", "--seed", "-7",
            "--remote-config-url", "http://127.0.0.1:9/rc", "--country-url", "https://example.org/c", "--config-file-url", "file:///tmp/c.json",
        ]).Options!;
        Assert.True(o.Headless);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(90, o.Frames);
        Assert.Equal(144, o.DisplayHz);
        Assert.Equal("s.png", o.ScreenshotFile);
        Assert.Equal("RuffWing/4/12", o.Game.Level);
        Assert.Equal("in.txt", o.InputFile);
        Assert.True(o.Game.Autoplay);
        Assert.True(o.Game.ExitOnResult);
        Assert.Equal("ui.json", o.DumpUiFile);
        Assert.Equal("/tmp/mix.wav", o.ExportAudioFile);
        Assert.Equal(new DateOnly(2026, 12, 24), o.Today);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("http://127.0.0.1:9/rc", o.Endpoints.RemoteConfigUrl);
        Assert.Equal("https://example.org/c", o.Endpoints.CountryUrl);
        Assert.Equal("file:///tmp/c.json", o.Endpoints.ConfigFileUrl);
    }

    [Fact]
    public void Options_after_a_flag_keep_the_flags_already_set()
    {
        // GameOptions is rebuilt per option; a later one must not drop an earlier one
        var o = CommandLineParser.Parse(["--autoplay", "--level", "Puzzle/5/3", "--exit-on-result"]).Options!;
        Assert.True(o.Game.Autoplay);
        Assert.True(o.Game.ExitOnResult);
        Assert.Equal("Puzzle/5/3", o.Game.Level);
    }

    /// <summary>
    /// Rows that leave out the last columns use the parameter defaults, writePlans false and jobs
    /// null. The --write-plans row puts the flag before the filter and the --jobs row puts it
    /// after, so the filter must be found on either side.
    /// </summary>
    [Theory]
    [InlineData(new[] { "verify-levels" }, null)]
    [InlineData(new[] { "verify-levels", "Pellor" }, "Pellor")]
    [InlineData(new[] { "verify-levels", "Pellor/0" }, "Pellor/0")]
    [InlineData(new[] { "verify-levels", "--write-plans", "Pellor/0/3" }, "Pellor/0/3", true)]
    [InlineData(new[] { "verify-levels", "Puzzle", "--jobs", "3" }, "Puzzle", false, 3)]
    public void Verify_levels_is_a_command_with_an_optional_filter(string[] args, string? filter, bool writePlans = false, int? jobs = null)
    {
        var o = CommandLineParser.Parse(args).Options!;
        Assert.Equal(HostCommand.VerifyLevels, o.Command);
        Assert.Equal(filter, o.VerifyFilter);
        Assert.Equal(writePlans, o.VerifyWritePlans);
        Assert.Equal(jobs, o.VerifyJobs);
    }

    /// <summary>
    /// The first column only labels the failure, the second is a fragment to look for in the error,
    /// and the rest is gathered into args. Several rows have nearly the right form: 2026-13-01 is
    /// laid out as a date but has no such month, and Pellor/0 is a good verify filter but lacks the
    /// level that --level demands.
    /// </summary>
    [Theory]
    [InlineData("unknown", "unknown option '--bogus'", "--bogus")]
    [InlineData("value", "--frames needs a value", "--frames")]
    [InlineData("value", "--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("number", "--frames wants a whole number above 0", "--frames", "0")]
    [InlineData("number", "--frames wants a whole number above 0", "--frames", "ten")]
    [InlineData("number", "--seed wants a whole number", "--seed", "1.5")]
    [InlineData("rate", "--display-hz wants a whole number of hertz from 10 to 1000", "--display-hz", "5")]
    [InlineData("rate", "--display-hz wants a whole number of hertz from 10 to 1000", "--display-hz", "59.94")]
    [InlineData("date", "--today wants a date", "--today", "2026-13-01")]
    [InlineData("date", "--today wants a date", "--today", "24/12/2026")]
    [InlineData("level", "--level wants TYPE/SEASON/LEVEL", "--level", "Pellor/0")]
    [InlineData("level", "--level wants TYPE/SEASON/LEVEL", "--level", "Pellor/x/1")]
    [InlineData("url", "--country-url wants an http(s) or file address", "--country-url", "not a url")]
    [InlineData("url", "--remote-config-url wants an http(s) or file address", "--remote-config-url", "ftp://host/x")]
    [InlineData("stray", "unexpected argument 'play'", "play")]
    [InlineData("window", "--export-audio needs --headless", "--export-audio", "/tmp/mix.wav")]
    [InlineData("verify", "verify-levels must be the first word", "--headless", "verify-levels")]
    [InlineData("verify", "is not TYPE, TYPE/SEASON or TYPE/SEASON/LEVEL", "verify-levels", "Pellor/0/1/2")]
    [InlineData("verify", "--jobs wants a whole number above 0", "verify-levels", "--jobs", "0")]
    [InlineData("verify", "unknown option '--fast'", "verify-levels", "--fast")]
    [InlineData("verify", "at most one filter", "verify-levels", "Pellor", "Puzzle")]
    public void Bad_command_lines_say_what_is_wrong(string why, string message, params string[] args)
    {
        var r = CommandLineParser.Parse(args);
        Assert.False(r.Ok, why);
        // Only a fragment is compared, so the parser may add text around it without breaking the
        // row.
        Assert.Contains(message, r.Error);
    }

    /// <summary>
    /// Each row must be a line that gets rejected, because Main runs inside the test process and an
    /// accepted line would go on to start the game there.
    /// </summary>
    [Theory]
    [InlineData("--frames", "-3")]
    [InlineData("--level", "nope")]
    [InlineData("--whatever")]
    public void Bad_command_lines_exit_with_code_2(params string[] args)
    {
        Assert.Equal(2, Program.Main(args));
    }
}
