using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Boomtoss.Engine.Rendering;
using Raylib_cs;
using EngineColor = Boomtoss.Engine.Rendering.Color;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Keeps the back of the picture in one texture of the window's size while it stays the same, so a still screen
/// pays for one copy instead of drawing it again: the sky gradient and the world's leading items (in drawing order)
/// that hold still: the background layers, and in a level the ground, walls and whatever props are at rest, up to
/// the first thing that moves. A background that changes from frame to frame (a camera on the move) is drawn
/// directly: the cache is made only once it has held still for a frame.
/// </summary>
public sealed class BackgroundCache : IDisposable
{
    /// <summary>World sprites at or below this sorting order are the far background: kept once they hold still for a frame.</summary>
    public const int BackgroundOrder = -50;

    /// <summary>Frames anything else must be unchanged before it is kept with the background.</summary>
    public const int StillFrames = 30;

    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColourBufferBit = 0x4000;

    private RenderTexture2D texture;
    private bool hasTexture;
    private long cachedKey;
    private long lastKey;
    private bool cacheValid;
    // the world's items as they were drawn last frame, to find which are unchanged
    private StillItem[] previous = new StillItem[256];
    private int[] stillFor = new int[256];
    private int previousCount;

    /// <summary>What of a world item shows when it is drawn as a picture.</summary>
    private readonly record struct StillItem(WorldDrawKind Kind, string Sprite, Matrix3x2 Transform, Vector2 Size, EngineColor Tint, Vector2 Tiling);

    /// <summary>
    /// How many of the list's first world items are pictures that have held still: background layers (sorting order
    /// at or below <see cref="BackgroundOrder"/>) exactly as they were last frame, anything else exactly as it was for
    /// the last <see cref="StillFrames"/> frames, so that a thing that moves now and then (an idle animation between
    /// two ticks) does not make the picture again each time. The list is compared with the one before: call it once a frame.
    /// </summary>
    public int CountLayers(DrawList list)
    {
        var items = list.WorldItems;
        if (previous.Length < items.Length)
        {
            Array.Resize(ref previous, Math.Max(items.Length, previous.Length * 2));
            Array.Resize(ref stillFor, previous.Length);
        }
        int n = 0;
        bool leading = true;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var w = ref items[i];
            var now = new StillItem(w.Kind, w.Sprite, w.Transform, w.Size, w.Tint, w.Tiling);
            stillFor[i] = i < previousCount && SameAs(previous[i], now) ? stillFor[i] + 1 : 0;
            previous[i] = now;
            // pictures only: lines and text are drawn by other means
            if (leading && w.Kind is not (WorldDrawKind.Line or WorldDrawKind.Text)
                && stillFor[i] >= (w.SortingOrder <= BackgroundOrder ? 1 : StillFrames)) n++;
            else leading = false;
        }
        previousCount = items.Length;
        return n;
    }

    private static bool SameAs(in StillItem a, in StillItem b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.Transform == b.Transform && a.Size == b.Size && a.Tint == b.Tint && a.Tiling == b.Tiling;

    /// <summary>A fingerprint of everything that shows in the background layers, in this window.</summary>
    public static long Fingerprint(DrawList list, int layers, int width, int height, Letterbox box)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        hash.Add(box);
        hash.Add(list.Background);
        hash.Add(list.WorldToScreen);
        var items = list.WorldItems;
        for (int i = 0; i < layers; i++)
        {
            ref readonly var w = ref items[i];
            // the library hands out the same name object each frame; a new one only costs a redraw
            hash.Add(RuntimeHelpers.GetHashCode(w.Sprite));
            hash.Add(w.Transform);
            hash.Add(w.Size);
            hash.Add(w.Tint);
            hash.Add(w.Tiling);
        }
        return ((long)hash.ToHashCode() << 32) | (uint)layers;
    }

    /// <summary>
    /// Before the window's frame begins: true when the cached texture holds this background (made now if it has
    /// held still since the last frame), false when it must be drawn directly this frame.
    /// </summary>
    public bool Prepare(long key, int width, int height, Action<Letterbox> drawBackground, Letterbox box)
    {
        bool still = key == lastKey;
        lastKey = key;
        if (cacheValid && key == cachedKey) return true;
        if (!still || width <= 0 || height <= 0) return false;
        if (!hasTexture || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (hasTexture) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(width, height);
            hasTexture = true;
        }
        Raylib.BeginTextureMode(texture);
        drawBackground(box);
        Raylib.EndTextureMode();
        cachedKey = key;
        cacheValid = true;
        return true;
    }

    /// <summary>Drops the cached picture (it showed a picture not painted yet), so the next frame makes it again.</summary>
    public void Forget() => cacheValid = false;

    /// <summary>Shows the cached background over the whole window: a straight copy between framebuffers, far cheaper
    /// with software drawing than a textured quad (it is opaque and the window's size, so nothing is lost).</summary>
    public void Blit()
    {
        Rlgl.DrawRenderBatchActive();
        int w = texture.Texture.Width, h = texture.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColourBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // rlgl's own entry point; the binding of this version declares it without its arguments
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        if (hasTexture) Raylib.UnloadRenderTexture(texture);
        hasTexture = false;
        cacheValid = false;
    }
}
