namespace Boomtoss.Engine.Diagnostics;

/// <summary>The game's debug log.</summary>
public interface ILog
{
    /// <summary>Writes one line as it is. Called on the game thread; implementations need not be thread-safe.</summary>
    void Info(string message);
    /// <summary>Writes one line marked as a warning (something wrong that the game worked around).</summary>
    void Warn(string message);
    /// <summary>Writes one line marked as an error (something failed and was skipped); must not throw.</summary>
    void Error(string message);
}
