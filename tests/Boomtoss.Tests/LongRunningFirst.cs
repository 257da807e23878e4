using Xunit;
using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Boomtoss.Tests.LongRunningFirst", "Boomtoss.Tests")]

namespace Boomtoss.Tests;

/// <summary>
/// Starts the collections whose class is marked <see cref="RunsLongAttribute"/> before all others, the longest
/// first. The classes run side by side but the tests of one class run one after another, so a long class that
/// happened to start late was the last thing running, alone, while the other cores had finished.
/// </summary>
public sealed class LongRunningFirst : ITestCollectionOrderer
{
    // the name xunit gives the collection it makes for each class without a [Collection]
    private const string PerClassPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.Select((collection, index) => (collection, index, seconds: SecondsOf(collection)))
            .OrderByDescending(c => c.seconds).ThenBy(c => c.index).Select(c => c.collection);

    private static int SecondsOf(ITestCollection collection)
    {
        var type = collection.CollectionDefinition;
        if (type == null && collection.DisplayName.StartsWith(PerClassPrefix, StringComparison.Ordinal))
            type = collection.TestAssembly.Assembly.GetType(collection.DisplayName[PerClassPrefix.Length..]);
        var mark = type?.GetCustomAttributes(typeof(RunsLongAttribute)).FirstOrDefault();
        return mark?.GetNamedArgument<int>(nameof(RunsLongAttribute.Seconds)) ?? 0;
    }
}
