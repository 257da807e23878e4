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
        // half on the card already: the rest at once
        if (strips != null && strips.Name == name) return FinishStrips(double.PositiveInfinity)!.Value;
        if (!WaitForPictures && name.Length > 0 && Source.IsPending(name))
        {
            Pending++;
            return blank;
        }
        var art = name.Length > 0 ? Source.Find(name) : null;
        s = art == null ? fallback : Describe(art, Upload(art.Image));
        sprites[name] = s;
        return s;
    }

    private static GpuSprite Describe(SpriteArt art, Texture2D texture) => new(texture, art.Pivot,
        art.SliceBorderPixels > 0 ? art.SliceBorderPixels : MathF.Min(art.Image.Width, art.Image.Height) / 3f, false,
        new Vector2(art.Image.Width, art.Image.Height) / MathF.Max(1f, art.PixelsPerUnit));

    /// <summary>
    /// Uploads pictures already made but not yet drawn, for about <paramref name="budgetMilliseconds"/>, so that
    /// none is uploaded when first drawn and the made pixels can go. A big picture (a stage's layer) goes up a strip
    /// of rows at a time over several frames, so that no frame of play pays for all of it. False when nothing is
    /// left to upload.
    /// </summary>
    public bool UploadAhead(double budgetMilliseconds)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (true)
        {
            if (strips != null && FinishStrips(budgetMilliseconds - System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds) == null)
                return true;
            if (Source.NextReady() is not { } name) return false;
            var art = Source.Find(name);
            // painted again while still on the card: the copy goes
            if (sprites.ContainsKey(name)) continue;
            if (art == null) sprites[name] = fallback;
            else if ((long)art.Image.Width * art.Image.Height * 4 > StripBytes) strips = new Strips(name, art, Allocate(art.Image.Width, art.Image.Height));
            else sprites[name] = Describe(art, Upload(art.Image));
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) return true;
        }
    }

    /// <summary>Bytes of one strip of a big picture going up.</summary>
    private const int StripBytes = 1 << 20;

    /// <summary>A big picture on its way to the card: its texture, and how many of its rows are on it.</summary>
    private sealed class Strips(string name, SpriteArt art, Texture2D texture)
    {
        public readonly string Name = name;
        public readonly SpriteArt Art = art;
        public readonly Texture2D Texture = texture;
        public int Rows;
    }

    private Strips? strips;

    /// <summary>Puts strips of the picture on its way up for about <paramref name="budgetMilliseconds"/>; the sprite once
    /// it is all on the card (it is then drawn like any other), null while rows are left.</summary>
    private unsafe GpuSprite? FinishStrips(double budgetMilliseconds)
    {
        var up = strips!;
        var image = up.Art.Image;
        int rowsPerStrip = Math.Max(1, StripBytes / (image.Width * 4));
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (up.Rows < image.Height)
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) return null;
            int rows = Math.Min(rowsPerStrip, image.Height - up.Rows);
            fixed (byte* pixels = image.Pixels)
                Raylib.UpdateTextureRec(up.Texture, new Rectangle(0, up.Rows, image.Width, rows), pixels + (long)up.Rows * image.Width * 4);
            up.Rows += rows;
        }
        strips = null;
        var sprite = Describe(up.Art, up.Texture);
        sprites[up.Name] = sprite;
        return sprite;
    }

    /// <summary>
    /// Lets the texture of <paramref name="name"/> go (a stage the player left), so a later use uploads it again;
    /// false when it was not on the card.
    /// </summary>
    public bool Unload(string name)
    {
        if (strips != null && strips.Name == name)
        {
            Release(strips.Texture);
            strips = null;
            return true;
        }
        if (!sprites.TryGetValue(name, out var s) || s.IsFallback) return false;
        sprites.Remove(name);
        Release(s.Texture);
        return true;
    }

    private void Release(Texture2D texture)
    {
        repeating.Remove(texture.Id);
        if (owned.Remove(texture)) Bytes -= ColourTarget.Bytes(texture.Width, texture.Height);
        Raylib.UnloadTexture(texture);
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
        return Own(tex);
    }

    /// <summary>A texture of this size with nothing in it yet, for a picture that goes up in strips.</summary>
    private unsafe Texture2D Allocate(int width, int height) => Own(new Texture2D
    {
        Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    });

    private Texture2D Own(Texture2D tex)
    {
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
        strips = null;
        Bytes = 0;
    }
}
