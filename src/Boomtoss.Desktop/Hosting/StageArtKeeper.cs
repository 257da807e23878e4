using Boomtoss.Desktop.Rendering;
using System.Runtime.InteropServices;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Content.Art;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Keeps on the card only the pictures the player can reach from where they are. On the menu that is the menu's
/// own: its backdrop and panels. In a level it is the field's pictures (props, blocks, bombs, effects, ground,
/// figures), the level's stage and the next level's. Anywhere else (a mode's level list, the settings on the way to
/// the editor, the shop, the editor) it is the menu's backdrop, the field's pictures and every stage of the chosen
/// season or mode. What is no longer reachable goes a few seconds later, once nothing draws it; what becomes
/// reachable is painted on workers and put on the card at once, well ahead of its first frame: a level comes up
/// after its list's transition, the menu after the level's.
/// </summary>
public sealed class StageArtKeeper
{
    /// <summary>How long a picture no longer reachable stays, for a screen still fading out over it.</summary>
    public const double LetGoAfterSeconds = 3;

    /// <summary>How long the menu must hold when the player has not left it since the start, before what it cannot
    /// reach goes: a new game's first level comes up from behind it a frame later.</summary>
    public const double SettleSeconds = 0.5;

    /// <summary>The backdrop of the menu and of the screens between it and a level (the loading screen's too).</summary>
    public const string MenuStage = "bg/menu";

    private static readonly string[] FieldPictures = GameArt.Names().Where(GameArt.ShownOnlyOnTheField).ToArray();

    // the title and the lucky wheel: large, and shown by no level
    private static readonly string[] MenuPictures = GameArt.Names().Where(GameArt.ShownOnlyOffTheField).ToArray();

    private enum Place { Start, Menu, Level, Elsewhere }

    private readonly PaintedSprites sprites;
    private readonly TextureCache textures;
    private readonly ILog? log;
    private readonly HashSet<string> reachable = new(StringComparer.Ordinal);
    private readonly HashSet<string> next = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> leaving = new(StringComparer.Ordinal);
    private readonly List<string> goneNow = new();
    private (Place Place, GameplayDirector.GameType Type, int Season, int Level)? shown;
    // when the player was last away from the menu: the loading screen before it drew none of the field's pictures
    private double awaySeenAt = double.NegativeInfinity;

    /// <summary>
    /// What the start reaches, asked for as the painting starts: the loading screen's and menu's backdrop, and what
    /// a new game plays first (the first level, whose next one shares its stage). A start straight into another
    /// level asks for that one's stage once its level is built, and shows the loading backdrop until it is in.
    /// </summary>
    public static IEnumerable<string> ReachableAtStart() =>
        new[] { MenuStage, StageBackdrop.OfLevel(GameplayDirector.GameType.Pellor, 0, 1) }.SelectMany(Layers)
            .Concat(MenuPictures).Concat(FieldPicturesOf(GameplayDirector.GameType.Pellor, 0, 1));

    /// <summary>
    /// The field's pictures a level can show: all but the other seasons' and modes' own (their ground, walls and
    /// monsters). The first season's ground, walls and monster stay for every level: props and the other modes'
    /// monsters are made from them.
    /// </summary>
    public static IEnumerable<string> FieldPicturesOf(GameplayDirector.GameType type, int seasonIndex, int level)
    {
        // the season whose floor the level stands on, and whose walls and monsters a Pellor level has
        int floor = type switch
        {
            GameplayDirector.GameType.Pellor => Math.Clamp(seasonIndex + 1, 1, 4),
            GameplayDirector.GameType.RuffWing => StageBackdrop.CannonSeason(level),
            _ => 1,
        };
        bool pellor = type == GameplayDirector.GameType.Pellor;
        foreach (var name in FieldPictures)
        {
            bool shown = SeasonOf(name, "ground/season") is int ground ? ground == 1 || ground == floor
                : SeasonOf(name, "wall/season") is int wall ? wall == 1 || (pellor && wall == floor)
                : SeasonOf(name, "monster/enm") is int monster ? monster == 1 || (pellor && monster == floor)
                : BossSeasonOf(name) is int boss ? boss == 1 || !pellor || boss == floor
                : name.StartsWith("monster/ruff/", StringComparison.Ordinal) ? type == GameplayDirector.GameType.RuffWing
                : !name.StartsWith("monster/puzzle/", StringComparison.Ordinal) || type == GameplayDirector.GameType.Puzzle;
            if (shown) yield return name;
        }
    }

    // "ground/season3/tufts" with "ground/season" is 3; null for a name of another family
    private static int? SeasonOf(string name, string family)
    {
        if (!name.StartsWith(family, StringComparison.Ordinal) || name.Length <= family.Length) return null;
        int digit = name[family.Length] - '0';
        bool alone = name.Length == family.Length + 1 || name[family.Length + 1] == '/';
        return digit is >= 1 and <= 9 && alone ? digit : null;
    }

