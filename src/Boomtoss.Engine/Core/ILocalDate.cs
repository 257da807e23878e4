namespace Boomtoss.Engine.Core;

/// <summary>The player's local calendar date; hosts give the real one, tests and --today a fixed one.</summary>
public interface ILocalDate
{
    DateOnly Today { get; }
}

/// <summary>A date that only moves when told to.</summary>
public sealed class FixedLocalDate : ILocalDate
{
    public FixedLocalDate(DateOnly today) => Today = today;
    public DateOnly Today { get; set; }
}
