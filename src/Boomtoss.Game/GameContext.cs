using Boomtoss.Game.Levels;

namespace Boomtoss.Game;

/// <summary>What the installed game keeps for the life of its world.</summary>
public sealed class GameContext
{
    public LevelLibrary? Levels;
    public GameOptions Options = new();
}
