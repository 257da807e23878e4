namespace Boomtoss.Game.Objects;

/// <summary>The game type a bomb template is built for; the numbers match the game types.</summary>
public enum BombGameType
{
    Pellor = 1,
    RuffWing = 2,
    Puzzle = 3,
}
