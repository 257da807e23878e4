using Boomtoss.Game.Levels;

namespace Boomtoss.Game;

/// <summary>What the installed game keeps for the life of its world.</summary>
public sealed class GameContext
{
    public LevelLibrary? Levels;
    public GameOptions Options = new();
    /// <summary>Builds the running level again when a restart asks; set by the editor's play-test, whose level is no shipped one.</summary>
    public Action? RebuildLevel;
    /// <summary>
    /// Takes the player out of the running level in place of Home, Levels and Next; set by the editor's play-test,
    /// whose way out is back to the editor (leaving it for the menu would leave the editor's state behind).
    /// </summary>
    public Action? LeaveLevel;
    /// <summary>
    /// The window's clock for the loading screen: seconds since the player first saw it (the window shows its
    /// backdrop while the game loads). The loading wait runs by it, so slow first frames do not stretch it; null
    /// (headless, scripted and fixed-rate runs) waits in ticks, so those runs repeat exactly.
    /// </summary>
    public Func<double>? LoadingScreenClock;
    /// <summary>
    /// The window's start-up work behind the loading screen as a fraction done, 0 to 1 (its pictures painted and
    /// put on the card); the loading bar shows it and the screen waits for it. Null where nothing is painted.
    /// </summary>
    public Func<double>? LoadingWork;
}
