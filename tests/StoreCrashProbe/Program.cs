using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.StoreCrashProbe;

/// <summary>
/// Sets key i to i (as an int, and its text as a string) for ever-growing i, printing "ack i" after each pair of
/// sets has returned. The durability test kills this process without warning and checks every acknowledged value.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: StoreCrashProbe <settings.db> [max-keys]");
            return 2;
        }
        int max = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : int.MaxValue;
        using var store = SqliteSettingsStore.Open(args[0], new MemoryLog(), "probe");
        var stdout = Console.Out;
        for (int i = 0; i < max; i++)
        {
            store.SetInt("int" + i, i);
            store.SetString("text" + i, "value " + i);
            stdout.WriteLine("ack " + i);
            stdout.Flush();
        }
        return 0;
    }
}
