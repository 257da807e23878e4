/*
 * Turns a draw list's world items into textured quads, line strips and text blocks on the canvas.
 * Draw walks the items from a given index and hands each to the method for its kind, with the
 * list's world-to-canvas matrix; anything that is neither a line nor text is drawn as a sprite.
 * Items are issued in list order. Sprites and lines go out through Primitives with textures from
 * the shared cache, while text goes through the text painter.
 */
using System.Numerics;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Draws the world's sprites, lines and text into canvas units through the camera mapping.</summary>
public sealed class WorldPainter
{
    private readonly TextureCache textures;
    private readonly TextPainter text;

    public WorldPainter(TextureCache textures, TextPainter text)
    {
        this.textures = textures;
        this.text = text;
    }

    /// <summary>Draws the world items from <paramref name="first"/> on, in the list's order.</summary>
    public void Draw(DrawList list, int first)
    {
        var toCanvas = list.WorldToScreen;
        var items = list.WorldItems;
        var points = list.LinePoints;
        for (int i = first; i < items.Length; i++)
        {
            ref readonly var w = ref items[i];
            switch (w.Kind)
            {
                case WorldDrawKind.Line: Line(w, points.Slice(w.LineStart, w.LineCount), toCanvas); break;
                case WorldDrawKind.Text: Text(w, toCanvas); break;
                default: Sprite(w, toCanvas); break;
            }
        }
    }

    /// <summary>A picture over the item's rectangle; flips are already a negative scale in the matrix.</summary>
    public void Sprite(in WorldDrawItem s, in Matrix3x2 toCanvas)
    {
        var gpu = textures.Get(s.Sprite ?? "");
        // The item's own transform applies first and the camera mapping second; swapping the
        // factors would misplace the picture.
        var m = s.Transform * toCanvas;
        // a drawable that asks for no size shows the picture at its own size (rig parts placed by their pivots)
        var size = s.Size == Vector2.Zero && !gpu.IsFallback ? gpu.NaturalSize : s.Size;
        // The pivot is a fraction of the size and lands on the item's origin: pivot 0.5 with width
        // 2 gives left -1 and right 1.
        float left = -gpu.Pivot.X * size.X, right = left + size.X;
        float bottom = -gpu.Pivot.Y * size.Y, top = bottom + size.Y;
        // Zero tiling on both axes means one plain copy. Otherwise each axis is held to at least
        // 0.001, so (3, 0) becomes (3, 0.001).
        var tiling = s.Tiling == Vector2.Zero ? Vector2.One : new Vector2(MathF.Max(1e-3f, s.Tiling.X), MathF.Max(1e-3f, s.Tiling.Y));
        if (tiling != Vector2.One) textures.AllowRepeat(gpu.Texture);
        Primitives.Quad(gpu.Texture.Id, Primitives.ToRaylib(s.Tint),
            Vector2.Transform(new Vector2(left, top), m), Vector2.Zero,
            Vector2.Transform(new Vector2(left, bottom), m), new Vector2(0, tiling.Y),
            Vector2.Transform(new Vector2(right, bottom), m), tiling,
            Vector2.Transform(new Vector2(right, top), m), new Vector2(tiling.X, 0));
    }

