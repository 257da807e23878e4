namespace Boomtoss.Tests;

/// <summary>
/// Marks a test class that takes seconds (it starts the executable, paints or synthesises the whole set, or plays
/// every shipped level). Such classes start first, the longest first, so that none of them is left running alone
/// at the end of the run.
/// </summary>
/// <param name="seconds">About how long the class takes on an idle machine; only the order among these classes depends on it.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunsLongAttribute(int seconds) : Attribute
{
    public int Seconds { get; } = seconds;
}
