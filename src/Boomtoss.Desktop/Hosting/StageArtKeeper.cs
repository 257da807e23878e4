using Boomtoss.Desktop.Rendering;
using Boomtoss.Game.Play;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Keeps on the card only the level backdrops the player can reach from where they are: choosing a season (or
/// the cannon or puzzle levels) paints its stages on workers while its level list shows, so a level's first frame
/// finds them ready; the stages of a season left behind are let go a few seconds later, once nothing draws them.
/// </summary>
public sealed class StageArtKeeper
{
    /// <summary>How long a stage no longer reachable stays, for a screen still fading out over it.</summary>
    public const double LetGoAfterSeconds = 3;

    private readonly PaintedSprites sprites;
    private readonly TextureCache textures;
    private readonly HashSet<string> reachable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> leaving = new(StringComparer.Ordinal);
    private readonly List<string> goneNow = new();
    private (GameplayDirector.GameType Type, int Season, int Level)? shown;

    public StageArtKeeper(PaintedSprites sprites, TextureCache textures)
    {
        this.sprites = sprites;
        this.textures = textures;
    }

    /// <summary>
    /// Called before the ticks and again before the drawing of each frame, with the game's play control (null
    /// before the game's screens are built: a new game starts in the first season, whose stages are then made
    /// behind the loading screen); <paramref name="now"/> in seconds.
    /// </summary>
    public void Update(GameplayDirector? director, double now)
    {
        var where = director == null ? (GameplayDirector.GameType.Pellor, 0, 0) : (director.Type, director.CurrentSeason, director.CurrentLevel);
        if (shown != where)
        {
            shown = where;
            var next = (director == null ? StageBackdrop.Reachable(GameplayDirector.GameType.Pellor, 0) : StageBackdrop.Reachable(director))
                .ToHashSet(StringComparer.Ordinal);
            foreach (var stage in reachable)
                if (!next.Contains(stage)) leaving[stage] = now;
            reachable.Clear();
            foreach (var stage in next)
            {
                reachable.Add(stage);
                leaving.Remove(stage);
                foreach (var layer in StageBackdrop.Layers) sprites.Request(stage + "/" + layer);
            }
        }
        if (leaving.Count == 0) return;
        goneNow.Clear();
        foreach (var (stage, since) in leaving)
            if (now - since >= LetGoAfterSeconds) goneNow.Add(stage);
        foreach (var stage in goneNow)
        {
            leaving.Remove(stage);
            foreach (var layer in StageBackdrop.Layers)
            {
                var name = stage + "/" + layer;
                textures.Unload(name);
                sprites.Forget(name);
            }
        }
    }
}
