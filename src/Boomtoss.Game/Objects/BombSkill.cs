namespace Boomtoss.Game.Objects;

/// <summary>The special skill of a thrown bomb.</summary>
public enum BombSkill
{
    /// <summary>Swell: grows and becomes very heavy.</summary>
    phinhto = 1,

    /// <summary>Split: two copies fly off above and below the flight line.</summary>
    phantach = 2,

    /// <summary>Detonate at once.</summary>
    kichno = 3,
}
