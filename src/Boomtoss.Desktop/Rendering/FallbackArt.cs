using Boomtoss.Engine.Graphics;

namespace Boomtoss.Desktop.Rendering;

/// <summary>The picture drawn for a sprite name nobody knows: a white rounded box with a soft darker rim, tinted when drawn.</summary>
public static class FallbackArt
{
    public const int Size = 64;
    public const float Radius = 16f;
    public const float Rim = 4f;

    public static Image RoundedBox()
    {
        var img = new Image(Size, Size);
        float half = Size / 2f;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // signed distance to a rounded square; negative inside
            float px = MathF.Abs(x + 0.5f - half) - (half - Radius);
            float py = MathF.Abs(y + 0.5f - half) - (half - Radius);
            float outside = MathF.Sqrt(MathF.Max(px, 0) * MathF.Max(px, 0) + MathF.Max(py, 0) * MathF.Max(py, 0));
            float d = outside + MathF.Min(MathF.Max(px, py), 0) - Radius;
            float alpha = Math.Clamp(0.5f - d, 0, 1);
            float shade = d > -Rim ? 0.72f : 1f;
            int i = (y * Size + x) * 4;
            byte v = (byte)(255 * shade);
            img.Pixels[i] = v;
            img.Pixels[i + 1] = v;
            img.Pixels[i + 2] = v;
            img.Pixels[i + 3] = (byte)(255 * alpha);
        }
        return img;
    }
}
