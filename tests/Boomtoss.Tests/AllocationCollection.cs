using Xunit;

namespace Boomtoss.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates run on their own, never beside other tests, so that nothing
/// else in the process (a warming JIT, a collection started by a busy neighbour) colours the count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "frame allocations";
}
