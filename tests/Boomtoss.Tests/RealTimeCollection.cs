using Xunit;

namespace Boomtoss.Tests;

/// <summary>
/// Runs of the real executable that wait on real seconds (a loopback server's answer while headless frames
/// race by) run apart, after the busy parallel tests, so a loaded machine does not starve them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeCollection
{
    public const string Name = "real time";
}
