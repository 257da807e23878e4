using System.Numerics;
using Boomtoss.Engine.Ui;
using Raylib_cs;
using EngineColor = Boomtoss.Engine.Rendering.Color;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Keeps outlined labels as pictures. An outlined label costs eight to sixteen strikes of its text a frame; once one
/// has shown the same for two frames it is drawn once into a shared texture, at the pixel size and the sub-pixel
/// offset it has on screen, and from then on costs one quad copied texel for texel, so it looks exactly as drawn
/// directly. A label that moves by a fraction of a pixel, turns, changes its words or fades is drawn directly until it
/// holds still. When the texture is full it is emptied and filled again with what is on screen.
/// </summary>
public sealed class LabelCache : IDisposable
{
    private const int AtlasWidth = 2048;
    /// <summary>A label wider or taller than this in pixels (or than the texture is tall) is drawn directly.</summary>
    private const int MaxSide = 1024;
    /// <summary>Windows up to this tall get a texture of half the rows: their labels take under half the pixels they
    /// take on a 1080-row screen, so it holds as many.</summary>
    private const int SmallWindowRows = 720;
    /// <summary>Frames between two emptyings of a full texture, so a screen with more labels than fit does not redraw them all each frame.</summary>
    private const int ResetCooldown = 120;
    /// <summary>Labels seen once and waiting for a second look; past this the waiting list starts again.</summary>
    private const int SeenLimit = 512;

    private readonly TextPainter text;
    // sized for a busy screen up front, so that filling them in play allocates nothing
    private readonly Dictionary<LabelKey, int> entryOf = new(512);
    private readonly Dictionary<LabelKey, long> seenAt = new(SeenLimit + 1);
    private readonly List<Entry> entries = new(512);
    private readonly List<int> toDraw = new(64);
    private TextBlock[] blocks = new TextBlock[256];
    private int[] slotOf = new int[256];
    private RenderTexture2D atlas;
    private int atlasHeight = 1024;
    private bool hasAtlas, clearAtlas;
    private int shelfX, shelfY, shelfHeight;
    private long frame, lastReset = -ResetCooldown;
    private int passed;

    public LabelCache(TextPainter text) => this.text = text;

    /// <summary>Labels drawn from the texture in the last prepared pass (for the benchmark and tests).</summary>
    public int CachedLastPass { get; private set; }

    /// <summary>Bytes the texture holds on the card.</summary>
    public long Bytes => hasAtlas ? ColourTarget.Bytes(AtlasWidth, atlasHeight) : 0;

    /// <summary>How many labels the texture holds now.</summary>
    public int Count => entries.Count;

    private struct Entry
    {
        public TextRun[] Runs;
        public int X, Y, Width, Height;
        // where the picture's top-left pixel is from the pixel the label's box starts in
        public int OffsetX, OffsetY;
    }

    /// <summary>What a label looks like, apart from where it is on whole pixels.</summary>
    private readonly record struct LabelKey(int RunsHash, int RunCount, float FontSize, float OutlineWidth, EngineColor Outline,
        float Alpha, TextAlignment Alignment, bool Shrink, Vector2 BoxSize, float Scale, Vector2 Fraction);

