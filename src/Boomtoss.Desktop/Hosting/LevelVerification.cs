using System.Diagnostics;
using System.Globalization;
using Boomtoss.Game.Tools;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// The "verify-levels" command: replays each shipped level's committed plan (or searches for new ones). It reads
/// and writes the repository's own assets when run inside it, so written plans land beside the level files.
/// </summary>
public static class LevelVerification
{
    public static int Run(string? filter, bool writePlans, bool writeList, bool alike, int? jobs, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var assets = AssetsFolder();
        string? listFile = null;
        if (writeList)
        {
            var docs = Path.Combine(Path.GetDirectoryName(assets)!, "docs");
            if (!Directory.Exists(docs))
            {
                Console.Error.WriteLine("verify-levels --write-list runs inside the repository, where docs/level-list.md lives");
                return 2;
            }
            listFile = Path.Combine(docs, "level-list.md");
        }
        var options = new VerifyLevels.Options
        {
            Filter = filter,
            WritePlans = writePlans,
            Alike = alike,
            Clock = () => clock.Elapsed.TotalSeconds,
            ListFile = listFile,
            Jobs = jobs ?? Environment.ProcessorCount,
            AssetsFolder = assets,
        };
        output.WriteLine($"levels from {options.AssetsFolder}, {options.Jobs} at a time");
        int code = VerifyLevels.Run(options, output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"took {clock.Elapsed.TotalSeconds:F1} s"));
        return code;
    }

    /// <summary>The assets of the repository the command runs in, else the copy beside the binaries.</summary>
    public static string AssetsFolder()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Boomtoss.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets", "levels")))
                return Path.Combine(dir.FullName, "assets");
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
