using Boomtoss.Game.Play;

namespace Boomtoss.Game.Levels;

/// <summary>One level file that ships: its game type, season and number, and its resource path.</summary>
public sealed record ShippedLevel(GameplayDirector.GameType Type, int Season, int Level, string Path)
{
    /// <summary>The level as --level names it, e.g. "Pellor/0/1".</summary>
    public string Name => $"{Type}/{Season}/{Level}";
}
