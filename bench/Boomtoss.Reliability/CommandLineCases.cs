/*
 * Sets up a temporary folder of awkward files, then starts the game's executable once per row of a
 * table and compares the exit code, the "error:" lines and the files left behind with what the row
 * expects. Run does this in order: fixtures first, then the table that refers to them by path,
 * then the loop, then the clean-up. The cases run one after another and share the folder, so
 * whatever one leaves there is visible to the next. The return value is the number of failed
 * cases, which Program adds to the other trials.
 */
namespace Boomtoss.Reliability;

/// <summary>
/// The command line as a careless or unlucky user types it, through the real executable: each case must end
/// with exit code 0 or 2, a refusal in exactly one line, and no file half-written.
/// </summary>
public static class CommandLineCases
{
    /// <summary>
    /// An empty Says skips the message check, and a null MustNotExist skips the check for a written
    /// file. User is set where the expected refusal rests on file permissions.
    /// </summary>
    private sealed record Case(string Name, string[] Args, int Code, string Says, string? User = null, Dictionary<string, string?>? Environment = null, string? MustNotExist = null);

    public static int Run()
    {
        var t = Directory.CreateTempSubdirectory("boomtoss-cli-").FullName;
        // A new temporary folder is open to its owner alone. The cases that run as user 65534 must
        // be able to enter it and write there, or they would fail before reaching the path they
        // test.
        File.SetUnixFileMode(t, (UnixFileMode)0b111_111_111);
        var data = Path.Combine(t, "data");
        File.WriteAllText(Path.Combine(t, "file.txt"), "1 down 5 5\n");
        File.WriteAllBytes(Path.Combine(t, "huge.txt"), new byte[2 * 1024 * 1024]);
        // Not valid UTF-8: 0xC3 must be followed by a byte from 0x80 to 0xBF, and 0x28 is not one;
        // 0xFF and 0xFE never occur in UTF-8.
        File.WriteAllBytes(Path.Combine(t, "binary.txt"), [0xC3, 0x28, 0xFF, 0xFE]);
        File.WriteAllText(Path.Combine(t, "bad-line.txt"), "1 down 5 5\n2 wiggle\n");
        File.WriteAllText(Path.Combine(t, "shot-folder.txt"), "1 shot " + t + "\n");
        File.WriteAllText(Path.Combine(t, "secret.txt"), "1 down 5 5\n");
        // Root reads files whatever their mode, so this only forces a refusal when the child runs
        // as an ordinary user. The same holds for the unwritable folder below.
        File.SetUnixFileMode(Path.Combine(t, "secret.txt"), UnixFileMode.None);
        Directory.CreateDirectory(Path.Combine(t, "locked"));
        File.SetUnixFileMode(Path.Combine(t, "locked"), UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        // The wait makes sure the pipe exists before its case runs. Opening a pipe for reading
        // normally blocks until a writer appears, so the game has to refuse it by its type.
        System.Diagnostics.Process.Start("mkfifo", Path.Combine(t, "fifo"))!.WaitForExit();
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        // Puts the case's own options after a short headless run in the shared data folder. Rows
        // that test --data-dir or --frames spell out their arguments instead, because these are
        // already given here.
        string[] H(params string[] more) => ["--headless", "--frames", "3", "--data-dir", data, .. more];

        var cases = new[]
        {
            new Case("a plain headless run", H(), 0, ""),
            new Case("--dump-ui with an empty name", H("--dump-ui", ""), 2, "--dump-ui needs a file name"),
            new Case("--screenshot with an empty name", H("--screenshot", ""), 2, "--screenshot needs a file name"),
            new Case("--input with an empty name", H("--input", ""), 2, "--input needs a file name"),
            new Case("--data-dir with an empty name", ["--headless", "--frames", "3", "--data-dir", ""], 2, "--data-dir needs a folder"),
            new Case("--input a folder", H("--input", t), 2, "is a folder"),
            new Case("--input /dev/zero", H("--input", "/dev/zero"), 2, "not a regular file"),
            new Case("--input a pipe", H("--input", Path.Combine(t, "fifo")), 2, "not a regular file"),
            new Case("--input a missing file", H("--input", Path.Combine(t, "none.txt")), 2, "does not exist"),
            new Case("--input a 2 MB file", H("--input", Path.Combine(t, "huge.txt")), 2, "more than the"),
            new Case("--input a binary file", H("--input", Path.Combine(t, "binary.txt")), 2, "not a text file"),
            new Case("--input a file the user may not read", H("--input", Path.Combine(t, "secret.txt")), 2, "cannot be read", "65534"),
            new Case("--input a malformed line", H("--input", Path.Combine(t, "bad-line.txt")), 2, "bad-line.txt line 2"),
            new Case("--input a shot into a folder", H("--input", Path.Combine(t, "shot-folder.txt")), 2, "is a folder"),
            new Case("--screenshot a folder", H("--screenshot", t), 2, "is a folder"),
            new Case("--screenshot /dev/full", H("--screenshot", "/dev/full"), 2, "not a regular file"),
            new Case("--screenshot into a folder the user may not write", H("--screenshot", Path.Combine(t, "locked", "a.png")), 2, "cannot be written", "65534", MustNotExist: Path.Combine(t, "locked", "a.png")),
            new Case("--dump-ui under a file", H("--dump-ui", Path.Combine(t, "file.txt", "ui.json")), 2, "is a file, not a folder"),
            new Case("--dump-ui into a folder the user may not write", H("--dump-ui", Path.Combine(t, "locked", "ui.json")), 2, "cannot be written", "65534", MustNotExist: Path.Combine(t, "locked", "ui.json")),
            new Case("--data-dir a file", ["--headless", "--frames", "3", "--data-dir", Path.Combine(t, "file.txt")], 2, "is not a folder"),
            new Case("--data-dir a folder that cannot be made", ["--headless", "--frames", "3", "--data-dir", Path.Combine(t, "locked", "new")], 2, "cannot be created", "65534"),
            new Case("--level of no type", H("--level", "Nope/0/1"), 2, "Nope/0/1"),
            new Case("--level past the last level", H("--level", "Pellor/0/999"), 2, "Pellor/0/999"),
            new Case("--level in the wrong season", H("--level", "Pellor/9/1"), 2, "Pellor/9/1"),
            new Case("--frames 0", ["--headless", "--frames", "0"], 2, "--frames"),
            new Case("--seed not a number", ["--headless", "--seed", "x"], 2, "--seed"),
            new Case("--today not a date", ["--headless", "--today", "2026-13-01"], 2, "--today"),
            new Case("an unknown option", ["--headless", "--fast"], 2, "unknown option"),
            new Case("a window without a display", ["--frames", "3", "--data-dir", data], 2, "--headless", Environment: noDisplay),
            new Case("a window on a display that is not there", ["--frames", "3", "--data-dir", data], 2, "cannot be reached", Environment: new() { ["DISPLAY"] = ":97" }),
        };
        int failures = 0;
        Console.WriteLine("cli: each case through the executable");
        foreach (var c in cases)
        {
            // Copies the row's environment, so the shared noDisplay dictionary stays unchanged.
            // The four entries set here win over the row's own, and HOME keeps home-based paths
            // inside the temporary folder.
            var env = new Dictionary<string, string?>(c.Environment ?? new()) { ["HOME"] = t, ["DOTNET_CLI_HOME"] = t, ["XDG_DATA_HOME"] = null, ["XDG_CACHE_HOME"] = null };
            var (code, _, stderr, seconds) = ChildProcess.Run(ChildProcess.Info(ChildProcess.GameDll, c.Args, env, c.User));
            // Other output on stderr is ignored: only lines that begin with "error:" count as
            // refusals.
            var errorLines = stderr.Split('\n').Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();
            var problems = new List<string>();
            if (code != c.Code) problems.Add($"exit {code}, not {c.Code}");
            // Two error lines fail a refusal just as none does. A case that expects exit code 0 is
            // not held to any number.
            if (c.Code == 2 && errorLines.Count != 1) problems.Add($"{errorLines.Count} error lines");
            if (c.Says.Length > 0 && !errorLines.Exists(l => l.Contains(c.Says, StringComparison.Ordinal))) problems.Add($"no line says '{c.Says}'");
            if (c.MustNotExist != null && File.Exists(c.MustNotExist)) problems.Add("a file was written");
            // Searches the whole folder after each case. Nothing is cleaned up in between, so a
            // leftover is reported for the case that made it and for those after it.
            if (Directory.GetFiles(t, "*.part", SearchOption.AllDirectories).Length > 0) problems.Add("a half-written file was left");
            // Counts cases, not problems: a wrong exit code together with a missing message adds
            // one.
            if (problems.Count > 0) failures++;
            Console.WriteLine($"  {(problems.Count == 0 ? "ok  " : "FAIL")} {c.Name,-50} exit {code} {seconds:F1} s  {(errorLines.Count > 0 ? errorLines[0] : "")}{(problems.Count == 0 ? "" : "  <- " + string.Join("; ", problems))}");
        }
        // Removing a file needs write permission on its folder, so this comes before the recursive
        // delete in case something was written there.
        File.SetUnixFileMode(Path.Combine(t, "locked"), (UnixFileMode)0b111_111_111);
        Directory.Delete(t, recursive: true);
        Console.WriteLine($"cli: {cases.Length} cases, {failures} failed");
        return failures;
    }
}
