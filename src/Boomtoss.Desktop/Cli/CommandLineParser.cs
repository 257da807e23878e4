/*
 * Reads the argument list once, left to right, and returns a ParseResult that holds either the
 * finished options or the message for the first problem found. Parse hands the list to ParseVerify
 * when the first word is verify-levels; otherwise it collects host, game and endpoint settings in
 * three separate values and joins them only at the end. No state outlives a call, and a repeated
 * setting takes its last value. File paths are mostly passed on as given for CommandLineFiles to
 * check, which works from the HostOptions made here.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Boomtoss.Game;

namespace Boomtoss.Desktop.Cli;

/// <summary>Turns argv into <see cref="HostOptions"/>. It checks shapes only; whether a level exists is the game's call.</summary>
public static partial class CommandLineParser
{
    /// <summary>
    /// Kept by hand: a new option needs its place here as well as in the parsing code, since
    /// nothing derives one from the other.
    /// </summary>
    public const string Usage =
        "usage: Boomtoss [--headless] [--data-dir DIR] [--frames N] [--display-hz N] [--screenshot FILE] [--level TYPE/SEASON/LEVEL]\n" +
        "                [--input FILE] [--replay FILE] [--autoplay] [--exit-on-result] [--dump-ui FILE] [--today YYYY-MM-DD] [--seed N]\n" +
        "                [--export-audio FILE.wav] [--timings FILE]\n" +
        "                [--remote-config-url U] [--country-url U] [--config-file-url U]\n" +
        "                [--edit TYPE/SEASON/LEVEL | --edit my/NAME] [--levels-dir DIR]\n" +
        "       Boomtoss verify-levels [--write-plans] [--write-list] [--alike] [--jobs N] [TYPE[/SEASON[/LEVEL]]]";

    /// <summary>
    /// Both bounds are themselves accepted: 10 and 1000 pass, 9 and 1001 are refused.
    /// </summary>
    public const int MinDisplayHz = 10;
    public const int MaxDisplayHz = 1000;

    /// <summary>
    /// All three parts are required and the last two are digits only, so Pellor/0/1 matches while
    /// Pellor/0 and Pellor/0/x do not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*/\d+/\d+$")]
    private static partial Regex LevelShape();

    /// <summary>
    /// The name is 1 to 40 characters with no dot or further slash, so it cannot name another
    /// folder.
    /// </summary>
    [GeneratedRegex(@"^my/[A-Za-z0-9_-]{1,40}$")]
    private static partial Regex MyLevelShape();

    /// <summary>
    /// The level group sits inside the season group, so a level cannot be given without its season:
    /// Pellor, Pellor/0 and Pellor/0/3 match, Pellor/ does not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*(/\d+(/\d+)?)?$")]
    private static partial Regex VerifyShape();

    /// <summary>
    /// Expects the verb itself at index 0 and starts after it. Options and the filter may come in
    /// either order.
    /// </summary>
    private static ParseResult ParseVerify(IReadOnlyList<string> args, HostOptions o)
    {
        // Stays null when no filter is given, and doubles as the mark that one was already seen.
        string? filter = null;
        for (int i = 1; i < args.Count; i++)
        {
            string a = args[i];
            if (a == "--write-plans") { o = o with { VerifyWritePlans = true }; continue; }
            if (a == "--write-list") { o = o with { VerifyWriteList = true }; continue; }
            if (a == "--alike") { o = o with { VerifyAlike = true }; continue; }
            if (a == "--jobs")
            {
                // NumberStyles.None allows digits only, so a sign, a space or a number too big for
                // int fails the parse just as a word does.
                if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int jobs) || jobs < 1)
                    return ParseResult.Failure("verify-levels: --jobs wants a whole number above 0");
                o = o with { VerifyJobs = jobs };
                // Steps over the number, which would otherwise be read as the filter on the next
                // turn.
                i++;
                continue;
            }
            if (a.StartsWith('-')) return ParseResult.Failure($"verify-levels: unknown option '{a}'");
            if (filter != null) return ParseResult.Failure($"verify-levels takes at most one filter, got '{a}'");
            if (!VerifyShape().IsMatch(a))
                return ParseResult.Failure($"verify-levels: '{a}' is not TYPE, TYPE/SEASON or TYPE/SEASON/LEVEL (e.g. Pellor, Pellor/0 or Pellor/0/3)");
            filter = a;
        }
        return ParseResult.Success(o with { Command = HostCommand.VerifyLevels, VerifyFilter = filter });
    }

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        var game = new GameOptions();
        var endpoints = new ServiceEndpoints();
        int i = 0;

        // Only the first position selects this mode; the word met later gets its own error in the
        // loop below.
        if (args.Count > 0 && args[0] == "verify-levels") return ParseVerify(args, o);

        while (i < args.Count)
        {
            // From here on i points at the next unread argument, which is the value if this option
            // takes one.
            string a = args[i++];
            // Help wins at once: whatever follows is not looked at, but a mistake before it has
            // already been returned.
            if (a is "--help" or "-h") return ParseResult.Success(o with { Command = HostCommand.Help });
            if (a is "--headless") { o = o with { Headless = true }; continue; }
            // With rebuilds the options from the properties it lists, so one added to GameOptions
            // must be listed there or this flag resets it.
            if (a is "--autoplay") { game = With(game, autoplay: true); continue; }
            if (a is "--exit-on-result") { game = With(game, exitOnResult: true); continue; }
            if (a is "verify-levels") return ParseResult.Failure("verify-levels must be the first word on the command line");
            if (!TakesValue(a)) return ParseResult.Failure(a.StartsWith('-') ? $"unknown option '{a}'" : $"unexpected argument '{a}'");
            // Only a double dash marks a missing value, so --seed -5 still reads -5 as its value.
            if (i >= args.Count || args[i].StartsWith("--", StringComparison.Ordinal)) return ParseResult.Failure($"{a} needs a value");
            string v = args[i++];
            switch (a)
            {
                case "--data-dir": o = o with { DataDir = v }; break;
                case "--screenshot": o = o with { ScreenshotFile = v }; break;
                case "--input": o = o with { InputFile = v }; break;
                // Sets both: CommandLineFiles reads the script through InputFile, and a non-null
                // ReplayFile makes it check the replay header too.
                case "--replay": o = o with { InputFile = v, ReplayFile = v }; break;
                case "--dump-ui": o = o with { DumpUiFile = v }; break;
                case "--export-audio": o = o with { ExportAudioFile = v }; break;
                case "--timings": o = o with { TimingsFile = v }; break;
                case "--frames":
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return ParseResult.Failure($"--frames wants a whole number above 0, got '{v}'");
                    o = o with { Frames = frames };
                    break;
                case "--display-hz":
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var hz) || hz < MinDisplayHz || hz > MaxDisplayHz)
                        return ParseResult.Failure($"--display-hz wants a whole number of hertz from {MinDisplayHz} to {MaxDisplayHz}, got '{v}'");
                    o = o with { DisplayHz = hz };
                    break;
                case "--seed":
                    // The one number here that may carry a sign; zero is fine as well.
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return ParseResult.Failure($"--seed wants a whole number, got '{v}'");
                    o = o with { Seed = seed };
                    break;
                case "--today":
                    // The exact format wants four, two and two digits, whatever the machine's
                    // culture; a day the month lacks is refused.
                    if (!DateOnly.TryParseExact(v, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var today))
                        return ParseResult.Failure($"--today wants a date as YYYY-MM-DD, got '{v}'");
                    o = o with { Today = today };
                    break;
                case "--edit":
                    if (!LevelShape().IsMatch(v) && !MyLevelShape().IsMatch(v))
                        return ParseResult.Failure($"--edit wants TYPE/SEASON/LEVEL (e.g. Pellor/0/1) or my/NAME (letters, digits, - and _), got '{v}'");
                    game = game with { Edit = v };
                    break;
                case "--levels-dir":
                    // Looked up on disk right here, unlike the data folder, which is left to
                    // CommandLineFiles.
                    if (v.Length == 0 || !Directory.Exists(v)) return ParseResult.Failure($"--levels-dir wants an existing folder, got '{v}'");
                    game = game with { LevelsDir = v };
                    break;
                case "--level":
                    if (!LevelShape().IsMatch(v)) return ParseResult.Failure($"--level wants TYPE/SEASON/LEVEL (e.g. Pellor/0/1), got '{v}'");
                    game = With(game, level: v);
                    break;
                // Reached by the three address options, and by any name listed in TakesValue
                // without a case of its own.
                default:
                    if (!IsUrl(v)) return ParseResult.Failure($"{a} wants an http(s) or file address, got '{v}'");
                    endpoints = a switch
                    {
                        "--remote-config-url" => endpoints with { RemoteConfigUrl = v },
                        "--country-url" => endpoints with { CountryUrl = v },
                        _ => endpoints with { ConfigFileUrl = v },
                    };
                    break;
            }
        }

        // Checked after the loop so that the two options may come in either order.
        if (o.ExportAudioFile != null && !o.Headless)
            return ParseResult.Failure("--export-audio needs --headless (a window plays its sound instead)");
        return ParseResult.Success(o with { Game = game, Endpoints = endpoints });
    }

    /// <summary>
    /// Must name every option the switch in Parse handles: one missing here is reported as unknown
    /// before its case is reached.
    /// </summary>
    private static bool TakesValue(string option) => option is "--data-dir" or "--screenshot" or "--input" or "--dump-ui" or "--replay" or "--export-audio" or "--timings"
        or "--edit" or "--levels-dir" or "--frames" or "--display-hz" or "--seed" or "--today" or "--level" or "--remote-config-url" or "--country-url" or "--config-file-url";

    /// <summary>
    /// Relative addresses and other schemes fail; the text itself is kept as typed, not the parsed
    /// form.
    /// </summary>
    private static bool IsUrl(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeFile);

    // GameOptions has init-only properties and no copy constructor, so it is rebuilt field by field.
    private static GameOptions With(GameOptions g, string? level = null, bool? autoplay = null, bool? exitOnResult = null) => new()
    {
        Level = level ?? g.Level,
        Autoplay = autoplay ?? g.Autoplay,
        ExitOnResult = exitOnResult ?? g.ExitOnResult,
        AssetsFolder = g.AssetsFolder,
        Edit = g.Edit,
        LevelsDir = g.LevelsDir,
    };
}
