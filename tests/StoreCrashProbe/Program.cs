using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.StoreCrashProbe;

/// <summary>
/// Writes to the store as a game does and worse, printing "ack i" after each set of step i has returned: step i sets
/// "int" + (i % 40) to i (an overwrite once i passes 40), "text" + i to "value " + i (a new key), and every tenth
/// step "big" + (i % 3) to a value of many pages. The durability test kills this process without warning and
/// checks every acknowledged value. It prints "open" once the store is open.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: StoreCrashProbe <settings.db> [max-steps]");
            return 2;
        }
        int max = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : int.MaxValue;
        using var store = SqliteSettingsStore.Open(args[0], new MemoryLog(), "probe");
        var stdout = Console.Out;
        stdout.WriteLine("open");
        stdout.Flush();
        for (int i = 0; i < max; i++)
        {
            store.SetInt("int" + (i % 40), i);
            store.SetString("text" + i, "value " + i);
            if (i % 10 == 0) store.SetString("big" + (i % 3), BigValue(i));
            stdout.WriteLine("ack " + i);
            stdout.Flush();
        }
        return 0;
    }

    /// <summary>About 20 KB, five pages and more of the file, different for every step.</summary>
    public static string BigValue(int i) => new string((char)('a' + i % 26), 20_000) + i;
}
