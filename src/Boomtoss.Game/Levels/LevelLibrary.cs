using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Levels;

/// <summary>
/// Finds level files under the assets folder by resource path ("Level/Season1/level3" is
/// levels/Level/Season1/level3.json) and turns them into templates. A bad file is refused with one log line.
/// </summary>
public sealed class LevelLibrary
{
    private readonly string levelsFolder;
    private readonly Dictionary<string, (LevelDefinition? Definition, DateTime Stamp)> cache = new();

    public LevelLibrary(string assetsFolder) => levelsFolder = Path.Combine(assetsFolder, "levels");

    public string FileFor(string resourcePath) => Path.Combine(levelsFolder, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".json");

    /// <summary>
    /// The level as last read. A file changed on disk since (by the editor or a text editor) is read again at
    /// the level's next start; a change that breaks it keeps the last good version, with a log line.
    /// </summary>
    private LevelDefinition? Cached(GameWorld world, string path)
    {
        var file = FileFor(path);
        DateTime stamp = default;
        try { if (File.Exists(file)) stamp = File.GetLastWriteTimeUtc(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (cache.TryGetValue(path, out var known) && known.Stamp == stamp) return known.Definition;
        LevelDefinition? def = known.Definition;
        if (stamp != default)
        {
            try { def = Read(path); }
            catch (LevelFormatException e) { world.Log.Error((def != null ? "level change refused, the last good version stays: " : "level refused: ") + e.Message); }
            catch (IOException e) { world.Log.Error($"level '{path}' cannot be read: {e.Message}"); }
        }
        else def = null;
        cache[path] = (def, stamp);
        return def;
    }

    /// <summary>Drops what is known of a level so that its next start reads the file.</summary>
    public void Forget(string resourcePath) => cache.Remove(resourcePath);

    /// <summary>Reads and checks a level; throws <see cref="LevelFormatException"/> or <see cref="FileNotFoundException"/>.</summary>
    public LevelDefinition Read(string resourcePath)
    {
        var file = FileFor(resourcePath);
        if (!File.Exists(file)) throw new FileNotFoundException($"no level file for '{resourcePath}'", file);
        var name = Path.GetRelativePath(Path.GetDirectoryName(levelsFolder)!, file);
        long length = new FileInfo(file).Length;
        if (length > LevelLimits.MaxFileBytes)
            throw new LevelFormatException(name, "(file)", $"is {length} bytes; a level file may have at most {LevelLimits.MaxFileBytes}");
        return LevelDefinition.Parse(resourcePath, name, File.ReadAllText(file));
    }

    /// <summary>Lets the world load level templates by resource path.</summary>
    public void Install(GameWorld world)
    {
        world.Resources.AddProvider(path =>
        {
            var def = Cached(world, path);
            // the registry keeps the template, so each start asks again for the file's latest good version
            return def == null ? null : new Template(path, w => Build(w, Cached(world, path) ?? def));
        });
    }

    /// <summary>The level's scene-object tree: the referee, the props, the spawners (the boss spawner inactive).</summary>
    public static SceneObject Build(GameWorld world, LevelDefinition def)
    {
        var root = new SceneObject(world, def.ResourcePath[(def.ResourcePath.LastIndexOf('/') + 1)..]);
        var level = root.AddComponent<LevelReferee>();
        foreach (var p in def.Props) PropKinds.Build(world, p, root.Transform);
        int enemyIndex = 0;
        foreach (var s in def.Spawners)
        {
            var pos = new Vector3(s.Position, 0);
            switch (s.Kind)
            {
                case "player":
                {
                    var o = root.CreateChild("SpawnPlayer", pos);
                    o.AddComponent<PlayerSpawner>();
                    break;
                }
                case "enemy":
                {
                    var o = root.CreateChild("SpawnEnemy" + enemyIndex++, pos);
                    o.AddComponent<MonsterSpawner>().Delay = s.Float("delay", 0.8f);
                    break;
                }
                case "boss":
                {
                    var o = root.CreateChild("Boss", pos);
                    o.AddComponent<BossSpawner>().Delay = s.Float("delay", 2f);
                    o.SetActive(false);
                    level.Boss = o;
                    break;
                }
            }
        }
        return root;
    }

    private static readonly (Regex pattern, GameplayDirector.GameType type)[] LevelFileNames =
    {
        (new Regex(@"^Level/Season(?<season>[1-9][0-9]*)/level(?<level>[1-9][0-9]*)\.json$"), GameplayDirector.GameType.Pellor),
        (new Regex(@"^LevelGameRuffWing/RuffWinglevel(?<level>[1-9][0-9]*)\.json$"), GameplayDirector.GameType.RuffWing),
        (new Regex(@"^LevelGamePuzzle/Puzzlelevel(?<level>[1-9][0-9]*)\.json$"), GameplayDirector.GameType.Puzzle),
    };

    /// <summary>
    /// Every level file under the levels folder, by type, season and number. Plans (levelN.plan.json) and any
    /// file not named as the game asks for a level are not levels.
    /// </summary>
    public List<ShippedLevel> Shipped()
    {
        var list = new List<ShippedLevel>();
        if (!Directory.Exists(levelsFolder)) return list;
        foreach (var file in Directory.EnumerateFiles(levelsFolder, "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(levelsFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            foreach (var (pattern, type) in LevelFileNames)
            {
                var m = pattern.Match(relative);
                if (!m.Success) continue;
                int level = int.Parse(m.Groups["level"].Value, CultureInfo.InvariantCulture);
                int season = type switch
                {
                    GameplayDirector.GameType.Pellor => int.Parse(m.Groups["season"].Value, CultureInfo.InvariantCulture) - 1,
                    GameplayDirector.GameType.RuffWing => 4,
                    _ => 5,
                };
                list.Add(new ShippedLevel(type, season, level, relative[..^".json".Length]));
            }
        }
        list.Sort((a, b) => a.Type != b.Type ? a.Type.CompareTo(b.Type) : a.Season != b.Season ? a.Season.CompareTo(b.Season) : a.Level.CompareTo(b.Level));
        return list;
    }

    /// <summary>The committed plan's file beside a level's file.</summary>
    public string PlanFileFor(string resourcePath) => Path.Combine(levelsFolder, resourcePath.Replace('/', Path.DirectorySeparatorChar) + Tools.LevelPlan.Suffix);
}
