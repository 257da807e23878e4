/*
 * Turns one canvas picture into textured rectangles and triangles issued through Primitives. Draw
 * builds the rotation about the item's anchor, finds the texture, then takes the plain, sliced or
 * filled path. Shapes are worked out unrotated in canvas units and the turn is applied last, so
 * slices and fills follow the picture's own sides. Texture coordinates run from 0 to 1 with v
 * growing downwards, and a horizontal flip only swaps u. The texture cache is the only state kept
 * between calls.
 */
using System.Numerics;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Draws canvas pictures: plain, nine-sliced, or filled (horizontal, vertical, radial).</summary>
public sealed class CanvasSpritePainter
{
    private readonly TextureCache textures;

    public CanvasSpritePainter(TextureCache textures) => this.textures = textures;

    public void Draw(in CanvasSpriteItem s)
    {
        var tint = Primitives.ToRaylib(s.Tint);
        var turn = Matrix3x2.CreateRotation(s.Rotation * MathF.PI / 180f, s.Anchor);
        if (s.Sprite.Length == 0)
        {
            // no picture named: a plain rectangle of the colour (dimmers, bars)
            var plain = new GpuSprite(new Raylib_cs.Texture2D { Id = Primitives.Untextured, Width = 1, Height = 1 }, new Vector2(0.5f), 0, false);
            if (s.Type == UiSpriteType.Filled) Filled(plain, tint, s, turn);
            else Primitives.Rect(plain.Texture.Id, tint, s.Min, s.Max, Vector2.Zero, Vector2.One, turn);
            return;
        }
        var gpu = textures.Get(s.Sprite);
        var type = s.Type;
        float border = s.SliceBorder;
        float sourceBorder = gpu.SliceBorder;
        if (gpu.IsFallback && type == UiSpriteType.Simple)
        {
            // an unknown picture still reads as a rounded box at any size
            type = UiSpriteType.Sliced;
            // At most a third of the shorter side, so a middle always remains: a 30 x 90 box gets
            // a border of 10 instead of 16.
            border = MathF.Min(FallbackArt.Radius, MathF.Min(s.Max.X - s.Min.X, s.Max.Y - s.Min.Y) / 3);
        }
        switch (type)
        {
            case UiSpriteType.Sliced: Sliced(gpu, tint, s.Min, s.Max, border, sourceBorder, s.FlipX, turn); break;
            case UiSpriteType.Filled: Filled(gpu, tint, s, turn); break;
            default:
                Primitives.Rect(gpu.Texture.Id, tint, s.Min, s.Max, new Vector2(s.FlipX ? 1 : 0, 0), new Vector2(s.FlipX ? 0 : 1, 1), turn);
                break;
        }
    }