    /// <summary>
    /// Before the frame is drawn (outside any other target): finds which of the canvas's labels can come from the
    /// texture, drawn as the <paramref name="box"/> places the canvas, and draws into it those that held still.
    /// <paramref name="newFrame"/> is false for a second drawing of the same frame (a screenshot).
    /// </summary>
    public void Prepare(ReadOnlySpan<Engine.Rendering.CanvasDrawItem> items, Letterbox box, bool newFrame)
    {
        if (newFrame) frame++;
        if (slotOf.Length < items.Length)
        {
            slotOf = new int[Math.Max(items.Length, slotOf.Length * 2)];
            blocks = new TextBlock[slotOf.Length];
        }
        toDraw.Clear();
        CachedLastPass = 0;
        for (int i = 0; i < items.Length; i++)
        {
            slotOf[i] = -1;
            passed = i;
            if (!FrameRenderer.LabelBlock(items[i], out var block) || !Worth(block)) continue;
            blocks[i] = block;
            var key = KeyOf(block, box);
            if (entryOf.TryGetValue(key, out int e) && SameRuns(entries[e].Runs, block))
            {
                slotOf[i] = e;
                CachedLastPass++;
                continue;
            }
            if (entryOf.ContainsKey(key)) continue; // another text with the same fingerprint: drawn directly
            // the first frame it shows like this it is drawn directly; the second it goes into the texture
            if (!seenAt.TryGetValue(key, out long seen) || seen < frame - 1 || seen == frame)
            {
                if (seenAt.Count >= SeenLimit) seenAt.Clear();
                seenAt[key] = frame;
                continue;
            }
            seenAt.Remove(key);
            int made = Allocate(block, box, key);
            if (made < 0) continue;
            slotOf[i] = made;
            toDraw.Add(i);
            CachedLastPass++;
        }
        passed = items.Length;
        if (toDraw.Count > 0 || clearAtlas) DrawNew(box);
    }

    /// <summary>True when canvas item i comes from the texture this pass.</summary>
    public bool Has(int item) => item < passed && slotOf[item] >= 0;

    /// <summary>Draws canvas item i from the texture (where <see cref="Has"/> says it is), with premultiplied blending on.</summary>
    public void Draw(int item, Letterbox box)
    {
        var e = entries[slotOf[item]];
        var start = Floor(blocks[item].Min * box.Scale + box.Offset);
        // whole target pixels, mapped back through the canvas transform the frame is drawn with
        var topLeft = (start + new Vector2(e.OffsetX, e.OffsetY) - box.Offset) / box.Scale;
        var bottomRight = topLeft + new Vector2(e.Width, e.Height) / box.Scale;
        // a render texture is stored bottom row first
        var uvMin = new Vector2(e.X / (float)AtlasWidth, 1 - e.Y / (float)atlasHeight);
        var uvMax = new Vector2((e.X + e.Width) / (float)AtlasWidth, 1 - (e.Y + e.Height) / (float)atlasHeight);
        Primitives.Rect(atlas.Texture.Id, Raylib_cs.Color.White, topLeft, bottomRight, uvMin, uvMax, Matrix3x2.Identity);
    }

    /// <summary>Only outlined, upright labels are worth a picture; the rest cost one or two strikes.</summary>
    private static bool Worth(in TextBlock b) =>
        b.Rotation == 0 && b.OutlineWidth > 0 && b.OutlineColor.A > 0 && b.FontSize > 1 && b.RunCount > 0 && b.Alpha > 0;

    private static LabelKey KeyOf(in TextBlock b, Letterbox box)
    {
        var hash = new HashCode();
        for (int r = 0; r < b.RunCount; r++)
        {
            hash.Add(b.RunText(r));
            hash.Add(b.RunColor(r));
            hash.Add(b.RunBold(r));
        }
        var start = b.Min * box.Scale + box.Offset;
        return new LabelKey(hash.ToHashCode(), b.RunCount, b.FontSize, b.OutlineWidth, b.OutlineColor, b.Alpha, b.Alignment,
            b.ShrinkToFit, b.Max - b.Min, box.Scale, start - Floor(start));
    }

    private static bool SameRuns(TextRun[] runs, in TextBlock b)
    {
        if (runs.Length != b.RunCount) return false;
        for (int r = 0; r < runs.Length; r++)
        {
            if (!string.Equals(runs[r].Text, b.RunText(r), StringComparison.Ordinal) || runs[r].Color != b.RunColor(r) || runs[r].Bold != b.RunBold(r))
                return false;
        }
        return true;
    }

