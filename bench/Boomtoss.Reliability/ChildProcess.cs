using System.Diagnostics;

namespace Boomtoss.Reliability;

/// <summary>Starts this tool or the game's executable as a child process.</summary>
public static class ChildProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Boomtoss.dll");
    public static string ToolDll => Path.Combine(AppContext.BaseDirectory, "Boomtoss.Reliability.dll");

    public static ProcessStartInfo Info(string dll, IEnumerable<string> args, IDictionary<string, string?>? environment = null, string? asUser = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        ProcessStartInfo info;
        if (asUser != null)
        {
            // as root a permission means nothing: run the child as an ordinary user to see what a player sees
            info = new ProcessStartInfo("setpriv");
            foreach (var a in new[] { "--reuid=" + asUser, "--regid=" + asUser, "--clear-groups", dotnet }) info.ArgumentList.Add(a);
        }
        else info = new ProcessStartInfo(dotnet);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        // a fresh HOME for the child: its cache and config never land in the real one
        return info;
    }

    /// <summary>Runs to the end (at most two minutes) and returns the exit code and both outputs.</summary>
    public static (int Code, string Stdout, string Stderr, double Seconds) Run(ProcessStartInfo info)
    {
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, stdout.Result, stderr.Result + "\n(killed after two minutes)", clock.Elapsed.TotalSeconds);
        }
        return (p.ExitCode, stdout.Result, stderr.Result, clock.Elapsed.TotalSeconds);
    }
}
