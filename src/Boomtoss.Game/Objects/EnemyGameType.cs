namespace Boomtoss.Game.Objects;

/// <summary>The game type a monster template is built for; it selects the contact rules.</summary>
public enum EnemyGameType
{
    Pellor = 1,
    RuffWing = 2,
    Puzzle = 3,
}
