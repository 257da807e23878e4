namespace Boomtoss.Engine.Graphics;

/// <summary>An RGBA8 picture in memory, row-major from the top-left, straight (not premultiplied) alpha.</summary>
public sealed class Image
{
    /// <summary>
    /// A fully transparent picture of <paramref name="width"/> by <paramref name="height"/> pixels; throws for a size
    /// of 0 or less.
    /// </summary>
    public Image(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image must have a positive size");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels, at least 1.</summary>
    public int Width { get; }
    /// <summary>Height in pixels, at least 1.</summary>
    public int Height { get; }
    /// <summary>Width * Height * 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// The pixel at column <paramref name="x"/>, row <paramref name="y"/> (0, 0 is top-left); out of range throws.
    /// </summary>
    public Color32 GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Overwrites one pixel (no blending); out of range throws.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = color.R; Pixels[i + 1] = color.G; Pixels[i + 2] = color.B; Pixels[i + 3] = color.A;
    }

    /// <summary>True when at least one pixel is not fully transparent.</summary>
    public bool HasVisiblePixels()
    {
        for (var i = 3; i < Pixels.Length; i += 4)
            if (Pixels[i] != 0) return true;
        return false;
    }

    /// <summary>A deep copy with its own pixel buffer.</summary>
    public Image Clone()
    {
        var copy = new Image(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>A left-right mirrored copy (the other hand, the other eye).</summary>
    public Image FlippedHorizontally()
    {
        var copy = new Image(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            Array.Copy(Pixels, (y * Width + x) * 4, copy.Pixels, (y * Width + Width - 1 - x) * 4, 4);
        return copy;
    }
}
