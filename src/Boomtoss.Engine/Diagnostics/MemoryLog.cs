namespace Boomtoss.Engine.Diagnostics;

/// <summary>Keeps log lines in memory (tests read them); optionally forwards to another log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly ILog? forward;
    private readonly List<string> lines = new();

    public MemoryLog(ILog? forward = null) => this.forward = forward;

    public IReadOnlyList<string> Lines => lines;

    public bool Contains(string fragment) => lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Info(string message) { Add(message); forward?.Info(message); }
    public void Warn(string message) { Add("warning: " + message); forward?.Warn(message); }
    public void Error(string message) { Add("error: " + message); forward?.Error(message); }

    private void Add(string line)
    {
        if (lines.Count > 20000) lines.RemoveRange(0, 10000); // long headless runs must not grow without bound
        lines.Add(line);
    }
}
