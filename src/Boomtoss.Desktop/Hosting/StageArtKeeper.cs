using Boomtoss.Desktop.Rendering;
using System.Runtime.InteropServices;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Content.Art;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Keeps on the card only the pictures the player can reach from where they are. On the menu that is the menu's
/// own: the level backdrops and the playing field's pictures (props, blocks, bombs, effects, ground, figures) go a
/// few seconds after the player comes back to it, once nothing draws them. Leaving the menu (for a mode's level
/// list, the settings on the way to the editor, the shop) has the field's pictures painted on workers and put on
/// the card again, and choosing a season (or the cannon or puzzle levels) its stages, all well ahead of a level's
/// first frame, which comes after the level list and its transition.
/// </summary>
public sealed class StageArtKeeper
{
    /// <summary>How long a picture no longer reachable stays, for a screen still fading out over it.</summary>
    public const double LetGoAfterSeconds = 3;

    /// <summary>How long the menu must hold when the player has not left it since the start, before its pictures
    /// go: a new game's first level comes up from behind it a frame later.</summary>
    public const double FirstMenuSettleSeconds = 0.5;

    private static readonly string[] FieldPictures = GameArt.Names().Where(GameArt.ShownOnlyOnTheField).ToArray();

    private readonly PaintedSprites sprites;
    private readonly TextureCache textures;
    private readonly ILog? log;
    private readonly HashSet<string> reachable = new(StringComparer.Ordinal);
    private readonly HashSet<string> next = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> leaving = new(StringComparer.Ordinal);
    private readonly List<string> goneNow = new();
    private (bool Home, GameplayDirector.GameType Type, int Season, int Level)? shown;
    // when the player was last away from the menu: the loading screen before it drew none of the field's pictures
    private double awaySeenAt = double.NegativeInfinity;

    /// <summary>What a new game reaches first (the first season's first level), asked for as the painting starts.</summary>
    public static IEnumerable<string> ReachableAtStart() =>
        StageBackdrop.Reachable(GameplayDirector.GameType.Pellor, 0).SelectMany(stage => StageBackdrop.Layers.Select(layer => stage + "/" + layer))
            .Concat(FieldPictures);

    public StageArtKeeper(PaintedSprites sprites, TextureCache textures, ILog? log = null)
    {
        this.sprites = sprites;
        this.textures = textures;
        this.log = log;
    }

    /// <summary>
    /// Called before the ticks and again before the drawing of each frame, with the game's play control (null
    /// before the game's screens are built: a new game starts in the first season's first level, whose pictures
    /// are then made behind the loading screen); <paramref name="now"/> in seconds.
    /// </summary>
    public void Update(GameplayDirector? director, double now)
    {
        // the menu is up and no level is left under it: the mode cards, the menu's own panels over them
        bool home = director != null && PanelMenu.Instance is { IsShown: true } && LevelReferee.Instance == null;
        if (director != null && !home) awaySeenAt = now;
        var where = director == null ? (false, GameplayDirector.GameType.Pellor, 0, 0) : (home, director.Type, director.CurrentSeason, director.CurrentLevel);
        if (shown != where)
        {
            shown = where;
            next.Clear();
            if (!home)
            {
                if (director == null) next.UnionWith(ReachableAtStart());
                else
                {
                    foreach (var stage in StageBackdrop.Reachable(director))
                        foreach (var layer in StageBackdrop.Layers) next.Add(stage + "/" + layer);
                    next.UnionWith(FieldPictures);
                }
            }
            // back on the menu, the wait counts from the last frame away from it
            double since = home ? Math.Max(awaySeenAt, now - LetGoAfterSeconds + FirstMenuSettleSeconds) : now;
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
