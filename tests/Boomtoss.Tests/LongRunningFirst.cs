using Xunit;
using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Boomtoss.Tests.LongRunningFirst", "Boomtoss.Tests")]

namespace Boomtoss.Tests;

/// <summary>
/// Starts the collections whose class is marked <see cref="RunsLongAttribute"/> before all others. The classes run
/// side by side but the tests of one class run one after another, so a long class that happened to start late
/// was the last thing running, alone, while the other cores had finished.
/// </summary>
public sealed class LongRunningFirst : ITestCollectionOrderer
{
    // the name xunit gives the collection it makes for each class without a [Collection]
    private const string PerClassPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var all = testCollections.ToList();
        return all.Where(RunsLong).Concat(all.Where(c => !RunsLong(c)));
    }

    private static bool RunsLong(ITestCollection collection)
    {
        var type = collection.CollectionDefinition;
        if (type == null && collection.DisplayName.StartsWith(PerClassPrefix, StringComparison.Ordinal))
            type = collection.TestAssembly.Assembly.GetType(collection.DisplayName[PerClassPrefix.Length..]);
        return type?.GetCustomAttributes(typeof(RunsLongAttribute)).Any() == true;
    }
}
