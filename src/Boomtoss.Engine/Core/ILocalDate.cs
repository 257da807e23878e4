namespace Boomtoss.Engine.Core;

/// <summary>The player's local calendar date; hosts give the real one, tests and --today a fixed one.</summary>
public interface ILocalDate
{
    /// <summary>
    /// Today's date where the player is; read when a daily reward or streak is judged, never cached by the engine.
    /// </summary>
    DateOnly Today { get; }
}

/// <summary>A date that only moves when told to.</summary>
public sealed class FixedLocalDate : ILocalDate
{
    /// <summary>A calendar standing on <paramref name="today"/>.</summary>
    public FixedLocalDate(DateOnly today) => Today = today;
    /// <summary>The date it shows; set it to move the calendar (tests of daily rewards).</summary>
    public DateOnly Today { get; set; }
}
