namespace Boomtoss.Engine.Diagnostics;

/// <summary>The game's debug log.</summary>
public interface ILog
{
    /// <summary>
    /// Writes one line as it is. A world calls its log from the thread that runs it; neither log here locks, so a log
    /// shared by worlds on several threads (solver workers) must.
    /// </summary>
    void Info(string message);
    /// <summary>Writes one line marked as a warning (something wrong that the game worked around).</summary>
    void Warn(string message);
    /// <summary>Writes one line marked as an error (something failed and was skipped); must not throw.</summary>
    void Error(string message);
}
