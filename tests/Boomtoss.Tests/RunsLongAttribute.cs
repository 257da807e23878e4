namespace Boomtoss.Tests;

/// <summary>
/// Marks a test class that takes seconds (it starts the executable, paints or synthesises the whole set, or plays
/// every shipped level). Such classes start first, so that none of them is left running alone at the end of the run.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunsLongAttribute : Attribute
{
}
