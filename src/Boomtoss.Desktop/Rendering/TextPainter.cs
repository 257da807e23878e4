/*
 * Owns the font and draws whole labels with it in canvas pixels. The constructor picks the TTF or
 * raylib's built-in face and sets the glyph spacing to suit, which measuring and drawing must
 * share. Draw splits the runs into lines, measures them, shrinks them if asked, then places each
 * line and strikes its outline before its fill. The font lives on the graphics card, so the raylib
 * window must be open before construction and still open at Dispose.
 */
using System.Numerics;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Ui;
using Raylib_cs;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Draws labels with the game's TTF: colour runs, bold, outline, alignment and shrink-to-fit. The face is
/// rasterised once at a large size with mipmaps, so it stays smooth from small badges to big titles.
/// </summary>
public sealed class TextPainter : IDisposable
{
    private const int AtlasSize = 112;
    private readonly Font font;
    private readonly bool ownsFont;
    /// <summary>
    /// The gap between glyphs as a share of the font size: 0.1 at size 20 adds 2 pixels. Being
    /// relative, it shrinks along with the text.
    /// </summary>
    private readonly float spacingPerUnit;

    public TextPainter(string? ttfPath, ILog log)
    {
        if (ttfPath != null && File.Exists(ttfPath))
        {
            font = Raylib.LoadFontEx(ttfPath, AtlasSize, Codepoints(), Codepoints().Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                ownsFont = true;
                // Trilinear filtering blends between mipmap levels, so the levels must exist
                // before the filter is set.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            }
            else
            {
                log.Warn($"font {ttfPath} could not be loaded; using the built-in face");
                font = Raylib.GetFontDefault();
            }
        }
        else
        {
            log.Info($"no font at {ttfPath ?? "(none)"}; using the built-in face");
            font = Raylib.GetFontDefault();
        }
        if (!ownsFont) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // the built-in face is drawn with a gap between glyphs; a TTF carries its own spacing
        spacingPerUnit = ownsFont ? 0f : 0.1f;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the interface uses.</summary>
    private static int[] Codepoints()
    {
        // Only these characters get a glyph in the atlas, so new interface symbols must be added
        // here. The multiplication sign 0x00D7 already lies in the Latin-1 range, and Distinct
        // drops the repeat.
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2026, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2605, 0x2606, 0x2764, 0x2713, 0x2715, 0x00D7, 0x20AC]);
        return list.Distinct().ToArray();
    }

