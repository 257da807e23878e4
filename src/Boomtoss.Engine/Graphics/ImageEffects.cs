using System.Runtime.CompilerServices;

namespace Boomtoss.Engine.Graphics;

/// <summary>Whole-image passes: the soft drop shadow of the house style, and a blur for glows and smoke.</summary>
public static class ImageEffects
{
    /// <summary>
    /// Puts a blurred, offset copy of the picture's silhouette underneath it ("destination over"), so a sprite of
    /// many parts casts one shadow. Leave a margin of offset + blur around the drawing or the shadow is cut off.
    /// </summary>
    public static void AddDropShadow(Image image, float offsetX, float offsetY, float blurRadius, Color32 color)
    {
        int w = image.Width, h = image.Height;
        var px = image.Pixels;
        var mask = new float[w * h];
        var ox = (int)MathF.Round(offsetX);
        var oy = (int)MathF.Round(offsetY);
        for (var y = 0; y < h; y++)
        {
            var sy = y - oy;
            if ((uint)sy >= (uint)h) continue;
            for (var x = 0; x < w; x++)
            {
                var sx = x - ox;
                if ((uint)sx < (uint)w) mask[y * w + x] = px[(sy * w + sx) * 4 + 3] * (1f / 255f);
            }
        }
        BlurMask(mask, w, h, blurRadius);

        var strength = color.A * (1f / 255f);
        Parallel.For(0, h, y =>
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                var sa = mask[y * w + x] * strength;
                if (sa <= 0.001f) continue;
                var da = px[i + 3] * (1f / 255f);
                var under = sa * (1f - da);
                var outA = da + under;
                if (outA <= 0f) continue;
                var inv = 1f / outA;
                px[i] = Color32.ToByte((px[i] * da + color.R * under) * inv);
                px[i + 1] = Color32.ToByte((px[i + 1] * da + color.G * under) * inv);
                px[i + 2] = Color32.ToByte((px[i + 2] * da + color.B * under) * inv);
                px[i + 3] = Color32.ToByte(outA * 255f);
            }
        });
    }

    /// <summary>Softens the whole picture (premultiplied, so colours do not bleed dark at the edges).</summary>
    public static void Blur(Image image, float radius)
    {
        int w = image.Width, h = image.Height;
        var px = image.Pixels;
        var channels = new float[4][];
        for (var c = 0; c < 4; c++) channels[c] = new float[w * h];
        for (var i = 0; i < w * h; i++)
        {
            var a = px[i * 4 + 3] * (1f / 255f);
            channels[0][i] = px[i * 4] * a;
            channels[1][i] = px[i * 4 + 1] * a;
            channels[2][i] = px[i * 4 + 2] * a;
            channels[3][i] = a;
        }
        Parallel.For(0, 4, c => BlurMask(channels[c], w, h, radius));
        for (var i = 0; i < w * h; i++)
        {
            var a = channels[3][i];
            if (a <= 0.0005f) { px[i * 4 + 3] = 0; continue; }
            px[i * 4] = Color32.ToByte(channels[0][i] / a);
            px[i * 4 + 1] = Color32.ToByte(channels[1][i] / a);
            px[i * 4 + 2] = Color32.ToByte(channels[2][i] / a);
            px[i * 4 + 3] = Color32.ToByte(a * 255f);
        }
    }

    /// <summary>Three box passes each way: close to a gaussian of the given radius at a fraction of the cost.</summary>
    internal static void BlurMask(float[] mask, int w, int h, float radius)
    {
        var box = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        for (var pass = 0; pass < 3; pass++)
        {
            Parallel.For(0, h, y => BoxLine(mask, y * w, 1, w, box));
            Parallel.For(0, w, x => BoxLine(mask, x, w, h, box));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxLine(float[] data, int start, int stride, int count, int r)
    {
        var line = new float[count];
        for (var i = 0; i < count; i++) line[i] = data[start + i * stride];
        var sum = 0f;
        var window = 2 * r + 1;
        for (var i = -r; i <= r; i++) sum += At(line, i);
        for (var i = 0; i < count; i++)
        {
            data[start + i * stride] = sum / window;
            sum += At(line, i + r + 1) - At(line, i - r);
        }
    }

    private static float At(float[] line, int i) => (uint)i < (uint)line.Length ? line[i] : 0f;
}
