using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Raylib_cs;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list straight into the window at the window's own size, the 1920 x 1080 canvas
/// letterboxed by the drawing transform: world first, canvas above. The still background is kept in a texture
/// (<see cref="BackgroundCache"/>), and so are outlined labels that hold still (<see cref="LabelCache"/>). A
/// screenshot draws the same list again into a 1920 x 1080 target, so saved pictures keep the canvas's full size
/// whatever the window's.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color BarColour = new(14, 14, 20, 255);
    private readonly DrawList list = new();
    private readonly WorldPainter worldPainter;
    private readonly CanvasSpritePainter spritePainter;
    private readonly BackgroundCache background = new();
    private readonly LabelCache labels;
    private readonly Action<Letterbox, int, int, bool> drawLayers;
    private readonly ILog log;
    private RenderTexture2D shotTarget;
    private bool hasShotTarget;
    private int backgroundLayers;
    private long lastShakeTick = long.MinValue / 2;

    public FrameRenderer(ISpriteSource sprites, string? fontPath, ILog log)
    {
        this.log = log;
        Textures = new TextureCache(sprites);
        Text = new TextPainter(fontPath, log);
        worldPainter = new WorldPainter(Textures, Text);
        spritePainter = new CanvasSpritePainter(Textures);
        drawLayers = DrawLayers;
        labels = new LabelCache(Text);
    }

    public TextureCache Textures { get; }
    public TextPainter Text { get; }
    /// <summary>True once a frame has been built, so a screenshot has something to save.</summary>
    public bool HasFrame { get; private set; }

    /// <summary>Bytes of the render targets: the cached background, the label texture and the screenshot's.</summary>
    public long TargetBytes => background.Bytes + labels.Bytes + (hasShotTarget ? ColourTarget.Bytes(shotTarget.Texture.Width, shotTarget.Texture.Height) : 0);

    /// <summary>What is on the card now: how many pictures and their bytes, the face's atlas with them, and the render targets' bytes.</summary>
    public (int Pictures, long PictureBytes, long TargetBytes) CardMemory => (Textures.Count + 1, Textures.Bytes + Text.AtlasBytes, TargetBytes);

    /// <summary>Reads where everything is for this frame.</summary>
    public void Render(GameWorld world)
    {
        list.Build(world);
        backgroundLayers = background.CountLayers(list);
        // the drawn camera is blended between ticks, so it settles back a tick after the shake itself has stopped
        long tick = world.Time.FrameCount;
        if (world.MainCamera?.GetComponent<CameraShake>() is { ShouldShake: true }) lastShakeTick = tick;
        background.Shaking = tick - lastShakeTick <= 2;
        HasFrame = true;
    }

    /// <summary>Shows the frame in the window.</summary>
    public void Present()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Textures.BeginFrame();
        var box = Letterbox.Fit(width, height);
        int cached = background.Prepare(list, backgroundLayers, width, height, box, drawLayers);
        labels.Prepare(list.CanvasItems, box, newFrame: true);
        Raylib.BeginDrawing();
        if (cached >= 0)
        {
            background.Blit();
            // what the picture does not hold yet is drawn over it
            DrawLayers(box, cached, backgroundLayers, false);
        }
        else DrawBackground(box);
        DrawForeground(box);
        Raylib.EndDrawing();
        if (Textures.Pending > 0) background.Forget();
    }

    /// <summary>The bars, the sky gradient and the background layers.</summary>
    private void DrawBackground(Letterbox box) => DrawLayers(box, 0, backgroundLayers, true);

    /// <summary>World pictures from..to of the back, after the bars and the sky gradient when asked.</summary>
    private void DrawLayers(Letterbox box, int from, int to, bool sky)
    {
        if (sky) Raylib.ClearBackground(BarColour);
        else if (from >= to) return;
        Rlgl.DisableBackfaceCulling(); // mirrored sprites wind the other way
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Offset.X, box.Offset.Y, 0);
        Rlgl.Scalef(box.Scale, box.Scale, 1);
        if (sky)
        {
            var bg = list.Background;
            // a gentle vertical gradient reads as sky behind whatever the level puts there
            Raylib.DrawRectangleGradientV(0, 0, (int)Camera.CanvasWidth, (int)Camera.CanvasHeight,
                Primitives.ToRaylib(Engine.Rendering.Color.Lerp(bg, Engine.Rendering.Color.White, 0.22f).WithAlpha(1)),
                Primitives.ToRaylib(bg.WithAlpha(1)));
        }
        var items = list.WorldItems;
        var toCanvas = list.WorldToScreen;
        for (int i = from; i < to; i++) worldPainter.Sprite(items[i], toCanvas);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    /// <summary>Everything in front of the background: the rest of the world, then the canvas.</summary>
    private void DrawForeground(Letterbox box)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Offset.X, box.Offset.Y, 0);
        Rlgl.Scalef(box.Scale, box.Scale, 1);
        worldPainter.Draw(list, backgroundLayers);
        bool clipping = false, premultiplied = false;
        Vector2 clipMin = default, clipMax = default;
        var canvasItems = list.CanvasItems;
        for (int i = 0; i < canvasItems.Length; i++)
        {
            ref readonly var c = ref canvasItems[i];
            if (c.Clipped != clipping || (c.Clipped && (c.ClipMin != clipMin || c.ClipMax != clipMax)))
            {
                if (clipping) Raylib.EndScissorMode();
                clipping = c.Clipped;
                clipMin = c.ClipMin;
                clipMax = c.ClipMax;
                if (clipping) Scissor(box, clipMin, clipMax);
            }
            // a label kept as a picture is premultiplied; neighbours in that state share one switch of blending
            bool fromCache = labels.Has(i);
            if (fromCache != premultiplied)
            {
                if (fromCache) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                else Raylib.EndBlendMode();
                premultiplied = fromCache;
            }
            if (fromCache) labels.Draw(i, box);
            else DrawCanvasItem(c);
        }
        if (premultiplied) Raylib.EndBlendMode();
        if (clipping) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    /// <summary>Limits drawing to a scroll view, given in canvas units (centre origin, y up), in target pixels.</summary>
    private static void Scissor(Letterbox box, Vector2 clipMin, Vector2 clipMax)
    {
        var topLeft = UiCanvas.ToScreen(new Vector2(clipMin.X, clipMax.Y)) * box.Scale + box.Offset;
        var bottomRight = UiCanvas.ToScreen(new Vector2(clipMax.X, clipMin.Y)) * box.Scale + box.Offset;
        Raylib.BeginScissorMode((int)MathF.Floor(topLeft.X), (int)MathF.Floor(topLeft.Y),
            (int)MathF.Ceiling(bottomRight.X - topLeft.X), (int)MathF.Ceiling(bottomRight.Y - topLeft.Y));
    }

    private void DrawCanvasItem(in CanvasDrawItem c)
    {
        DrawList.Decompose(c.Transform, out var position, out var rotation, out var scale);
        var size = c.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = UiCanvas.ToScreen(position);
        var min = centre - size / 2;
        var max = centre + size / 2;
        float k = MathF.Abs(scale.Y);
        switch (c.Kind)
        {
            case CanvasDrawKind.Sprite:
                spritePainter.Draw(new CanvasSpriteItem(min, max, centre, -rotation, c.Sprite ?? "", c.Tint, c.SpriteType,
                    c.SliceBorder * MathF.Min(MathF.Abs(scale.X), k), Math.Clamp(c.FillAmount, 0, 1), c.FillDirection, c.InvertFill, scale.X < 0));
                break;
            case CanvasDrawKind.Label:
                if (LabelBlock(c, out var label)) Text.Draw(label);
                break;
            default:
                Text.Draw(new TextBlock
                {
                    Min = min, Max = max, Anchor = centre, Rotation = -rotation, PlainText = c.Text ?? "", PlainColor = c.Tint,
                    PlainBold = c.Bold, Alpha = 1, FontSize = c.FontSize * k, Alignment = TextAlignment.Center,
                    OutlineColor = c.Outline, OutlineWidth = c.OutlineWidth * k,
                });
                break;
        }
    }

    /// <summary>A canvas label as the text painter draws it, in top-left canvas units; false for anything else.</summary>
    internal static bool LabelBlock(in CanvasDrawItem c, out TextBlock block)
    {
        if (c.Kind != CanvasDrawKind.Label || c.Runs == null)
        {
            block = default;
            return false;
        }
        DrawList.Decompose(c.Transform, out var position, out var rotation, out var scale);
        var size = c.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = UiCanvas.ToScreen(position);
        float k = MathF.Abs(scale.Y);
        block = new TextBlock
        {
            Min = centre - size / 2, Max = centre + size / 2, Anchor = centre, Rotation = -rotation, Runs = c.Runs, Alpha = c.Tint.A,
            FontSize = c.FontSize * k, Alignment = c.Alignment, OutlineColor = c.Outline.WithAlpha(c.Outline.A * c.Tint.A),
            OutlineWidth = c.OutlineWidth * k, ShrinkToFit = c.ShrinkToFit,
        };
        return true;
    }

    /// <summary>Draws the last frame into a 1920 x 1080 picture and writes it as an opaque PNG; false (with a log line) when there is none or the file cannot be written.</summary>
    public unsafe bool SavePng(string path)
    {
        if (!HasFrame)
        {
            log.Warn($"screenshot {path}: nothing has been drawn yet");
            return false;
        }
        if (!hasShotTarget)
        {
            shotTarget = ColourTarget.Load((int)Camera.CanvasWidth, (int)Camera.CanvasHeight);
            hasShotTarget = true;
        }
        var full = Letterbox.Fit(Camera.CanvasWidth, Camera.CanvasHeight);
        labels.Prepare(list.CanvasItems, full, newFrame: false);
        Raylib.BeginTextureMode(shotTarget);
        DrawBackground(full);
        DrawForeground(full);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(shotTarget.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* data = null;
            fixed (byte* ext = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (data == null || size <= 0)
            {
                log.Error($"screenshot {path}: the picture could not be encoded");
                return false;
            }
            try
            {
                Cli.PathChecks.WriteAtomically(path, new ReadOnlySpan<byte>(data, size));
            }
            finally
            {
                Raylib.MemFree(data);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot {path} could not be written: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (hasShotTarget) Raylib.UnloadRenderTexture(shotTarget);
        background.Dispose();
        labels.Dispose();
        Textures.Dispose();
        Text.Dispose();
    }
}
