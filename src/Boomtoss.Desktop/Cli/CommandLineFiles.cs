namespace Boomtoss.Desktop.Cli;

/// <summary>Checks every path the command line names, before the run starts; the first problem is the one line printed.</summary>
public static class CommandLineFiles
{
    /// <summary>Null when all paths are usable (the input script parsed into <paramref name="script"/>); else the error line.</summary>
    public static string? Check(HostOptions o, out List<ScriptEvent>? script)
    {
        script = null;
        if (o.DataDir != null && PathChecks.DataFolder(o.DataDir) is { } dataError) return dataError;
        if (o.ScreenshotFile != null && PathChecks.Output("--screenshot", o.ScreenshotFile) is { } shotError) return shotError;
        if (o.DumpUiFile != null && PathChecks.Output("--dump-ui", o.DumpUiFile) is { } dumpError) return dumpError;
        if (o.InputFile == null) return null;
        var option = o.ReplayFile != null ? "--replay" : "--input";
        if (PathChecks.ReadInput(option, o.InputFile, PathChecks.MaxInputBytes, out var text) is { } inputError) return inputError;
        if (o.ReplayFile != null && !Game.Replays.ReplayHeader.TryRead(text, out _, out var replayError)) return $"--replay {o.ReplayFile}: {replayError}";
        try
        {
            script = InputScriptParser.Parse(text, o.InputFile);
        }
        catch (FormatException e)
        {
            return e.Message;
        }
        foreach (var shot in script.Where(e => e.Kind == ScriptEventKind.Shot).Select(e => e.File).Distinct())
            if (PathChecks.Output($"{o.InputFile}: shot", shot) is { } error) return error;
        return null;
    }
}
