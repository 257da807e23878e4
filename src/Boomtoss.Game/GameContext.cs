using Boomtoss.Game.Levels;

namespace Boomtoss.Game;

/// <summary>What the installed game keeps for the life of its world.</summary>
public sealed class GameContext
{
    public LevelLibrary? Levels;
    public GameOptions Options = new();
    /// <summary>Builds the running level again when a restart asks; set by the editor's play-test, whose level is no shipped one.</summary>
    public Action? RebuildLevel;
}
