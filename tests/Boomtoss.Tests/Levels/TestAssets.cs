namespace Boomtoss.Tests.Levels;

/// <summary>The repository's assets folder: the copy beside the test binaries, else found by walking up to the repository root.</summary>
internal static class TestAssets
{
    public static string Folder { get; } = Locate();

    public static string LevelsFolder => Path.Combine(Folder, "levels");

    /// <summary>The repository's root, where docs/ lives (found by walking up to Boomtoss.slnx).</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Boomtoss.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Boomtoss.slnx above " + AppContext.BaseDirectory);
    }

    private static string Locate()
    {
        var copied = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(Path.Combine(copied, "levels"))) return copied;
        return Path.Combine(FindRoot(), "assets");
    }
}
