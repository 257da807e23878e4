/*
 * Checks the path rules of the command line at two depths. Most tests parse arguments and pass the
 * options to CommandLineFiles.Check, which returns null or a one-line error and hands back the
 * script's events; the last test starts the real executable and reads its exit code and stderr.
 * Parsing must succeed even for a bad path, because the check that follows is what refuses it.
 */
using Boomtoss.Desktop.Cli;
using Boomtoss.Tests.Desktop;
using Xunit;

namespace Boomtoss.Tests.Reliability;

/// <summary>Every path the command line takes is checked before the run: a bad one is one line and exit code 2.</summary>
public sealed class CommandLinePathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each row works in its own folder.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-paths-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    public static TheoryData<string, string, string> BadPaths => new()
    {
        // option, path ({T} is a temporary folder), what the line must say
        { "--dump-ui", "", "needs a file name" },
        { "--screenshot", "", "needs a file name" },
        { "--input", "", "needs a file name" },
        { "--data-dir", "", "needs a folder" },
        { "--input", "{T}", "is a folder" },
        { "--screenshot", "{T}", "is a folder" },
        { "--dump-ui", "{T}/", "is a folder" },
        { "--input", "{T}/missing.txt", "does not exist" },
        { "--input", "/dev/zero", "not a regular file" },
        { "--input", "{T}/fifo", "not a regular file" },
        { "--input", "{T}/huge.txt", "more than the" },
        { "--input", "{T}/binary.txt", "not a text file" },
        { "--screenshot", "/dev/full", "not a regular file" },
        { "--dump-ui", "{T}/file.txt/ui.json", "is a file, not a folder" },
        { "--data-dir", "{T}/file.txt", "is not a folder" },
        { "--screenshot", "/proc/boomtoss/shot.png", "cannot be written" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_bad_path_is_refused_before_the_run_with_a_line_that_names_it(string option, string path, string says)
    {
        File.WriteAllText(Path.Combine(temp, "file.txt"), "1 down 5 5\n");
        // One byte over the limit is the smallest size that must be refused. The row expects the
        // message about size, not one about content.
        File.WriteAllBytes(Path.Combine(temp, "huge.txt"), new byte[PathChecks.MaxInputBytes + 1]);
        // Not valid UTF-8: 0xC3 starts a two-byte character, but 0x28 cannot continue it, and 0xFF
        // never occurs in UTF-8.
        File.WriteAllBytes(Path.Combine(temp, "binary.txt"), [0xC3, 0x28, 0xFF]);
        // Reading a FIFO that has no writer blocks, so the check must refuse it by its kind and
        // not by trying to read it.
        if (!File.Exists(Path.Combine(temp, "fifo"))) System.Diagnostics.Process.Start("mkfifo", Path.Combine(temp, "fifo")).WaitForExit();
        path = path.Replace("{T}", temp, StringComparison.Ordinal);
        var parsed = CommandLineParser.Parse(["--headless", option, path]);
        Assert.True(parsed.Ok, parsed.Error);

        var error = CommandLineFiles.Check(parsed.Options!, out _);

        Assert.NotNull(error);
        Assert.Contains(says, error, StringComparison.Ordinal);
        Assert.Contains(option, error, StringComparison.Ordinal);
        // Testing whether a path can be written must leave no probe file behind.
        Assert.Empty(Directory.GetFiles(temp, ".boomtoss-write-check-*"));
    }

    [Fact]
    public void Good_paths_pass_and_a_shot_inside_the_script_is_checked_too()
    {
        var script = Path.Combine(temp, "script.txt");
        // The shot's folder "out" does not exist yet, which is allowed. The path is known only
        // once the script is read.
        File.WriteAllText(script, "1 down 5 5\n2 shot " + Path.Combine(temp, "out", "a.png") + "\n");
        var ok = CommandLineParser.Parse(["--input", script, "--screenshot", Path.Combine(temp, "new", "dir", "b.png"), "--dump-ui", Path.Combine(temp, "ui.json")]);
        Assert.Null(CommandLineFiles.Check(ok.Options!, out var events));
        Assert.Equal(2, events!.Count);
        Assert.False(Directory.Exists(Path.Combine(temp, "new")), "checking makes no folder");

        // Now the shot points at the temporary folder itself, so the error has to come from inside
        // a script whose own path is good.
        File.WriteAllText(script, "1 shot " + temp + "\n");
        var bad = CommandLineParser.Parse(["--input", script]);
        Assert.Contains("is a folder", CommandLineFiles.Check(bad.Options!, out _), StringComparison.Ordinal);
    }

    [Fact]
    public void The_executable_prints_each_refusal_once_and_exits_2()
    {
        var data = Path.Combine(temp, "data");
        var cases = new (string[] Args, string Says)[]
        {
            (["--headless", "--frames", "1", "--data-dir", data, "--dump-ui", ""], "--dump-ui needs a file name"),
            (["--headless", "--frames", "1", "--data-dir", data, "--level", "Pellor/0/99"], "Pellor/0/99"),
            (["--frames", "1", "--data-dir", data], "--headless"), // no display in this environment
        };
        foreach (var (args, says) in cases)
        {
            var env = new Dictionary<string, string?> { ["DISPLAY"] = null };
            var (code, _, stderr) = HostProcess.Run(underXvfb: false, args, env);
            Assert.True(code == 2, $"{string.Join(' ', args)}: exit {code}\n{stderr}");
            // Exactly one line may carry the message: none would hide the reason, and two would
            // mean it was reported at two levels.
            var lines = stderr.Split('\n').Where(l => l.Contains(says, StringComparison.Ordinal)).ToList();
            Assert.True(lines.Count == 1, $"{string.Join(' ', args)}: expected one line with '{says}'\n{stderr}");
        }
        Assert.False(File.Exists(Path.Combine(temp, "ui.json")));
    }
}
