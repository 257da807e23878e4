/*
 * Starts the built game in a child process and returns its exit code with all it wrote to stdout
 * and stderr. With a virtual display wanted, xvfb-run is started and launches dotnet in turn;
 * otherwise dotnet is started directly. The search for xvfb-run also decides whether tests marked
 * XvfbFact are skipped.
 */
using System.Diagnostics;

namespace Boomtoss.Tests.Desktop;

/// <summary>Runs the real Boomtoss executable built beside the tests, optionally under Xvfb.</summary>
public static class HostProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Boomtoss.dll");

    /// <summary>
    /// Looked up once when the class is first used; null when no PATH folder has it.
    /// </summary>
    public static string? XvfbRun { get; } = Find("xvfb-run");

    public static (int code, string stdout, string stderr) Run(bool underXvfb, params string[] args) => Run(underXvfb, args, null);

    /// <summary>As <see cref="Run(bool, string[])"/>, with environment variables set (a null value removes one).</summary>
    public static (int code, string stdout, string stderr) Run(bool underXvfb, string[] args, IDictionary<string, string?>? environment)
    {
        // XvfbRun must not be null here, so callers that ask for Xvfb belong under XvfbFact.
        var info = new ProcessStartInfo(underXvfb ? XvfbRun! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            // Order matters: xvfb-run's own options, then the program it launches, then the dll
            // and the game's arguments added below.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) info.ArgumentList.Add(a);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.ArgumentList.Add(Dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both reads start before the wait, since a child that fills an unread pipe would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Under Xvfb the game is a grandchild, so killing only the started process could leave
            // it running.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Boomtoss {string.Join(' ', args)} did not finish in two minutes");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    private static string? Find(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>A test that needs a virtual display; skipped, saying why, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : Xunit.FactAttribute
{
    public XvfbFactAttribute()
    {
        if (HostProcess.XvfbRun == null) Skip = "xvfb-run is not installed (.ci/run installs it: apt-get install xvfb xauth)";
    }
}
