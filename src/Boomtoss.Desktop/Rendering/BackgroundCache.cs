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
/// directly: the cache is made only once it has held still for a frame. While the camera shakes (it only slides, and
/// every layer is fixed in the world, so the whole back slides with it) the picture is shown shifted by the shake: it
/// holds a margin around the window as wide as the strongest shake, so the edge the shift uncovers is there too.
/// </summary>
public sealed class BackgroundCache : IDisposable
{
    /// <summary>World sprites at or below this sorting order are the far background: kept once they hold still for a frame.</summary>
    public const int BackgroundOrder = -50;

    /// <summary>Canvas pixels of margin the pictures keep on each side: more than the strongest shake moves the view
    /// (0.7 world units, 76 canvas pixels at the closest camera).</summary>
    public const float ShakeMargin = 80;

    /// <summary>Frames anything else must be unchanged before it is kept with the background.</summary>
    public const int StillFrames = 30;

    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColourBufferBit = 0x4000;

    // the far layers alone, and the far layers with the still props over them: when a prop starts or stops moving
    // only the second is made again, from the first, so a level's own picture costs one copy and its few props
    private readonly Picture far = new(), all = new();
    private Picture? shown;
    // window pixels the shown picture is moved by (right and down), and the margin it was made with
    private int shiftX, shiftY, margin;
    // the world's items as they were drawn last frame, to find which are unchanged
    private StillItem[] previous = new StillItem[256];
    private int[] stillFor = new int[256];
    private int previousCount;

    /// <summary>True while the camera shakes: the pictures may then be shown shifted, by whole pixels, in place of
    /// drawing the back again. A pan is left to draw directly, so nothing it moves is rounded to a pixel.</summary>
    public bool Shaking { get; set; }

    /// <summary>How many of the last list's first world items are far background layers that held still for a frame.</summary>
    public int FarLayers { get; private set; }

    /// <summary>One cached picture of the back: its texture, and the fingerprint of what it shows.</summary>
    private sealed class Picture
    {
        public RenderTexture2D Texture;
        public bool HasTexture, Valid, Used;
        // when it was last made or shown (a stopwatch timestamp)
        public long LastUsed;
        public long Key, LastKey;
        // the drawing transform's translation (canvas pixels) it was made at
        public Vector2 MadeAt;

        /// <summary>Notes this frame's fingerprint; true when it is the same as the last frame's.</summary>
        public bool Still(long key)
        {
            bool still = key == LastKey;
            LastKey = key;
            return still;
        }

        public bool Holds(long key) => Valid && Key == key;

        public void Fit(int width, int height)
        {
            if (HasTexture && Texture.Texture.Width == width && Texture.Texture.Height == height) return;
            if (HasTexture) Raylib.UnloadRenderTexture(Texture);
            Texture = ColourTarget.Load(width, height);
            HasTexture = true;
            Valid = false;
        }

        public long Bytes => HasTexture ? ColourTarget.Bytes(Texture.Texture.Width, Texture.Texture.Height) : 0;

