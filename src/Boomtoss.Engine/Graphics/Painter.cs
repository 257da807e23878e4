using System.Runtime.CompilerServices;

namespace Boomtoss.Engine.Graphics;

/// <summary>
/// Anti-aliased software rasteriser into an <see cref="Image"/>. Every shape is a signed distance function;
/// a pixel's coverage is clamp(0.5 - distance at its centre), and paint is composited "over" in straight alpha.
/// </summary>
public sealed class Painter
{
    // Below this many pixels a fill is cheaper on one thread than the cost of fanning out.
    private const int ParallelAreaThreshold = 48_000;

    private const int Tile = 8;

    // Half the tile's diagonal plus the half-pixel soft edge, with a little slack for approximate distances.
    private const float TileReach = Tile * 0.7072f + 0.5f + 1f;

    /// <summary>
    /// Paints onto <paramref name="target"/> in place. One painter per image; large fills use several threads
    /// internally.
    /// </summary>
    public Painter(Image target) => Target = target;

    /// <summary>The picture being painted.</summary>
    public Image Target { get; }

    /// <summary>Sets every pixel to <paramref name="color"/>, replacing (not blending) what was there.</summary>
    public void Clear(Color32 color)
    {
        var px = Target.Pixels;
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = color.R; px[i + 1] = color.G; px[i + 2] = color.B; px[i + 3] = color.A;
        }
    }

    /// <summary>Fills the shape; <paramref name="opacity"/> scales the paint's own alpha.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f)
    {
        if (opacity <= 0f) return;
        var b = shape.Bounds.Inflate(1f);
        var x0 = Math.Max(0, (int)MathF.Floor(b.Left));
        var y0 = Math.Max(0, (int)MathF.Floor(b.Top));
        var x1 = Math.Min(Target.Width, (int)MathF.Ceiling(b.Right));
        var y1 = Math.Min(Target.Height, (int)MathF.Ceiling(b.Bottom));
        if (x1 <= x0 || y1 <= y0) return;

        var distance = shape.Distance;
        var px = Target.Pixels;
        var width = Target.Width;
        var tilesAcross = (x1 - x0 + Tile - 1) / Tile;

        // Work in tiles: distance functions change by at most one pixel per pixel, so one sample at a tile's
        // centre proves the whole tile fully inside or fully outside; only edge tiles are sampled per pixel.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void TileRow(int tileRow)
        {
            var ty0 = y0 + tileRow * Tile;
            var ty1 = Math.Min(y1, ty0 + Tile);
            for (var t = 0; t < tilesAcross; t++)
            {
                var tx0 = x0 + t * Tile;
                var tx1 = Math.Min(x1, tx0 + Tile);
                var centre = distance((tx0 + tx1) * 0.5f, (ty0 + ty1) * 0.5f);
                if (centre > TileReach) continue;
                var solid = centre < -TileReach;
                for (var y = ty0; y < ty1; y++)
                {
                    var cy = y + 0.5f;
                    var i = (y * width + tx0) * 4;
                    for (var x = tx0; x < tx1; x++, i += 4)
                    {
                        var cx = x + 0.5f;
                        var coverage = solid ? 1f : 0.5f - distance(cx, cy);
                        if (coverage <= 0f) continue;
                        if (coverage > 1f) coverage = 1f;
                        var color = paint.ColorAt(cx, cy);
                        BlendOver(px, i, color, coverage * opacity * color.A * (1f / 255f));
                    }
                }
            }
        }

        var tileRows = (y1 - y0 + Tile - 1) / Tile;
        if ((long)(x1 - x0) * (y1 - y0) >= ParallelAreaThreshold) Parallel.For(0, tileRows, TileRow);
        else for (var r = 0; r < tileRows; r++) TileRow(r);
    }

    /// <summary>
    /// Draws <paramref name="source"/> so that its point (pivotX, pivotY) in source pixels lands on (x, y),
    /// scaled and rotated (radians, clockwise on screen) about that point. Sampling is bilinear, with extra
    /// samples when shrinking so small copies stay smooth.
    /// </summary>
    public void DrawImage(Image source, float x, float y, float scale = 1f, float rotation = 0f, float pivotX = 0f, float pivotY = 0f, float opacity = 1f)
    {
        if (scale <= 0f || opacity <= 0f) return;
        var cos = MathF.Cos(rotation);
        var sin = MathF.Sin(rotation);
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        foreach (var (sx, sy) in new[] { (0f, 0f), ((float)source.Width, 0f), (0f, (float)source.Height), ((float)source.Width, (float)source.Height) })
        {
            var lx = (sx - pivotX) * scale;
            var ly = (sy - pivotY) * scale;
            var dx = x + lx * cos - ly * sin;
            var dy = y + lx * sin + ly * cos;
            minX = MathF.Min(minX, dx); maxX = MathF.Max(maxX, dx);
            minY = MathF.Min(minY, dy); maxY = MathF.Max(maxY, dy);
        }
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(Target.Width, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(Target.Height, (int)MathF.Ceiling(maxY) + 1);
        if (x1 <= x0 || y1 <= y0) return;

        var samples = scale >= 1f ? 1 : Math.Min(4, (int)MathF.Ceiling(1f / scale));
        var inv = 1f / scale;
        var px = Target.Pixels;
        var width = Target.Width;
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Row(int ty)
        {
            var i = (ty * width + x0) * 4;
            for (var tx = x0; tx < x1; tx++, i += 4)
            {
                float r = 0, g = 0, bl = 0, a = 0;
                for (var sy = 0; sy < samples; sy++)
                for (var sx = 0; sx < samples; sx++)
                {
                    var ox = tx + (sx + 0.5f) / samples - x;
                    var oy = ty + (sy + 0.5f) / samples - y;
                    var u = (ox * cos + oy * sin) * inv + pivotX;
                    var v = (-ox * sin + oy * cos) * inv + pivotY;
                    SampleBilinear(source, u, v, ref r, ref g, ref bl, ref a);
                }
                var n = 1f / (samples * samples);
                a *= n;
                if (a <= 0.0005f) continue;
                // The sums are premultiplied; turn back into straight colour for blending.
                var c = new Color32(Color32.ToByte(r * n / a), Color32.ToByte(g * n / a), Color32.ToByte(bl * n / a));
                BlendOver(px, i, c, a * opacity);
            }
        }

        if ((long)(x1 - x0) * (y1 - y0) >= ParallelAreaThreshold) Parallel.For(y0, y1, Row);
        else for (var ty = y0; ty < y1; ty++) Row(ty);
    }

    /// <summary>Composites one straight-alpha colour over the pixel at byte index <paramref name="i"/> with the given alpha (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void BlendOver(byte[] px, int i, Color32 color, float alpha)
    {
        if (alpha <= 0f) return;
        if (alpha >= 0.999f)
        {
            px[i] = color.R; px[i + 1] = color.G; px[i + 2] = color.B; px[i + 3] = 255;
            return;
        }
        var da = px[i + 3] * (1f / 255f);
        var keep = da * (1f - alpha);
        var outA = alpha + keep;
        var inv = 1f / outA;
        px[i] = Color32.ToByte((color.R * alpha + px[i] * keep) * inv);
        px[i + 1] = Color32.ToByte((color.G * alpha + px[i + 1] * keep) * inv);
        px[i + 2] = Color32.ToByte((color.B * alpha + px[i + 2] * keep) * inv);
        px[i + 3] = Color32.ToByte(outA * 255f);
    }

    private static void SampleBilinear(Image image, float u, float v, ref float r, ref float g, ref float b, ref float a)
    {
        // Pixel centres sit at +0.5; outside the image counts as transparent so edges fade out cleanly.
        var fx = u - 0.5f;
        var fy = v - 0.5f;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = fx - ix;
        var ty = fy - iy;
        Accumulate(image, ix, iy, (1 - tx) * (1 - ty), ref r, ref g, ref b, ref a);
        Accumulate(image, ix + 1, iy, tx * (1 - ty), ref r, ref g, ref b, ref a);
        Accumulate(image, ix, iy + 1, (1 - tx) * ty, ref r, ref g, ref b, ref a);
        Accumulate(image, ix + 1, iy + 1, tx * ty, ref r, ref g, ref b, ref a);
    }

    private static void Accumulate(Image image, int x, int y, float weight, ref float r, ref float g, ref float b, ref float a)
    {
        if (weight <= 0f || (uint)x >= (uint)image.Width || (uint)y >= (uint)image.Height) return;
        var i = (y * image.Width + x) * 4;
        var p = image.Pixels;
        var w = weight * p[i + 3] * (1f / 255f);
        r += p[i] * w;
        g += p[i + 1] * w;
        b += p[i + 2] * w;
        a += w;
    }
}
