using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Reliability;

/// <summary>The child of the kill trials: opens the store, then performs the seeded operations, printing "ack N" after each returns.</summary>
public static class StoreProbe
{
    public static int Run(string db, int seed)
    {
        using var store = SqliteSettingsStore.Open(db, new MemoryLog(), "probe");
        var stdout = Console.Out;
        stdout.WriteLine("open");
        stdout.Flush();
        int n = 0;
        foreach (var op in StoreOperations.Sequence(seed))
        {
            StoreOperations.Apply(store, op);
            stdout.WriteLine("ack " + n++);
            stdout.Flush();
        }
        return 0;
    }
}
