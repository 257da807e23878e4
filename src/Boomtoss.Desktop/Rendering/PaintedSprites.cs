using System.Collections.Concurrent;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// The game's pictures, painted on worker threads while the window opens and the loading screen shows (its own
/// pictures first). A picture asked for before it is painted is waited for, never drawn as a stand-in. Each is
/// handed out once, to be uploaded, and then forgotten here, so its pixels do not outlive the upload.
/// </summary>
public sealed class PaintedSprites : ISpriteSource
{
    private readonly ConcurrentDictionary<string, Sprite> ready = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly Task painting;

    public PaintedSprites(IReadOnlySet<string> first, ILog? log = null)
    {
        painting = Task.Run(() =>
        {
            try
            {
                GameArt.BuildAll(new SpriteLibrary(), first, sprite =>
                {
                    ready[sprite.Name] = sprite;
                    lock (gate) Monitor.PulseAll(gate);
                });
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

    /// <summary>True once every picture has been painted.</summary>
    public bool Done => painting.IsCompleted;

    public string? NextReady()
    {
        if (ready.IsEmpty) return null; // asked every frame: no enumerator once all is handed out
        foreach (var pair in ready) return pair.Key;
        return null;
    }

    public bool IsPending(string name) => !painting.IsCompleted && !ready.ContainsKey(name);

    public SpriteArt? Find(string name)
    {
        while (true)
        {
            if (ready.TryRemove(name, out var s)) return ToArt(s);
            lock (gate)
            {
                if (painting.IsCompleted) return ready.TryRemove(name, out s) ? ToArt(s) : null;
                Monitor.Wait(gate, 50);
            }
        }
    }

    private static SpriteArt ToArt(Sprite s) => new(s.Image, new System.Numerics.Vector2(s.PivotX, 1 - s.PivotY), 0, s.PixelsPerUnit);
}
