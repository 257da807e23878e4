using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Rendering;
using Raylib_cs;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Turns the world into one 1920 x 1080 picture in an off-screen target (world first, canvas above), then
/// letterboxes that picture into the window. The target also is the "last frame" that screenshots save.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color BarColour = new(14, 14, 20, 255);
    private readonly RenderTexture2D target;
    private readonly FramePlan plan = new();
    private readonly WorldPainter worldPainter;
    private readonly CanvasSpritePainter spritePainter;
    private readonly ILog log;

    public FrameRenderer(ISpriteSource sprites, string? fontPath, ILog log, IFrameSource? source = null)
    {
        this.log = log;
        Source = source ?? new SceneWalker();
        Textures = new TextureCache(sprites);
        Text = new TextPainter(fontPath, log);
        worldPainter = new WorldPainter(Textures, Text);
        spritePainter = new CanvasSpritePainter(Textures);
        target = Raylib.LoadRenderTexture((int)Camera.CanvasWidth, (int)Camera.CanvasHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public IFrameSource Source { get; set; }
    public TextureCache Textures { get; }
    public TextPainter Text { get; }
    /// <summary>True once a frame has been drawn, so a screenshot has something to save.</summary>
    public bool HasFrame { get; private set; }

    public void Render(GameWorld world)
    {
        Source.Build(world, plan);
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites wind the other way
        var bg = plan.Background;
        // a gentle vertical gradient reads as sky behind whatever the level puts there
        Raylib.DrawRectangleGradientV(0, 0, (int)Camera.CanvasWidth, (int)Camera.CanvasHeight,
            Primitives.ToRaylib(Engine.Rendering.Color.Lerp(bg, Engine.Rendering.Color.White, 0.22f).WithAlpha(1)),
            Primitives.ToRaylib(bg.WithAlpha(1)));
        worldPainter.Draw(plan);
        (Vector2, Vector2)? clip = null;
        foreach (var item in plan.Canvas)
        {
            if (item.Clip != clip)
            {
                if (clip != null) Raylib.EndScissorMode();
                clip = item.Clip;
                if (clip is var (min, max))
                    Raylib.BeginScissorMode((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
            }
            switch (item)
            {
                case CanvasSpriteItem s: spritePainter.Draw(s); break;
                case CanvasLabelItem l: Text.Draw(l); break;
            }
        }
        if (clip != null) Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        HasFrame = true;
    }

    /// <summary>Shows the last rendered frame letterboxed in the window.</summary>
    public void Present()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColour);
        // blending off: the target's alpha is a by-product of drawing, not transparency to show
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture,
            new Rectangle(0, 0, Camera.CanvasWidth, -Camera.CanvasHeight),
            new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last frame as an opaque PNG; false (with a log line) when there is none or the file cannot be written.</summary>
    public unsafe bool SavePng(string path)
    {
        if (!HasFrame)
        {
            log.Warn($"screenshot {path}: nothing has been drawn yet");
            return false;
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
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
        Raylib.UnloadRenderTexture(target);
        Textures.Dispose();
        Text.Dispose();
    }
}
