namespace Boomtoss.Engine.Diagnostics;

/// <summary>Keeps log lines in memory (tests read them); optionally forwards to another log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly ILog? forward;
    private readonly List<string> lines = new();

    /// <summary>A log in memory that also passes every line on to <paramref name="forward"/>, if given.</summary>
    public MemoryLog(ILog? forward = null) => this.forward = forward;

    /// <summary>
    /// The lines kept, oldest first, with "warning: " and "error: " prefixes; the oldest half is dropped past 20,000
    /// lines.
    /// </summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Whether any kept line contains <paramref name="fragment"/> (ordinal, case-sensitive).</summary>
    public bool Contains(string fragment) => lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <inheritdoc/>
    public void Info(string message) { Add(message); forward?.Info(message); }
    /// <inheritdoc/>
    public void Warn(string message) { Add("warning: " + message); forward?.Warn(message); }
    /// <inheritdoc/>
    public void Error(string message) { Add("error: " + message); forward?.Error(message); }

    private void Add(string line)
    {
        if (lines.Count > 20000) lines.RemoveRange(0, 10000); // long headless runs must not grow without bound
        lines.Add(line);
    }
}