    private static int? BossSeasonOf(string name)
    {
        for (int i = 0; i < MonsterArt.BossLooks.Count; i++)
            if (name.StartsWith(MonsterArt.BossLooks[i] + "/", StringComparison.Ordinal)) return i + 1;
        return null;
    }

    private static IEnumerable<string> Layers(string stage) => StageBackdrop.Layers.Select(layer => stage + "/" + layer);

    public StageArtKeeper(PaintedSprites sprites, TextureCache textures, ILog? log = null)
    {
        this.sprites = sprites;
        this.textures = textures;
        this.log = log;
        // asked for by the start's painting
        reachable.UnionWith(ReachableAtStart());
    }

    /// <summary>
    /// Called before the ticks and again before the drawing of each frame, with the game's play control (null
    /// before the game's screens are built: a new game starts in the first season's first level, whose pictures
    /// are then made behind the loading screen); <paramref name="now"/> in seconds.
    /// </summary>
    public void Update(GameplayDirector? director, double now)
    {
        var place = director == null ? Place.Start
            // playing: a button that leaves the level clears this a transition ahead of the next screen
            : GameplayDirector.InLevel && LevelReferee.Instance != null ? Place.Level
            // the menu is up and no level is left under it: the mode cards, the menu's own panels over them
            : PanelMenu.Instance is { IsShown: true } && LevelReferee.Instance == null ? Place.Menu
            : Place.Elsewhere;
        if (director != null && place != Place.Menu) awaySeenAt = now;
        var where = director == null ? (place, GameplayDirector.GameType.Pellor, 0, 0) : (place, director.Type, director.CurrentSeason, director.CurrentLevel);
        if (shown != where)
        {
            shown = where;
            next.Clear();
            switch (place)
            {
                case Place.Start:
                    next.UnionWith(ReachableAtStart());
                    break;
                case Place.Menu:
                    next.UnionWith(Layers(MenuStage));
                    next.UnionWith(MenuPictures);
                    break;
                case Place.Level:
                    // the next level follows its win panel and transition
                    var (season, level, _) = Boomtoss.Game.Progression.NextLevelRoute.After(director!);
                    next.UnionWith(Layers(StageBackdrop.OfLevel(director!.Type, director.CurrentSeason, director.CurrentLevel)));
                    next.UnionWith(Layers(StageBackdrop.OfLevel(director.Type, season, level)));
                    next.UnionWith(FieldPicturesOf(director.Type, director.CurrentSeason, director.CurrentLevel));
                    next.UnionWith(FieldPicturesOf(director.Type, season, level));
                    break;
                default:
                    next.UnionWith(Layers(MenuStage));
                    next.UnionWith(MenuPictures);
                    foreach (var stage in StageBackdrop.Reachable(director!)) next.UnionWith(Layers(stage));
                    next.UnionWith(FieldPictures);
                    break;
            }
            // back on the menu, the wait counts from the last frame away from it; a level, once up, is all that shows
            // (its list and transition went with the frame that built it), so what it cannot reach goes at once
            double since = place switch
            {
                Place.Menu => Math.Max(awaySeenAt, now - LetGoAfterSeconds + SettleSeconds),
                Place.Level => now - LetGoAfterSeconds,
                _ => now,
            };
            foreach (var name in reachable)
                if (!next.Contains(name)) leaving[name] = since;
            reachable.Clear();
            foreach (var name in next)
            {
                reachable.Add(name);
                leaving.Remove(name);
                sprites.Request(name);
            }
        }
        if (leaving.Count == 0) return;
        goneNow.Clear();
        foreach (var (name, since) in leaving)
            if (now - since >= LetGoAfterSeconds) goneNow.Add(name);
        if (goneNow.Count == 0) return;
        long before = textures.Bytes;
        foreach (var name in goneNow)
        {
            leaving.Remove(name);
            textures.Unload(name);
            sprites.Forget(name);
        }
        GiveBackFreedPages();
        log?.Info($"let go of {goneNow.Count} pictures no longer reachable ({(before - textures.Bytes) / 1048576.0:F1} MiB), {textures.Count} stay ({textures.Bytes / 1048576.0:F1} MiB)");
    }

    /// <summary>
    /// Software drawing keeps each texture in the C heap, and most of the heap's pages a let-go texture held stay
    /// with the process (its free space lies between live blocks) until the heap is asked to give them back: about
    /// 20 MB after leaving a level for the menu. A few milliseconds of walking the heap, on a worker.
    /// </summary>
    private void GiveBackFreedPages()
    {
        if (!OperatingSystem.IsLinux()) return;
        Task.Run(() =>
        {
            try
            {
                MallocTrim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                log?.Info($"the C heap cannot be asked to give pages back here ({e.Message})");
            }
        });
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
