namespace Boomtoss.Engine.Diagnostics;

/// <summary>The game's debug log.</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}
