namespace Boomtoss.Game.Objects;

/// <summary>The special skill of a thrown bomb.</summary>
public enum BombSkill
{
    /// <summary>Swell: grows and becomes very heavy.</summary>
    Swell = 1,

    /// <summary>Split: two copies fly off above and below the flight line.</summary>
    Split = 2,

    /// <summary>Detonate at once.</summary>
    Detonate = 3,
}