        public void Dispose()
        {
            if (HasTexture) Raylib.UnloadRenderTexture(Texture);
            HasTexture = Valid = false;
        }
    }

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
        int n = 0, farCount = 0;
        bool leading = true;
        // canvas pixels per world unit: how far a body may settle before it counts as moved
        float perUnit = MathF.Max(1e-6f, new Vector2(list.WorldToScreen.M11, list.WorldToScreen.M12).Length());
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var w = ref items[i];
            var now = new StillItem(w.Kind, w.Sprite, w.Transform, w.Size, w.Tint, w.Tiling);
            // a resting body still creeps by thousandths of a pixel: it is held at where it came to rest (the cached
            // picture shows that) until it has moved by more than a fiftieth of a pixel from there
            if (i < previousCount && Near(previous[i], now, perUnit)) stillFor[i]++;
            else
            {
                stillFor[i] = 0;
                previous[i] = now;
            }
            // pictures only: lines and text are drawn by other means
            if (leading && w.Kind is not (WorldDrawKind.Line or WorldDrawKind.Text)
                && stillFor[i] >= (w.SortingOrder <= BackgroundOrder ? 1 : StillFrames))
            {
                n++;
                if (w.SortingOrder <= BackgroundOrder && farCount == n - 1) farCount = n;
            }
            else leading = false;
        }
        previousCount = items.Length;
        FarLayers = farCount;
        return n;
    }

    /// <summary>Canvas pixels a picture may have settled by and still count as where it was.</summary>
    public const float SettleTolerance = 0.02f;

    private static bool Near(in StillItem a, in StillItem b, float perUnit)
    {
        if (a.Kind != b.Kind || !ReferenceEquals(a.Sprite, b.Sprite) || a.Size != b.Size || a.Tint != b.Tint || a.Tiling != b.Tiling) return false;
        if (a.Transform == b.Transform) return true;
        float move = SettleTolerance / perUnit;
        // a turn or stretch moves the picture's far corners by the change times its size (pictures of their own size: a unit)
        float turn = move / MathF.Max(1f, MathF.Max(MathF.Abs(a.Size.X), MathF.Abs(a.Size.Y)));
        var d = a.Transform - b.Transform;
        return MathF.Abs(d.M31) <= move && MathF.Abs(d.M32) <= move && MathF.Abs(d.M11) <= turn && MathF.Abs(d.M12) <= turn
               && MathF.Abs(d.M21) <= turn && MathF.Abs(d.M22) <= turn;
    }

    /// <summary>A fingerprint of everything that shows in the background layers, in this window.</summary>
    private long Fingerprint(DrawList list, int layers, int width, int height, Letterbox box)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        hash.Add(box);
        hash.Add(list.Background);
        // the camera's scale and turn; where it stands is kept beside the picture, so a shaken view can reuse it
        var m = list.WorldToScreen;
        hash.Add(m.M11);
        hash.Add(m.M12);
        hash.Add(m.M21);
        hash.Add(m.M22);
        // where the pictures came to rest, so that a settling body keeps the picture made of it
        for (int i = 0; i < layers; i++)
        {
            ref readonly var w = ref previous[i];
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
    /// Before the window's frame begins: how many of the list's first world items the cached picture shows this
    /// frame (made now if what it shows has held still since the last frame), or -1 when the back must be drawn
    /// directly. <paramref name="draw"/> draws world items from..to, the sky first when asked, into the current target.
    /// </summary>
    public int Prepare(DrawList list, int layers, int width, int height, Letterbox box, Action<Letterbox, int, int, bool> draw)
    {
        int cached = Choose(list, layers, width, height, box, draw);
        // the far layers stay while the second picture is shown: a prop that starts or stops moving then costs a copy
        far.Used |= all.Used;
        LetGoIfIdle(far);
        LetGoIfIdle(all);
        return cached;
    }

    /// <summary>Seconds a cached picture may go unused before its texture goes (the second one on the menu, where
    /// nothing holds still over the far layers; both while the camera pans or a screen has nothing still).</summary>
    public const double IdleSecondsBeforeLettingGo = 5;

    private static void LetGoIfIdle(Picture picture)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (picture.Used) picture.LastUsed = now;
        else if (picture.HasTexture && System.Diagnostics.Stopwatch.GetElapsedTime(picture.LastUsed, now).TotalSeconds > IdleSecondsBeforeLettingGo)
            picture.Dispose();
        picture.Used = false;
    }

    private int Choose(DrawList list, int layers, int width, int height, Letterbox box, Action<Letterbox, int, int, bool> draw)
    {
        shown = null;
        if (width <= 0 || height <= 0) return -1;
        margin = (int)MathF.Ceiling(ShakeMargin * box.Scale);
        var at = new Vector2(list.WorldToScreen.M31, list.WorldToScreen.M32);
        int farLayers = Math.Min(FarLayers, layers);
        long farKey = Fingerprint(list, farLayers, width, height, box);
        long allKey = layers > farLayers ? Fingerprint(list, layers, width, height, box) : farKey;
        // held still: the same picture at the same place as last frame
        bool farStill = far.Still(HashCode.Combine(farKey, at)), allStill = all.Still(HashCode.Combine(allKey, at));
        if (layers > farLayers)
        {
            if (all.Holds(allKey) && Show(all, at, box)) return layers;
            if (allStill && (HoldsHere(far, farKey, at) || farStill))
            {
                if (!HoldsHere(far, farKey, at)) Make(far, farKey, at, width, height, margin, draw, box, 0, farLayers, true);
                all.Fit(width + 2 * margin, height + 2 * margin);
                far.Used = true;
                Rlgl.DrawRenderBatchActive();
                Copy(far.Texture.Id, all.Texture.Id, 0, 0, width + 2 * margin, height + 2 * margin, 0, 0);
                Make(all, allKey, at, width, height, margin, draw, box, farLayers, layers, false);
                Show(all, at, box);
                return layers;
            }
        }
        if (far.Holds(farKey) && Show(far, at, box)) return farLayers;
        if (!farStill) return -1;
        Make(far, farKey, at, width, height, margin, draw, box, 0, farLayers, true);
        Show(far, at, box);
        return farLayers;
    }

    private static bool HoldsHere(Picture picture, long key, Vector2 at) => picture.Holds(key) && picture.MadeAt == at;

    /// <summary>Chooses the picture if it can be shown where the view stands now: where it was made, or while
    /// shaking, shifted by whole window pixels within its margin.</summary>
    private bool Show(Picture picture, Vector2 at, Letterbox box)
    {
        var d = (at - picture.MadeAt) * box.Scale;
        if (d != Vector2.Zero)
        {
            if (!Shaking) return false;
            d = new Vector2(MathF.Round(d.X), MathF.Round(d.Y));
            if (MathF.Abs(d.X) > margin || MathF.Abs(d.Y) > margin) return false;
        }
        shown = picture;
        picture.Used = true;
        shiftX = (int)d.X;
        shiftY = (int)d.Y;
        return true;
    }

    private static void Make(Picture picture, long key, Vector2 at, int width, int height, int margin,
        Action<Letterbox, int, int, bool> draw, Letterbox box, int from, int to, bool sky)
    {
        picture.Fit(width + 2 * margin, height + 2 * margin);
        Raylib.BeginTextureMode(picture.Texture);
        draw(box with { Offset = box.Offset + new Vector2(margin, margin) }, from, to, sky);
        Raylib.EndTextureMode();
        picture.Key = key;
        picture.MadeAt = at;
        picture.Valid = true;
        picture.Used = true;
    }

    /// <summary>Bytes the cached pictures hold on the card.</summary>
    public long Bytes => far.Bytes + all.Bytes;

    /// <summary>Drops the cached pictures (they showed a picture not painted yet), so the next frame makes them again.</summary>
    public void Forget() => far.Valid = all.Valid = false;

    /// <summary>Shows the picture <see cref="Prepare"/> chose over the whole window: a straight copy between
    /// framebuffers, far cheaper with software drawing than a textured quad (it is opaque and the window's size).</summary>
    public void Blit()
    {
        if (shown == null) return;
        Rlgl.DrawRenderBatchActive();
        int width = shown.Texture.Texture.Width - 2 * margin, height = shown.Texture.Texture.Height - 2 * margin;
        // framebuffer rows count upwards: a shift down reads from lower in the picture
        Copy(shown.Texture.Id, 0, margin - shiftX, margin + shiftY, width, height, 0, 0);
    }

    private static void Copy(uint from, uint to, int fromX, int fromY, int width, int height, int toX, int toY)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // rlgl passes these on as the corners of the two rectangles
        BlitFramebuffer(fromX, fromY, fromX + width, fromY + height, toX, toY, toX + width, toY + height, ColourBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // rlgl's own entry point; the binding of this version declares it without its arguments
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        far.Dispose();
        all.Dispose();
        shown = null;
    }
}
