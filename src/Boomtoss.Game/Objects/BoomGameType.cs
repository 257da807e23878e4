namespace Boomtoss.Game.Objects;

/// <summary>The game type a bomb template is built for; the numbers match the game types.</summary>
public enum BoomGameType
{
    BoomPellor = 1,
    BoomRuffWing = 2,
    BoomPuzzle = 3,
}
