using System.Globalization;
using System.Text.RegularExpressions;
using Boomtoss.Game;

namespace Boomtoss.Desktop.Cli;

/// <summary>Turns argv into <see cref="HostOptions"/>. It checks shapes only; whether a level exists is the game's call.</summary>
public static partial class CommandLineParser
{
    public const string Usage =
        "usage: Boomtoss [--headless] [--data-dir DIR] [--frames N] [--screenshot FILE] [--level TYPE/SEASON/LEVEL]\n" +
        "                [--input FILE] [--autoplay] [--exit-on-result] [--dump-ui FILE] [--today YYYY-MM-DD] [--seed N]\n" +
        "                [--export-audio FILE.wav]\n" +
        "                [--remote-config-url U] [--country-url U] [--config-file-url U]\n" +
        "       Boomtoss verify-levels [TYPE[/SEASON]]";

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*/\d+/\d+$")]
    private static partial Regex LevelShape();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*(/\d+)?$")]
    private static partial Regex VerifyShape();

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        var game = new GameOptions();
        var endpoints = new ServiceEndpoints();
        int i = 0;

        if (args.Count > 0 && args[0] == "verify-levels")
        {
            if (args.Count > 2) return ParseResult.Failure($"verify-levels takes at most one filter, got '{args[2]}'");
            string? filter = args.Count == 2 ? args[1] : null;
            if (filter != null && !VerifyShape().IsMatch(filter))
                return ParseResult.Failure($"verify-levels: '{filter}' is not TYPE or TYPE/SEASON (e.g. Pellor or Pellor/0)");
            return ParseResult.Success(o with { Command = HostCommand.VerifyLevels, VerifyFilter = filter });
        }

        while (i < args.Count)
        {
            string a = args[i++];
            if (a is "--help" or "-h") return ParseResult.Success(o with { Command = HostCommand.Help });
            if (a is "--headless") { o = o with { Headless = true }; continue; }
            if (a is "--autoplay") { game = With(game, autoplay: true); continue; }
            if (a is "--exit-on-result") { game = With(game, exitOnResult: true); continue; }
            if (a is "verify-levels") return ParseResult.Failure("verify-levels must be the first word on the command line");
            if (!TakesValue(a)) return ParseResult.Failure(a.StartsWith('-') ? $"unknown option '{a}'" : $"unexpected argument '{a}'");
            if (i >= args.Count || args[i].StartsWith("--", StringComparison.Ordinal)) return ParseResult.Failure($"{a} needs a value");
            string v = args[i++];
            switch (a)
            {
                case "--data-dir": o = o with { DataDir = v }; break;
                case "--screenshot": o = o with { ScreenshotFile = v }; break;
                case "--input": o = o with { InputFile = v }; break;
                case "--dump-ui": o = o with { DumpUiFile = v }; break;
                case "--export-audio": o = o with { ExportAudioFile = v }; break;
                case "--frames":
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return ParseResult.Failure($"--frames wants a whole number above 0, got '{v}'");
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return ParseResult.Failure($"--seed wants a whole number, got '{v}'");
                    o = o with { Seed = seed };
                    break;
                case "--today":
                    if (!DateOnly.TryParseExact(v, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var today))
                        return ParseResult.Failure($"--today wants a date as YYYY-MM-DD, got '{v}'");
                    o = o with { Today = today };
                    break;
                case "--level":
                    if (!LevelShape().IsMatch(v)) return ParseResult.Failure($"--level wants TYPE/SEASON/LEVEL (e.g. Pellor/0/1), got '{v}'");
                    game = With(game, level: v);
                    break;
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

        if (o.ExportAudioFile != null && !o.Headless)
            return ParseResult.Failure("--export-audio needs --headless (a window plays its sound instead)");
        return ParseResult.Success(o with { Game = game, Endpoints = endpoints });
    }

    private static bool TakesValue(string option) => option is "--data-dir" or "--screenshot" or "--input" or "--dump-ui" or "--export-audio"
        or "--frames" or "--seed" or "--today" or "--level" or "--remote-config-url" or "--country-url" or "--config-file-url";

    private static bool IsUrl(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeFile);

    // GameOptions has init-only properties and no copy constructor, so it is rebuilt field by field.
    private static GameOptions With(GameOptions g, string? level = null, bool? autoplay = null, bool? exitOnResult = null) => new()
    {
        Level = level ?? g.Level,
        Autoplay = autoplay ?? g.Autoplay,
        ExitOnResult = exitOnResult ?? g.ExitOnResult,
        AssetsFolder = g.AssetsFolder,
    };
}