    private static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    /// <summary>Finds room for the label; -1 when it is too big or the texture is full and was emptied a moment ago.</summary>
    private int Allocate(in TextBlock block, Letterbox box, LabelKey key)
    {
        text.Bounds(block, out var min, out var max);
        var start = block.Min * box.Scale + box.Offset;
        var whole = Floor(start);
        // the picture covers the bounds in whole target pixels around the label's box
        int offsetX = (int)MathF.Floor((min.X - block.Min.X) * box.Scale + (start.X - whole.X)) - 1;
        int offsetY = (int)MathF.Floor((min.Y - block.Min.Y) * box.Scale + (start.Y - whole.Y)) - 1;
        int width = (int)MathF.Ceiling((max.X - block.Min.X) * box.Scale + (start.X - whole.X)) + 1 - offsetX;
        int height = (int)MathF.Ceiling((max.Y - block.Min.Y) * box.Scale + (start.Y - whole.Y)) + 1 - offsetY;
        if (!hasAtlas) atlasHeight = RowsForWindow();
        if (width <= 0 || height <= 0 || width > MaxSide || height > Math.Min(MaxSide, atlasHeight)) return -1;
        if (!Fits(width, height))
        {
            if (frame - lastReset < ResetCooldown) return -1;
            Reset();
        }
        if (!hasAtlas)
        {
            atlasHeight = RowsForWindow();
            if (height > atlasHeight) return -1;
            atlas = ColourTarget.Load(AtlasWidth, atlasHeight);
            hasAtlas = true;
            clearAtlas = true;
        }
        if (shelfX + width > AtlasWidth)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        var runs = new TextRun[block.RunCount];
        for (int r = 0; r < runs.Length; r++) runs[r] = new TextRun(block.RunText(r), block.RunColor(r), block.RunBold(r));
        entries.Add(new Entry { Runs = runs, X = shelfX, Y = shelfY, Width = width, Height = height, OffsetX = offsetX, OffsetY = offsetY });
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        entryOf[key] = entries.Count - 1;
        return entries.Count - 1;
    }

    private bool Fits(int width, int height)
    {
        if (shelfX + width <= AtlasWidth) return shelfY + Math.Max(shelfHeight, height) <= atlasHeight;
        return shelfY + shelfHeight + height <= atlasHeight;
    }

    private static int RowsForWindow() => Raylib.GetScreenHeight() > SmallWindowRows ? 1024 : 512;

    /// <summary>Forgets every picture; the texture is cleared before the next one is drawn into it.</summary>
    private void Reset()
    {
        entries.Clear();
        entryOf.Clear();
        seenAt.Clear();
        shelfX = shelfY = shelfHeight = 0;
        clearAtlas = true;
        lastReset = frame;
        // a window resized across the line gets the texture its size needs, made afresh with the next label
        if (hasAtlas && RowsForWindow() != atlasHeight)
        {
            Raylib.UnloadRenderTexture(atlas);
            hasAtlas = false;
        }
        // what this pass already found or placed is gone with the rest
        for (int i = 0; i < passed; i++) slotOf[i] = -1;
        CachedLastPass = 0;
        toDraw.Clear();
    }

    /// <summary>Draws the labels placed this pass into their places in the texture.</summary>
    private void DrawNew(Letterbox box)
    {
        Raylib.BeginTextureMode(atlas);
        if (clearAtlas)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            clearAtlas = false;
        }
        Rlgl.DisableBackfaceCulling();
        // colour blends as usual while alpha adds up, so the texture holds the label premultiplied: laid over the
        // frame with (1, 1 - alpha) it gives what drawing each strike over the frame would
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (int i in toDraw)
        {
            var e = entries[slotOf[i]];
            ref readonly var block = ref blocks[i];
            var start = block.Min * box.Scale + box.Offset;
            var whole = Floor(start);
            // the same canvas-to-pixel mapping as on screen, moved by whole pixels into the picture's place
            Rlgl.PushMatrix();
            Rlgl.Translatef(e.X - e.OffsetX + (start.X - whole.X), e.Y - e.OffsetY + (start.Y - whole.Y), 0);
            Rlgl.Scalef(box.Scale, box.Scale, 1);
            Rlgl.Translatef(-block.Min.X, -block.Min.Y, 0);
            text.Draw(block);
            Rlgl.PopMatrix();
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        toDraw.Clear();
    }

    public void Dispose()
    {
        if (hasAtlas) Raylib.UnloadRenderTexture(atlas);
        hasAtlas = false;
    }
}
