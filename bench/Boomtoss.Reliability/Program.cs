// the trials use Linux tools (setpriv, chown, mkfifo) and Unix file modes
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]

namespace Boomtoss.Reliability;

/// <summary>
/// Long reliability trials, each printing its figures:
///   kill9 [--trials N] [--seed S]     kill the store's writer at random moments, start-up included
///   matrix                            the damaged and unusable save files, through the real executable
///   two                               two games on one data folder
///   cli                               command-line paths and files, through the real executable
///   fuzz [--seed S] [--per-level N] [--frames F] [--jobs J]   mutated shipped levels: refused with a message or played
///   all                               every trial with its defaults
/// (probe DB SEED is the child process of kill9.)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: Boomtoss.Reliability kill9|matrix|two|cli|fuzz|all [options]");
            return 2;
        }
        if (args[0] == "probe" && args.Length == 3) return StoreProbe.Run(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        if (args[0] == "count" && args.Length == 4) return TwoGames.Count(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), args[3] == "lock");
        var options = Options.Parse(args.Skip(1).ToArray());
        if (options == null) return 2;
        int failures = args[0] switch
        {
            "kill9" => KillTrials.Run(options),
            "matrix" => StoreMatrix.Run(),
            "two" => TwoGames.Run(options),
            "cli" => CommandLineCases.Run(),
            "fuzz" => LevelFuzzer.Run(options),
            "all" => KillTrials.Run(options) + StoreMatrix.Run() + TwoGames.Run(options) + CommandLineCases.Run() + LevelFuzzer.Run(options),
            _ => -1,
        };
        if (failures < 0)
        {
            Console.Error.WriteLine($"unknown trial '{args[0]}'");
            return 2;
        }
        Console.WriteLine(failures == 0 ? "all trials passed" : $"{failures} failures");
        return failures == 0 ? 0 : 1;
    }
}

/// <summary>The options the trials share.</summary>
public sealed record Options(int Trials, int Seed, int PerLevel, int Frames, int Jobs)
{
    public static Options? Parse(string[] args)
    {
        var o = new Options(1000, 12, 6, 300, 3);
        for (int i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out int v))
            {
                Console.Error.WriteLine($"{args[i]} needs a number");
                return null;
            }
            switch (args[i])
            {
                case "--trials": o = o with { Trials = v }; break;
                case "--seed": o = o with { Seed = v }; break;
                case "--per-level": o = o with { PerLevel = v }; break;
                case "--frames": o = o with { Frames = v }; break;
                case "--jobs": o = o with { Jobs = v }; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return null;
            }
            i++;
        }
        return o;
    }
}
