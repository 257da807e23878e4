namespace Boomtoss.Engine.Graphics;

/// <summary>An RGBA8 picture in memory, row-major from the top-left, straight (not premultiplied) alpha.</summary>
public sealed class Image
{
    public Image(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image must have a positive size");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Width * Height * 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }
}
