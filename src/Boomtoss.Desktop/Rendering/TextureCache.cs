using System.Numerics;
using Raylib_cs;
using EngineImage = Boomtoss.Engine.Graphics.Image;

namespace Boomtoss.Desktop.Rendering;

/// <summary>A sprite on the graphics card: its texture, pivot and slice border in pixels.</summary>
public readonly record struct GpuSprite(Texture2D Texture, Vector2 Pivot, float SliceBorder, bool IsFallback, Vector2 NaturalSize = default);

/// <summary>Uploads each sprite once, the first time it is drawn; unknown names share the rounded box.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, GpuSprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Texture2D> owned = new();
    private readonly HashSet<uint> repeating = new();
    private readonly GpuSprite fallback;
    private readonly GpuSprite blank;

    public TextureCache(ISpriteSource source)
    {
        Source = source;
        var box = Upload(FallbackArt.RoundedBox());
        fallback = new GpuSprite(box, new Vector2(0.5f, 0.5f), FallbackArt.Radius, true);
        blank = new GpuSprite(Upload(new EngineImage(1, 1)), new Vector2(0.5f, 0.5f), 0, false);
    }

    /// <summary>
    /// Off, a picture still being painted is drawn as nothing until it is ready (the loading screen shows at once
    /// and fills in); on, drawing waits for it.
    /// </summary>
    public bool WaitForPictures { get; set; } = true;

    /// <summary>How many pictures the last frames asked for that were not painted yet.</summary>
    public int Pending { get; private set; }

    /// <summary>Starts the count of pictures not yet painted afresh, at the start of a frame.</summary>
    public void BeginFrame() => Pending = 0;

    public ISpriteSource Source { get; set; }

    /// <summary>How many pictures are on the card, and their bytes.</summary>
    public int Count => owned.Count;

    /// <inheritdoc cref="Count"/>
    public long Bytes { get; private set; }

    public GpuSprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        if (!WaitForPictures && name.Length > 0 && Source.IsPending(name))
        {
            Pending++;
            return blank;
        }
        var art = name.Length > 0 ? Source.Find(name) : null;
        s = art == null
            ? fallback
            : new GpuSprite(Upload(art.Image), art.Pivot,
                art.SliceBorderPixels > 0 ? art.SliceBorderPixels : MathF.Min(art.Image.Width, art.Image.Height) / 3f, false,
                new Vector2(art.Image.Width, art.Image.Height) / MathF.Max(1f, art.PixelsPerUnit));
        sprites[name] = s;
        return s;
    }

    /// <summary>
    /// Uploads pictures already made but not yet drawn, for about <paramref name="budgetMilliseconds"/>, so that
    /// none is uploaded in play and the made pixels can go. False when nothing is left to upload.
    /// </summary>
    public bool UploadAhead(double budgetMilliseconds)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (Source.NextReady() is { } name)
        {
            if (!sprites.ContainsKey(name)) Get(name);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) return true;
        }
        return false;
    }

    /// <summary>
    /// Lets the texture of <paramref name="name"/> go (a stage the player left), so a later use uploads it again;
    /// false when it was not on the card.
    /// </summary>
    public bool Unload(string name)
    {
        if (!sprites.TryGetValue(name, out var s) || s.IsFallback) return false;
        sprites.Remove(name);
        repeating.Remove(s.Texture.Id);
        if (owned.Remove(s.Texture)) Bytes -= ColourTarget.Bytes(s.Texture.Width, s.Texture.Height);
        Raylib.UnloadTexture(s.Texture);
        return true;
    }

    /// <summary>Lets a texture repeat, for sprites drawn tiled; set once and kept, since a tiled sprite is a tile.</summary>
    public void AllowRepeat(Texture2D texture)
    {
        if (repeating.Add(texture.Id)) Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
    }

    private unsafe Texture2D Upload(EngineImage image)
    {
        Texture2D tex;
        fixed (byte* pixels = image.Pixels)
        {
            var ri = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(ri); // copies to the card; the managed pixels may move afterwards
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        owned.Add(tex);
        Bytes += ColourTarget.Bytes(tex.Width, tex.Height);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in owned) Raylib.UnloadTexture(t);
        owned.Clear();
        sprites.Clear();
        Bytes = 0;
    }
}
