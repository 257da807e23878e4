using System.Collections.Concurrent;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// The game's pictures, painted on worker threads while the window opens and the loading screen shows (its own
/// pictures first). A picture asked for before it is painted is waited for, never drawn as a stand-in. Each is
/// handed out once, to be uploaded, and then forgotten here, so its pixels do not outlive the upload. Pictures never
/// drawn above half their painted size are handed out halved, and those only painted into others not at all.
/// The level stages' backdrops are left out of that first painting: each is painted when <see cref="Request"/>
/// asks (the player heads for its stage), and <see cref="Forget"/> lets it be painted again after its texture went.
/// </summary>
public sealed class PaintedSprites : ISpriteSource
{
    private readonly ConcurrentDictionary<string, Sprite> ready = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task> requested = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly Task painting;
    private readonly ILog? log;
    private readonly bool halveSmallPictures;
    private int requestsPainting;
    // for the loading bar: the pictures the start paints, how many are painted and how many went to the card
    private int startPictures = -1;
    private int painted;
    private int handedOut;

    /// <param name="first">The pictures painted before the rest (the loading screen's).</param>
    /// <param name="log">Where painting failures go.</param>
    /// <param name="halveSmallPictures">Whether pictures never drawn above half size on a 1920x1080 screen go to the
    /// card halved; off for bigger screens, where they are drawn larger.</param>
    public PaintedSprites(IReadOnlySet<string> first, ILog? log = null, bool halveSmallPictures = true)
    {
        this.log = log;
        this.halveSmallPictures = halveSmallPictures;
        painting = Task.Run(() =>
        {
            try
            {
                Volatile.Write(ref startPictures, GameArt.Names().Count(n => !LeftOutAtStart(n)));
                GameArt.BuildAll(new SpriteLibrary(), first, Publish, LeftOutAtStart);
            }
            catch (Exception e)
            {
                // a picture that failed to paint shows as the rounded box; the game goes on
                log?.Error($"painting the sprites failed: {e}");
            }
            finally
            {
                lock (gate) Monitor.PulseAll(gate);
            }
        });
    }

    /// <summary>True once every picture asked for (at start, and by <see cref="Request"/>) has been painted.</summary>
    public bool Done => painting.IsCompleted && Volatile.Read(ref requestsPainting) == 0;

    /// <summary>The start's pictures painted and taken for the card, 0 to 1, for the loading bar.</summary>
    public double StartUpDone
    {
        get
        {
            if (painting.IsCompleted && ready.IsEmpty) return 1;
            int all = Volatile.Read(ref startPictures);
            if (all <= 0) return 0;
            return (Math.Min(Volatile.Read(ref painted), all) + Math.Min(Volatile.Read(ref handedOut), all)) / (2.0 * all);
        }
    }

    /// <summary>Starts painting a stage's picture on a worker, unless it is painted or being painted already.</summary>
    public void Request(string name)
    {
        if (!GameArt.PaintedForItsStage(name) || requested.ContainsKey(name)) return;
        Interlocked.Increment(ref requestsPainting);
        var job = new Task(() =>
        {
            try
            {
                if (GameArt.Paint(name) is { } sprite && requested.ContainsKey(name)) Publish(sprite);
            }
            catch (Exception e)
            {
                log?.Error($"painting {name} failed: {e}");
            }
            finally
            {
                Interlocked.Decrement(ref requestsPainting);
                lock (gate) Monitor.PulseAll(gate);
            }
        });
        if (requested.TryAdd(name, job)) job.Start();
        else Interlocked.Decrement(ref requestsPainting);
    }

    /// <summary>Forgets a stage's picture whose texture was let go, so that a later request paints it again.</summary>
    public void Forget(string name)
    {
        requested.TryRemove(name, out _);
        ready.TryRemove(name, out _);
    }

    public string? NextReady()
    {
        if (ready.IsEmpty) return null; // asked every frame: no enumerator once all is handed out
        foreach (var pair in ready) return pair.Key;
        return null;
    }

    public bool IsPending(string name) => GameArt.PaintedForItsStage(name)
        ? requested.TryGetValue(name, out var job) && !job.IsCompleted && !ready.ContainsKey(name)
        : !painting.IsCompleted && !ready.ContainsKey(name);

    public SpriteArt? Find(string name)
    {
        bool forItsStage = GameArt.PaintedForItsStage(name);
        if (forItsStage && !requested.ContainsKey(name))
        {
            // a screen that shows a stage outside the player's way (the editor's floor for a puzzle level): painted
            // now, and the frame waits for it
            log?.Info($"the picture {name} was painted when first drawn, not ahead");
            Request(name);
        }
        while (true)
        {
            if (TakeReady(name) is { } art) return art;
            lock (gate)
            {
                bool finished = forItsStage ? !requested.TryGetValue(name, out var job) || job.IsCompleted : painting.IsCompleted;
                if (finished) return TakeReady(name);
                Monitor.Wait(gate, 50);
            }
        }
    }

    private SpriteArt? TakeReady(string name)
    {
        if (!ready.TryRemove(name, out var s)) return null;
        Interlocked.Increment(ref handedOut);
        return ToArt(s);
    }

    private void Publish(Sprite sprite)
    {
        ready[sprite.Name] = AtDrawnSize(sprite);
        Interlocked.Increment(ref painted);
        lock (gate) Monitor.PulseAll(gate);
    }

    /// <summary>The stages' backdrops (painted when the player heads for them) and the pictures only painted into others.</summary>
    private static bool LeftOutAtStart(string name) => GameArt.PaintedForItsStage(name) || GameArt.OnlyPaintedIntoOthers(name);

    /// <summary>
    /// A picture the game never shows above half its painted size goes to the card halved: a quarter of the memory,
    /// and the same look: drawn at half size or less, the bilinear filter reads no more than one texel in two anyway.
    /// </summary>
    private Sprite AtDrawnSize(Sprite sprite) =>
        halveSmallPictures && GameArt.NeverDrawnAboveHalfSize(sprite.Name) && HalfSizePicture.Halve(sprite.Image) is { } half
            ? new Sprite(sprite.Name, half, sprite.PivotX, sprite.PivotY, sprite.PixelsPerUnit / 2)
            : sprite;

    private static SpriteArt ToArt(Sprite s) => new(s.Image, new System.Numerics.Vector2(s.PivotX, 1 - s.PivotY), 0, s.PixelsPerUnit);
}
