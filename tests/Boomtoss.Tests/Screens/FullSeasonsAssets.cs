namespace Boomtoss.Tests.Screens;

/// <summary>
/// An assets folder whose seasons are all full: 30 levels in each Pellor season, 100 RuffWing and 50 Puzzle,
/// every one a copy of its mode's first level, so selection and the route can be tried at the lengths the
/// game is built for whatever the repository ships today. Made once per test run beside the test binaries.
/// </summary>
internal static class FullSeasonsAssets
{
    private static readonly Lazy<string> folder = new(Build);

    public static string Folder => folder.Value;

    private static string Build()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        // beside the test binaries, one per test run, and gone when the run ends
        var root = Path.Combine(AppContext.BaseDirectory, "full-seasons-" + Environment.ProcessId);
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        foreach (var dir in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            if (!Path.GetRelativePath(source, dir).StartsWith("levels", StringComparison.Ordinal))
                Directory.CreateDirectory(Path.Combine(root, Path.GetRelativePath(source, dir)));
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(source, file);
            if (!rel.StartsWith("levels", StringComparison.Ordinal)) File.Copy(file, Path.Combine(root, rel));
        }
        var levels = Path.Combine(root, "levels");
        for (int s = 1; s <= 4; s++) Fill(Path.Combine(source, "levels", "Level", "Season" + s, "level1.json"), Path.Combine(levels, "Level", "Season" + s), "level", 30);
        Fill(Path.Combine(source, "levels", "LevelGameRuffWing", "RuffWinglevel1.json"), Path.Combine(levels, "LevelGameRuffWing"), "RuffWinglevel", 100);
        Fill(Path.Combine(source, "levels", "LevelGamePuzzle", "Puzzlelevel1.json"), Path.Combine(levels, "LevelGamePuzzle"), "Puzzlelevel", 50);
        return root;
    }

    private static void Fill(string first, string folder, string prefix, int count)
    {
        Directory.CreateDirectory(folder);
        var text = File.ReadAllText(first);
        for (int i = 1; i <= count; i++) File.WriteAllText(Path.Combine(folder, prefix + i + ".json"), text);
    }
}
