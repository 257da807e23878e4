using System.Numerics;
using System.Runtime.CompilerServices;
using Boomtoss.Engine.Rendering;
using Raylib_cs;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Keeps the back of the picture (the sky gradient and the world's far background layers, drawn before
/// everything else) in one texture of the window's size while it stays the same, so a still screen pays for one
/// blit instead of several full-screen layers. A background that changes from frame to frame (a camera on the
/// move) is drawn directly: the cache is made only once it has held still for a frame.
/// </summary>
public sealed class BackgroundCache : IDisposable
{
    /// <summary>World sprites at or below this sorting order, at the start of the list, count as background.</summary>
    public const int BackgroundOrder = -50;

    private RenderTexture2D texture;
    private bool hasTexture;
    private long cachedKey;
    private long lastKey;
    private bool cacheValid;

    /// <summary>How many of the list's first world items are background.</summary>
    public static int CountLayers(DrawList list)
    {
        var items = list.WorldItems;
        int n = 0;
        while (n < items.Length && items[n].SortingOrder <= BackgroundOrder && items[n].Kind == WorldDrawKind.Sprite) n++;
        return n;
    }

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

    /// <summary>Shows the cached background over the whole window (blending off: it is opaque).</summary>
    public void Blit()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture.Texture, new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height),
            new Rectangle(0, 0, texture.Texture.Width, texture.Texture.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (hasTexture) Raylib.UnloadRenderTexture(texture);
        hasTexture = false;
        cacheValid = false;
    }
}