    private void Line(in WorldDrawItem l, ReadOnlySpan<Vector2> pts, in Matrix3x2 toCanvas)
    {
        float total = 0;
        for (int i = 1; i < pts.Length; i++) total += Vector2.Distance(pts[i - 1], pts[i]);
        // Stops empty, single-point and fully coincident lines, which would otherwise divide by
        // zero when shares of the length are taken.
        if (total <= 0) return;
        // world widths become canvas widths through the camera's scale
        float unit = new Vector2(toCanvas.M11, toCanvas.M12).Length();
        string name = l.Sprite ?? "";
        GpuSprite? sprite = name.Length > 0 ? textures.Get(name) : null;
        // A missing picture leaves a plain coloured line instead of a strip of the fallback
        // texture.
        if (sprite is { IsFallback: true }) sprite = null;
        if (sprite is { } tiled) textures.AllowRepeat(tiled.Texture);

        float run = 0;
        for (int i = 1; i < pts.Length; i++)
        {
            var a = Vector2.Transform(pts[i - 1], toCanvas);
            var b = Vector2.Transform(pts[i], toCanvas);
            float segment = Vector2.Distance(pts[i - 1], pts[i]);
            float t0 = run / total, t1 = (run + segment) / total;
            // Advances before the short-segment skip below, so skipped pieces still count towards
            // taper, colour and tiling.
            run += segment;
            var dir = b - a;
            // Normalising a zero-length direction would give NaN corners.
            if (dir.LengthSquared() < 1e-8f) continue;
            var n = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            // Halved because the strip extends to both sides of the centre line: width 0.5 at 10
            // canvas units per world unit gives 2.5 each way.
            float w0 = Lerp(l.StartWidth, l.EndWidth, t0) * unit / 2, w1 = Lerp(l.StartWidth, l.EndWidth, t1) * unit / 2;
            var c0 = Primitives.ToRaylib(Color.Lerp(l.Tint, l.EndTint, t0));
            var c1 = Primitives.ToRaylib(Color.Lerp(l.Tint, l.EndTint, t1));
            if (sprite is { } s)
            {
                // the picture repeats along the line, one tile per line width
                float width = MathF.Max(1e-3f, (w0 + w1));
                // Run already includes this segment, hence the subtraction. With width 5 and unit
                // 10, a first segment 2 world units long spans u from 0 to 4.
                float ua = (run - segment) * unit / width, ub = run * unit / width;
                Primitives.GradientQuad(a + n * w0, c0, a - n * w0, c0, b - n * w1, c1, b + n * w1, c1, s.Texture.Id,
                    new Vector2(ua, 0), new Vector2(ua, 1), new Vector2(ub, 1), new Vector2(ub, 0));
            }
            else
            {
                Primitives.GradientQuad(a + n * w0, c0, a - n * w0, c0, b - n * w1, c1, b + n * w1, c1);
                // round joints keep thick bends from showing notches
                if (i < pts.Length - 1 && w1 > 1.5f) Primitives.Disc(b, w1, c1);
            }
        }
    }

    private void Text(in WorldDrawItem t, in Matrix3x2 toCanvas)
    {
        var m = t.Transform * toCanvas;
        var centre = Vector2.Transform(Vector2.Zero, m);
        // TransformNormal leaves out translation, so the length is the pure vertical scale, used
        // for both font size and outline.
        var up = Vector2.TransformNormal(Vector2.UnitY, m); // points down the canvas for upright text
        float size = t.Size.Y * up.Length();
        if (size < 0.5f) return;
        string words = t.Text ?? "";
        // An up of (0, -k) gives 0 degrees; (-k, 0) gives -90.
        float rotation = MathF.Atan2(-up.X, -up.Y) * -180f / MathF.PI;
        // One extra font size of room; a measured 80 at size 20 makes a box 100 wide.
        float width = text.Measure(words, size) + size;
        float left = t.Alignment switch
        {
            Engine.Ui.TextAlignment.Left => centre.X,
            Engine.Ui.TextAlignment.Right => centre.X - width,
            _ => centre.X - width / 2,
        };
        var half = new Vector2(0, size * 0.6f);
        text.Draw(new TextBlock
        {
            Min = new Vector2(left, centre.Y) - half, Max = new Vector2(left + width, centre.Y) + half, Anchor = centre, Rotation = rotation,
            PlainText = words, PlainColor = t.Tint, PlainBold = t.Bold, Alpha = 1, FontSize = size, Alignment = t.Alignment,
            OutlineColor = t.Outline, OutlineWidth = t.OutlineWidth * up.Length(),
        });
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