    private static void Sliced(GpuSprite gpu, Raylib_cs.Color tint, Vector2 min, Vector2 max, float border, float sourceBorder, bool flipX, in Matrix3x2 turn)
    {
        var size = max - min;
        // Half the shorter side is the limit, so opposite borders meet but never cross: 20 x 100
        // with a border of 16 gives 10, and the middle column has no width.
        float b = MathF.Max(0, MathF.Min(border, MathF.Min(size.X, size.Y) / 2));
        // Texture pixels become a fraction of the picture, separate from the canvas border: 16 of
        // 64 pixels is 0.25. Corners can therefore be drawn at another size than in the source.
        float bu = Math.Clamp(sourceBorder / gpu.Texture.Width, 0, 0.5f);
        float bv = Math.Clamp(sourceBorder / gpu.Texture.Height, 0, 0.5f);
        Span<float> xs = [min.X, min.X + b, max.X - b, max.X];
        Span<float> ys = [min.Y, min.Y + b, max.Y - b, max.Y];
        Span<float> us = flipX ? [1, 1 - bu, bu, 0] : [0, bu, 1 - bu, 1];
        Span<float> vs = [0, bv, 1 - bv, 1];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            // Drops cells without area, such as the edges when the border is 0.
            if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0) continue;
            Primitives.Rect(gpu.Texture.Id, tint, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), turn);
        }
    }

    private static void Filled(GpuSprite gpu, Raylib_cs.Color tint, in CanvasSpriteItem s, in Matrix3x2 turn)
    {
        float f = s.FillAmount;
        if (f <= 0) return;
        var min = s.Min;
        var max = s.Max;
        float uL = s.FlipX ? 1 : 0, uR = s.FlipX ? 0 : 1;
        switch (s.FillDirection)
        {
            case FillDirection.Horizontal:
            {
                // fills from the left, or from the right when inverted
                float x0 = s.InvertFill ? max.X - (max.X - min.X) * f : min.X;
                float x1 = s.InvertFill ? max.X : min.X + (max.X - min.X) * f;
                // The texture is cut along with the rectangle, not squeezed into it: 200 wide, a
                // quarter full and inverted, x0 lies 150 from the left and u covers 0.75 to 1.
                float t0 = (x0 - min.X) / (max.X - min.X), t1 = (x1 - min.X) / (max.X - min.X);
                Primitives.Rect(gpu.Texture.Id, tint, new Vector2(x0, min.Y), new Vector2(x1, max.Y),
                    new Vector2(uL + (uR - uL) * t0, 0), new Vector2(uL + (uR - uL) * t1, 1), turn);
                break;
            }
            case FillDirection.Vertical:
            {
                // fills from the bottom, or from the top when inverted
                float y0 = s.InvertFill ? min.Y : max.Y - (max.Y - min.Y) * f;
                float y1 = s.InvertFill ? min.Y + (max.Y - min.Y) * f : max.Y;
                float t0 = (y0 - min.Y) / (max.Y - min.Y), t1 = (y1 - min.Y) / (max.Y - min.Y);
                Primitives.Rect(gpu.Texture.Id, tint, new Vector2(min.X, y0), new Vector2(max.X, y1), new Vector2(uL, t0), new Vector2(uR, t1), turn);
                break;
            }
            default:
                Radial(gpu, tint, min, max, f, !s.InvertFill, uL, uR, turn);
                break;
        }
    }

    /// <summary>A pie from twelve o'clock, clockwise unless inverted, clipped to the rectangle.</summary>
    private static void Radial(GpuSprite gpu, Raylib_cs.Color tint, Vector2 min, Vector2 max, float fill, bool clockwise, float uL, float uR, in Matrix3x2 turn)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        // Uv divides by the full size, so an empty rectangle has to leave here.
        if (half.X <= 0 || half.Y <= 0) return;
        float sweep = fill * MathF.Tau;
        const int steps = 64;
        Vector2 Edge(float angle)
        {
            // angle 0 points up (screen y down), growing clockwise
            var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Distance along the ray to the nearer of the side and the top or bottom. A direction
            // almost parallel to one pair never meets it, hence the huge value in place of a
            // division by nearly zero.
            float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue,
                                MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
            return centre + d * t;
        }
        Vector2 Uv(Vector2 p)
        {
            var t = (p - min) / (max - min);
            return new Vector2(uL + (uR - uL) * t.X, t.Y);
        }
        var cUv = Uv(centre);
        var tc = Vector2.Transform(centre, turn);
        // uniform steps plus the four corners, so the pie keeps the rectangle's shape
        Span<float> angles = stackalloc float[steps + 6];
        int count = 0;
        // Slices grow with the fill: 0.1 gives 7. A full circle gives 65 angles, and with four
        // corners that is 69 of the 70 places.
        int n = Math.Max(1, (int)MathF.Ceiling(steps * fill));
        for (int i = 0; i <= n; i++) angles[count++] = sweep * i / n;
        // Angle from straight up to the top right corner, 45 degrees for a square; the others
        // mirror it.
        float corner = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var c in corners)
            if (c < sweep) angles[count++] = c;
        angles = angles[..count];
        // Corners were appended after the uniform steps; the fan below joins neighbours, so the
        // angles must ascend.
        angles.Sort();
        var prev = Edge(0);
        for (int i = 1; i < angles.Length; i++)
        {
            var p = Edge(clockwise ? angles[i] : -angles[i]);
            // Uv takes the unturned points, because the rotation must not shift which part of the
            // picture is shown.
            Primitives.Triangle(gpu.Texture.Id, tint, tc, cUv, Vector2.Transform(prev, turn), Uv(prev), Vector2.Transform(p, turn), Uv(p));
            prev = p;
        }
    }
}
