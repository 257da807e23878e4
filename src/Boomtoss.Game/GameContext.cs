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
    /// How long the window had already shown the loading screen's backdrop when the game's first tick ran; the
    /// loading screen waits only for what is left of its wait. Zero headless and in scripted runs.
    /// </summary>
    public float LoadingShownSeconds;
}
