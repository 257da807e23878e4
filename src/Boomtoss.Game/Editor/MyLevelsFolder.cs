using System.Text.RegularExpressions;

namespace Boomtoss.Game.Editor;

/// <summary>
/// The player's own levels: one file each in the data folder's levels/, named by the player. Names take
/// letters, digits, '-' and '_' only, so a name can never leave the folder or replace a shipped level.
/// </summary>
public sealed partial class MyLevelsFolder
{
    public MyLevelsFolder(string dataFolder) => Folder = Path.Combine(dataFolder, "levels");

    public string Folder { get; }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,40}$")]
    private static partial Regex NamePattern();

    public static bool IsValidName(string name) => NamePattern().IsMatch(name);

    public string FileFor(string name)
    {
        if (!IsValidName(name)) throw new ArgumentException($"'{name}' is not a level name (letters, digits, - and _; at most 40)", nameof(name));
        return Path.Combine(Folder, name + ".json");
    }

    /// <summary>The names of the levels in the folder, sorted; a missing or unreadable folder lists none.</summary>
    public IReadOnlyList<string> List()
    {
        try
        {
            if (!Directory.Exists(Folder)) return Array.Empty<string>();
            return Directory.EnumerateFiles(Folder, "*.json")
                .Select(f => Path.GetFileNameWithoutExtension(f))
                .Where(n => IsValidName(n) && !n.EndsWith(".plan", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>A name not yet taken: "level-1", "level-2", ...</summary>
    public string FreeName(string stem = "level")
    {
        var taken = new HashSet<string>(List(), StringComparer.OrdinalIgnoreCase);
        for (int i = 1; ; i++)
            if (!taken.Contains($"{stem}-{i}")) return $"{stem}-{i}";
    }
}
