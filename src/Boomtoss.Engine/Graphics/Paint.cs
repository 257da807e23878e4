using System.Runtime.CompilerServices;

namespace Boomtoss.Engine.Graphics;

/// <summary>What a shape is filled with: one colour or a gradient, evaluated per pixel in straight alpha.</summary>
public sealed class Paint
{
    private readonly Func<float, float, Color32>? _sample;

    private Paint(Color32 solid, Func<float, float, Color32>? sample)
    {
        SolidColor = solid;
        _sample = sample;
    }

    /// <summary>The colour when the paint is solid; the first stop of a gradient otherwise.</summary>
    public Color32 SolidColor { get; }

    internal Color32 ColorAt(float x, float y) => _sample is null ? SolidColor : _sample(x, y);

    /// <summary>One colour everywhere; a <see cref="Color32"/> converts to this implicitly.</summary>
    public static Paint Solid(Color32 color) => new(color, null);

    /// <summary>Lets a plain colour be passed wherever paint is asked for.</summary>
    public static implicit operator Paint(Color32 color) => Solid(color);

    /// <summary>Gradient along the line from (x0, y0) to (x1, y1), clamped past the ends.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params GradientStop[] stops)
    {
        var sorted = Sorted(stops);
        float dx = x1 - x0, dy = y1 - y0;
        var len2 = MathF.Max(dx * dx + dy * dy, 1e-6f);
        return new Paint(sorted[0].Color, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Interpolate(sorted, ((x - x0) * dx + (y - y0) * dy) / len2));
    }

    /// <summary>
    /// Two-colour gradient from <paramref name="from"/> at (x0, y0) to <paramref name="to"/> at (x1, y1), in pixels.
    /// </summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, Color32 from, Color32 to) =>
        Linear(x0, y0, x1, y1, new GradientStop(0, from), new GradientStop(1, to));

    /// <summary>Gradient from the centre (position 0) to <paramref name="radius"/> (position 1).</summary>
    public static Paint Radial(float cx, float cy, float radius, params GradientStop[] stops)
    {
        var sorted = Sorted(stops);
        var inv = 1f / MathF.Max(radius, 1e-3f);
        return new Paint(sorted[0].Color, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Interpolate(sorted, Shapes.Length(x - cx, y - cy) * inv));
    }

    /// <summary>
    /// Two-colour gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at
    /// <paramref name="radius"/> pixels and beyond.
    /// </summary>
    public static Paint Radial(float cx, float cy, float radius, Color32 inner, Color32 outer) =>
        Radial(cx, cy, radius, new GradientStop(0, inner), new GradientStop(1, outer));

    private static GradientStop[] Sorted(GradientStop[] stops) =>
        stops.Length == 0 ? new[] { new GradientStop(0, Color32.Transparent) } : stops.OrderBy(s => s.Position).ToArray();

    private static Color32 Interpolate(GradientStop[] stops, float t)
    {
        if (t <= stops[0].Position) return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Position)
            {
                var a = stops[i - 1];
                var b = stops[i];
                var span = b.Position - a.Position;
                return Color32.Lerp(a.Color, b.Color, span <= 0 ? 1f : (t - a.Position) / span);
            }
        }
        return stops[^1].Color;
    }
}
