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
/// The level stages' backdrops and the playing field's pictures are handed out only when <see cref="Request"/> asks
/// (the player heads for a stage, or away from the menu): the start's painting hands out those asked for by the
/// time it reaches them, a worker paints the others, and <see cref="Forget"/> lets one be painted again after its
/// texture went.
/// </summary>
public sealed class PaintedSprites : ISpriteSource
{
    private readonly ConcurrentDictionary<string, Sprite> ready = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task> requested = new(StringComparer.Ordinal);
    private readonly object gate = new();
    // the pictures handed out only on request that the start's painting has reached (under the gate)
    private readonly HashSet<string> reachedAtStart = new(StringComparer.Ordinal);
    private readonly Task painting;
    private readonly ILog? log;
    private readonly bool halveSmallPictures;
    private int requestsPainting;
    // for the loading bar: the pictures the start paints, how many are painted and how many went to the card
    private int startPictures = -1;
    private int asked;
    private int painted;
    private int handedOut;

    /// <param name="first">The pictures painted before the rest (the loading screen's).</param>
    /// <param name="log">Where painting failures go.</param>
    /// <param name="halveSmallPictures">Whether pictures never drawn above half size on a 1920x1080 screen go to the
    /// card halved; off for bigger screens, where they are drawn larger.</param>
    /// <param name="asked">Pictures handed out only on request that the start hands out too (where a new game goes first).</param>
    public PaintedSprites(IReadOnlySet<string> first, ILog? log = null, bool halveSmallPictures = true, IEnumerable<string>? asked = null)
    {
        this.log = log;
        this.halveSmallPictures = halveSmallPictures;
        painting = new Task(() =>
        {
            try
            {
                Volatile.Write(ref startPictures, GameArt.Names().Count(n => !LeftOutAtStart(n)));
                GameArt.BuildAll(new SpriteLibrary(), first, Publish, WithheldAtStart);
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
        foreach (var name in asked ?? [])
            if (OnRequest(name) && requested.TryAdd(name, painting)) this.asked++;
        painting.Start();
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
            all += Volatile.Read(ref asked);
            return (Math.Min(Volatile.Read(ref painted), all) + Math.Min(Volatile.Read(ref handedOut), all)) / (2.0 * all);
        }
    }

    /// <summary>
    /// Makes a stage's or the field's picture ready for the card: from the start's painting when it has not reached it
    /// yet, else painted on a worker; nothing when it is asked for already.
    /// </summary>
    public void Request(string name)
    {
        if (!OnRequest(name)) return;
        lock (gate)
        {
            if (requested.ContainsKey(name)) return;
            Interlocked.Increment(ref asked);
            if (!painting.IsCompleted && !reachedAtStart.Contains(name))
            {
                // the start's painting hands it out when it gets there; until then it is waited for like the rest
                requested[name] = painting;
                return;
            }
            Interlocked.Increment(ref requestsPainting);
            var job = new Task(() =>
            {
                try
                {
                    if (GameArt.Paint(name) is { } sprite) Publish(sprite);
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
            requested[name] = job;
            job.Start();
        }
    }

    /// <summary>Forgets a picture handed out on request whose texture was let go, so that a later request paints it again.</summary>
    public void Forget(string name)
    {
        lock (gate)
        {
            requested.TryRemove(name, out _);
            ready.TryRemove(name, out _);
        }
    }

    public string? NextReady()
    {
        if (ready.IsEmpty) return null; // asked every frame: no enumerator once all is handed out
        foreach (var pair in ready) return pair.Key;
        return null;
    }

    public bool IsPending(string name) => OnRequest(name)
        ? requested.TryGetValue(name, out var job) && !job.IsCompleted && !ready.ContainsKey(name)
        : !painting.IsCompleted && !ready.ContainsKey(name);

    public SpriteArt? Find(string name)
    {
        bool forItsStage = OnRequest(name);
        if (forItsStage && !requested.ContainsKey(name))
        {
            // a screen that shows a stage outside the player's way (the editor's floor for a puzzle level), or a
            // field picture on the menu: painted now, and the frame waits for it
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
        var art = AtDrawnSize(sprite);
        lock (gate)
        {
            // a picture no longer asked for (let go while it was being painted) is dropped
            if (OnRequest(sprite.Name) && !requested.ContainsKey(sprite.Name)) return;
            ready[sprite.Name] = art;
            Interlocked.Increment(ref painted);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The backdrops (the stages' and the menu's), the playing field's pictures and the menu's large ones: handed
    /// out only when asked for.</summary>
    private static bool OnRequest(string name) =>
        name.StartsWith("bg/", StringComparison.Ordinal) || GameArt.ShownOnlyOnTheField(name) || GameArt.ShownOnlyOffTheField(name);

    /// <summary>The pictures the start's painting does not count on handing out.</summary>
    private static bool LeftOutAtStart(string name) => OnRequest(name) || GameArt.OnlyPaintedIntoOthers(name);

    /// <summary>Whether the start's painting keeps a picture to itself: those only painted into others, and those
    /// handed out on request that nobody asked for by the time it got to them.</summary>
    private bool WithheldAtStart(string name)
    {
        if (GameArt.OnlyPaintedIntoOthers(name)) return true;
        if (!OnRequest(name)) return false;
        lock (gate)
        {
            reachedAtStart.Add(name);
            return !requested.ContainsKey(name);
        }
    }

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
