using System.Numerics;
using System.Text;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Ui;
using Raylib_cs;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Draws labels with the game's TTF: colour runs, bold, outline, alignment, line breaks and shrink-to-fit. The
/// face is rasterised once at a large size with mipmaps, so it stays smooth from small badges to big titles.
/// Each piece of text is encoded into one reused buffer, so drawing allocates nothing.
/// </summary>
public sealed class TextPainter : IDisposable
{
    private const int AtlasSize = 112;
    private const int MaxLines = 64;
    private readonly Font font;
    private readonly bool ownsFont;
    private readonly float spacingPerUnit;
    private readonly float[] lineWidths = new float[MaxLines];
    private byte[] utf8 = new byte[256];

    public TextPainter(string? ttfPath, ILog log)
    {
        if (ttfPath != null && File.Exists(ttfPath))
        {
            font = Raylib.LoadFontEx(ttfPath, AtlasSize, Codepoints(), Codepoints().Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                ownsFont = true;
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                DropGlyphImages(font);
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

    /// <summary>Bytes of the face's atlas on the card, its smaller copies included.</summary>
    public long AtlasBytes
    {
        get
        {
            long bytes = 0;
            int w = font.Texture.Width, h = font.Texture.Height;
            for (int level = 0; level < Math.Max(1, font.Texture.Mipmaps) && w > 0 && h > 0; level++, w /= 2, h /= 2)
                bytes += Raylib.GetPixelDataSize(w, h, font.Texture.Format);
            return bytes;
        }
    }

    // drawing and measuring read only the atlas and the glyphs' metrics: each glyph's own copy of its pixels goes
    private static unsafe void DropGlyphImages(Font loaded)
    {
        for (int i = 0; i < loaded.GlyphCount; i++)
        {
            Raylib.UnloadImage(loaded.Glyphs[i].Image);
            loaded.Glyphs[i].Image = default;
        }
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

    public float Measure(string text, float size) => Measure(text.AsSpan(), size, size * spacingPerUnit);

    public void Draw(in TextBlock label)
    {
        int lines = Layout(label, out float size, out float lineHeight, out float top);
        float spacing = size * spacingPerUnit;
        float bold = MathF.Max(1f, size / 36f);
        var outline = Primitives.ToRaylib(label.OutlineColor);
        bool hasOutline = outline.A > 0 && label.OutlineWidth > 0;

        for (int li = 0; li < lines; li++)
        {
            float x = LineStart(label, lineWidths[li]);
            float y = top + li * lineHeight;
            // outline first for the whole line, so one glyph's rim never covers its neighbour's fill
            if (hasOutline) DrawLine(label, li, x, y, size, spacing, bold, outline, outlineOnly: true);
            DrawLine(label, li, x, y, size, spacing, bold, outline, outlineOnly: false);
        }
    }

    /// <summary>
    /// Everything the label's drawing can touch, in the same units as its box: its lines, their outline and the
    /// parts of glyphs that reach past their advance or the line.
    /// </summary>
    public void Bounds(in TextBlock label, out Vector2 min, out Vector2 max)
    {
        int lines = Layout(label, out float size, out float lineHeight, out float top);
        float left = float.MaxValue, right = float.MinValue;
        for (int li = 0; li < lines; li++)
        {
            float x = LineStart(label, lineWidths[li]);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + lineWidths[li]);
        }
        float pad = label.OutlineWidth + MathF.Max(1f, size / 36f) + size * 0.3f + 2;
        min = new Vector2(left - pad, top - pad);
        max = new Vector2(right + pad, top + (lines - 1) * lineHeight + size + pad);
    }

    /// <summary>The size the label is drawn at (shrunk to fit its box where asked), its line height and first line's top; fills <see cref="lineWidths"/>.</summary>
    private int Layout(in TextBlock label, out float size, out float lineHeight, out float top)
    {
        size = label.FontSize;
        int lines = MeasureLines(label, size);
        float boxW = label.Max.X - label.Min.X, boxH = label.Max.Y - label.Min.Y;
        float widest = 0;
        for (int i = 0; i < lines; i++) widest = MathF.Max(widest, lineWidths[i]);
        lineHeight = size * 1.1f;
        if (label.ShrinkToFit && widest > 0)
        {
            float k = 1f;
            if (widest > boxW && boxW > 0) k = MathF.Min(k, boxW / widest);
            if (lines * lineHeight > boxH && boxH > 0 && lines > 1) k = MathF.Min(k, boxH / (lines * lineHeight));
            if (k < 1f)
            {
                size *= k;
                lineHeight *= k;
                MeasureLines(label, size);
            }
        }
        top = (label.Min.Y + label.Max.Y) / 2 - lines * lineHeight / 2 + (lineHeight - size) / 2;
        return lines;
    }

    private static float LineStart(in TextBlock label, float width) => label.Alignment switch
    {
        TextAlignment.Left => label.Min.X,
        TextAlignment.Right => label.Max.X - width,
        _ => (label.Min.X + label.Max.X) / 2 - width / 2,
    };

    /// <summary>Fills <see cref="lineWidths"/> for the label at this size; returns how many lines it has.</summary>
    private int MeasureLines(in TextBlock label, float size)
    {
        float spacing = size * spacingPerUnit;
        float bold = MathF.Max(1f, size / 36f);
        int line = 0;
        lineWidths[0] = 0;
        for (int r = 0; r < label.RunCount; r++)
        {
            var text = label.RunText(r).AsSpan();
            bool isBold = label.RunBold(r);
            while (true)
            {
                int cut = text.IndexOfAny('\n', '\r');
                var piece = cut < 0 ? text : text[..cut];
                if (piece.Length > 0) lineWidths[line] += Measure(piece, size, spacing) + (isBold ? bold : 0);
                if (cut < 0) break;
                if (text[cut] == '\n' && line < MaxLines - 1) lineWidths[++line] = 0;
                text = text[(cut + 1)..];
            }
        }
        return line + 1;
    }

    private void DrawLine(in TextBlock label, int wanted, float x, float y, float size, float spacing, float bold,
        Raylib_cs.Color outline, bool outlineOnly)
    {
        int line = 0;
        for (int r = 0; r < label.RunCount; r++)
        {
            var text = label.RunText(r).AsSpan();
            bool isBold = label.RunBold(r);
            var colour = outlineOnly ? outline : Primitives.ToRaylib(label.RunColor(r));
            while (true)
            {
                int cut = text.IndexOfAny('\n', '\r');
                var piece = cut < 0 ? text : text[..cut];
                if (line == wanted && piece.Length > 0)
                {
                    Encode(piece);
                    float w = MeasureEncoded(size, spacing);
                    if (outlineOnly)
                    {
                        for (int d = 0; d < 8; d++)
                        {
                            float a = d * MathF.PI / 4;
                            var off = new Vector2(MathF.Cos(a), MathF.Sin(a)) * label.OutlineWidth;
                            DrawEncoded(new Vector2(x, y) + off, label, size, spacing, colour);
                            if (isBold) DrawEncoded(new Vector2(x + bold, y) + off, label, size, spacing, colour);
                        }
                    }
                    else
                    {
                        DrawEncoded(new Vector2(x, y), label, size, spacing, colour);
                        // bold is the same face struck twice a pixel or two apart
                        if (isBold) DrawEncoded(new Vector2(x + bold, y), label, size, spacing, colour);
                    }
                    x += w + (isBold ? bold : 0);
                }
                if (cut < 0) break;
                if (text[cut] == '\n' && line < MaxLines - 1) line++;
                text = text[(cut + 1)..];
            }
        }
    }

    /// <summary>Puts the piece into the reused buffer as zero-terminated UTF-8.</summary>
    private int Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return n;
    }

    private float Measure(ReadOnlySpan<char> text, float size, float spacing)
    {
        Encode(text);
        return MeasureEncoded(size, spacing);
    }

    private unsafe float MeasureEncoded(float size, float spacing)
    {
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing).X;
    }

    private unsafe void DrawEncoded(Vector2 at, in TextBlock label, float size, float spacing, Raylib_cs.Color colour)
    {
        fixed (byte* p = utf8)
        {
            if (label.Rotation == 0) Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, colour);
            else Raylib.DrawTextPro(font, (sbyte*)p, label.Anchor, label.Anchor - at, label.Rotation, size, spacing, colour);
        }
    }

    public void Dispose()
    {
        // The built-in face belongs to raylib and must not be unloaded here.
        if (ownsFont) Raylib.UnloadFont(font);
    }
}
