using Boomtoss.Engine.Graphics;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Halves a picture that is never drawn above half its painted size, so its texture takes a quarter of the memory
/// and looks the same on screen.
/// </summary>
public static class HalfSizePicture
{
    /// <summary>
    /// Each 2x2 block averaged into one pixel, the colours weighed by their alpha, so that a half-covered edge keeps
    /// its colour instead of taking on the black of the transparent pixels beside it. Null for a picture with an odd
    /// side: its blocks would not line up with its edges, which a tiled or sliced picture would show.
    /// </summary>
    public static Image? Halve(Image image)
    {
        if (image.Width % 2 != 0 || image.Height % 2 != 0) return null;
        int w = image.Width / 2, h = image.Height / 2;
        var half = new Image(w, h);
        var src = image.Pixels;
        var dst = half.Pixels;
        int stride = image.Width * 4;
        for (int y = 0; y < h; y++)
        {
            int top = 2 * y * stride, bottom = top + stride, row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                int a = top + 8 * x, b = a + 4, c = bottom + 8 * x, d = c + 4;
                int alpha = src[a + 3] + src[b + 3] + src[c + 3] + src[d + 3];
                int o = row + 4 * x;
                if (alpha == 0) continue; // stays fully transparent
                for (int k = 0; k < 3; k++)
                {
                    int weighed = src[a + k] * src[a + 3] + src[b + k] * src[b + 3] + src[c + k] * src[c + 3] + src[d + k] * src[d + 3];
                    dst[o + k] = (byte)((weighed + alpha / 2) / alpha);
                }
                dst[o + 3] = (byte)((alpha + 2) / 4);
            }
        }
        return half;
    }
}