    /// <summary>
    /// Gives the plain width; the extra stroke of bold text is not included.
    /// </summary>
    public float Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, size * spacingPerUnit).X;

    public void Draw(CanvasLabelItem label)
    {
        var lines = SplitLines(label.Runs);
        float size = label.FontSize;
        float boxW = label.Max.X - label.Min.X, boxH = label.Max.Y - label.Min.Y;
        float widest = 0;
        foreach (var l in lines) widest = MathF.Max(widest, LineWidth(l, size));
        float lineHeight = size * 1.1f;
        // An empty label has a widest line of 0, and the check keeps that out of the division
        // below.
        if (label.ShrinkToFit && widest > 0)
        {
            // The stricter of the two ratios wins, and text is never enlarged. A 400 pixel line in
            // a 200 pixel box gives 0.5. Height counts only for several lines, and a box side of
            // zero or less sets no limit.
            float k = 1f;
            if (widest > boxW && boxW > 0) k = MathF.Min(k, boxW / widest);
            if (lines.Count * lineHeight > boxH && boxH > 0 && lines.Count > 1) k = MathF.Min(k, boxH / (lines.Count * lineHeight));
            size *= k;
            lineHeight *= k;
        }
        float spacing = size * spacingPerUnit;
        // How far the second strike of bold text is shifted, at least 1 pixel; size 72 gives 2.
        // LineWidth uses the same formula, and the two must agree or aligned bold lines drift.
        float bold = MathF.Max(1f, size / 36f);
        // Centres the block of lines in the box, then each line's glyphs in its line height. For a
        // box from 100 to 200 and one line of size 40, that is 150 - 22 + 2 = 130.
        float top = (label.Min.Y + label.Max.Y) / 2 - lines.Count * lineHeight / 2 + (lineHeight - size) / 2;
        var outline = Primitives.ToRaylib(label.OutlineColor);
        bool hasOutline = outline.A > 0 && label.OutlineWidth > 0;

        for (int li = 0; li < lines.Count; li++)
        {
            var runs = lines[li];
            // Measured again at the final size, because the minimum bold shift keeps widths from
            // shrinking exactly in step.
            float width = LineWidth(runs, size);
            float x = label.Alignment switch
            {
                TextAlignment.Left => label.Min.X,
                TextAlignment.Right => label.Max.X - width,
                _ => (label.Min.X + label.Max.X) / 2 - width / 2,
            };
            float y = top + li * lineHeight;
            // outline first for the whole line, so one glyph's rim never covers its neighbour's fill
            if (hasOutline)
            {
                // A separate pen for the outline pass. It must advance just as x does in the fill
                // pass, or rims and letters part.
                float ox = x;
                foreach (var r in runs)
                {
                    float w = Raylib.MeasureTextEx(font, r.Text, size, spacing).X;
                    // Eight copies at 45 degree steps form the rim, at the label's full outline
                    // width even when the text was shrunk.
                    for (int d = 0; d < 8; d++)
                    {
                        float a = d * MathF.PI / 4;
                        var off = new Vector2(MathF.Cos(a), MathF.Sin(a)) * label.OutlineWidth;
                        Text(r.Text, new Vector2(ox, y) + off, label, size, spacing, outline);
                        if (r.Bold) Text(r.Text, new Vector2(ox + bold, y) + off, label, size, spacing, outline);
                    }
                    ox += w + (r.Bold ? bold : 0);
                }
            }
            foreach (var r in runs)
            {
                var colour = Primitives.ToRaylib(r.Color);
                float w = Raylib.MeasureTextEx(font, r.Text, size, spacing).X;
                Text(r.Text, new Vector2(x, y), label, size, spacing, colour);
                // bold is the same face struck twice a pixel or two apart
                if (r.Bold) Text(r.Text, new Vector2(x + bold, y), label, size, spacing, colour);
                x += w + (r.Bold ? bold : 0);
            }
        }
    }

    private void Text(string text, Vector2 at, CanvasLabelItem label, float size, float spacing, Raylib_cs.Color colour)
    {
        // The turned case passes the anchor as position and its distance to the text as origin, so
        // all pieces of a label turn about one point.
        if (label.Rotation == 0) Raylib.DrawTextEx(font, text, at, size, spacing, colour);
        else Raylib.DrawTextPro(font, text, label.Anchor, label.Anchor - at, label.Rotation, size, spacing, colour);
    }

    private float LineWidth(List<TextRun> runs, float size)
    {
        float w = 0;
        foreach (var r in runs) w += Raylib.MeasureTextEx(font, r.Text, size, size * spacingPerUnit).X + (r.Bold ? MathF.Max(1f, size / 36f) : 0);
        return w;
    }

    /// <summary>Breaks the runs at newlines, keeping each piece's colour and weight.</summary>
    public static List<List<TextRun>> SplitLines(IReadOnlyList<TextRun> runs)
    {
        // Starts with one open line that later runs continue, so a colour change doesn't break the
        // line. "a\n\nb" gives three lines, and the empty middle one still takes up height.
        var lines = new List<List<TextRun>> { new() };
        foreach (var r in runs)
        {
            var parts = r.Text.Replace("\r", "").Split('\n');
            for (int i = 0; i < parts.Length; i++)
            {
                if (i > 0) lines.Add(new List<TextRun>());
                if (parts[i].Length > 0) lines[^1].Add(r with { Text = parts[i] });
            }
        }
        return lines;
    }

    public void Dispose()
    {
        // The built-in face belongs to raylib and must not be unloaded here.
        if (ownsFont) Raylib.UnloadFont(font);
    }
}
