using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Rendering;

/// <summary>
/// The drawing-order contract between the scene and any renderer. <see cref="Build"/> walks a world once and
/// fills two reusable, sorted arrays: the world items (sprites, lines, skeleton attachments, particles, world
/// text) by sorting order, then tree order; and the canvas items (sprites, labels, then overlay labels) by canvas
/// sort order, then widget depth, then tree order. Inactive objects (and all below them) and disabled components
/// are left out, as is anything fully transparent. Draw world items first, in order, through
/// <see cref="WorldToScreen"/>; then canvas items, in order, through <see cref="CanvasToScreen"/>. Once the
/// arrays have grown to the scene's size, building allocates nothing. With <see cref="GameWorld.DrawBlend"/> set,
/// rigid bodies (and what hangs below them) and the camera are drawn between their poses of the last two ticks.
/// </summary>
/// <example>
/// <code>
/// var list = new DrawList();           // keep one per window
/// list.Build(world);                   // after world.Frame(dt)
/// foreach (ref readonly var item in list.WorldItems) { /* item.Transform * list.WorldToScreen */ }
/// foreach (ref readonly var item in list.CanvasItems) { /* item.Transform * DrawList.CanvasToScreen */ }
/// </code>
/// </example>
public sealed class DrawList
{
    /// <summary>
    /// Held in static fields so that each Build passes the same two delegates to the sorts.
    /// </summary>
    private static readonly Comparison<WorldDrawItem> WorldOrder = CompareWorld;
    private static readonly Comparison<CanvasDrawItem> CanvasOrder = CompareCanvas;

    private WorldDrawItem[] world = new WorldDrawItem[256];
    private CanvasDrawItem[] canvas = new CanvasDrawItem[256];
    private Vector2[] linePoints = new Vector2[256];
    private int worldCount;
    private int canvasCount;
    private int lineCount;
    private int treeOrder;
    private float? blend;

    /// <summary>World items in drawing order.</summary>
    public ReadOnlySpan<WorldDrawItem> WorldItems => new(world, 0, worldCount);

    /// <summary>Canvas items in drawing order.</summary>
    public ReadOnlySpan<CanvasDrawItem> CanvasItems => new(canvas, 0, canvasCount);

    /// <summary>World-space points of every line item, indexed by <see cref="WorldDrawItem.LineStart"/>.</summary>
    public ReadOnlySpan<Vector2> LinePoints => new(linePoints, 0, lineCount);

    /// <summary>World units to top-left, y-down canvas coordinates (1920 x 1080) through the main camera.</summary>
    public Matrix3x2 WorldToScreen { get; private set; }

    /// <summary>The main camera's clear colour (sky blue without a camera).</summary>
    public Color Background { get; private set; }

    /// <summary>Canvas units (centre origin, y up) to top-left, y-down canvas coordinates.</summary>
    public static Matrix3x2 CanvasToScreen { get; } =
        Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(UiCanvas.Width / 2, UiCanvas.Height / 2);

    /// <summary>Refills both lists from the world's current state.</summary>
    public void Build(GameWorld scene)
    {
        worldCount = 0;
        canvasCount = 0;
        lineCount = 0;
        treeOrder = 0;

        blend = scene.DrawBlend;
        var cam = scene.MainCamera;
        if (cam != null && !cam.IsDestroyed)
        {
            var p = cam.DrawnPosition(blend);
            float k = 1f / cam.WorldPerCanvasUnit;
            WorldToScreen = Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(k, -k)
                            * Matrix3x2.CreateTranslation(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);
            Background = cam.BackgroundColor;
        }
        else
        {
            float k = Camera.CanvasHeight / 10f;
            WorldToScreen = Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);
            Background = Color.FromHex("87CEEB");
        }

        var context = new WalkContext { GroupAlpha = 1f, CanvasOrder = 0 };
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix3x2.Identity, Matrix3x2.Identity, context);

        new Span<WorldDrawItem>(world, 0, worldCount).Sort(WorldOrder);
        new Span<CanvasDrawItem>(canvas, 0, canvasCount).Sort(CanvasOrder);
    }

    private struct WalkContext
    {
        public float GroupAlpha;
        public int CanvasOrder;
        public bool Clipped;
        public Vector2 ClipMin;
        public Vector2 ClipMax;
        // how far a body above is drawn from where it is: world-space particles it emits move with its drawing
        public Vector2 DrawOffset;
    }

    // parentTrue is where the parent is; parentMatrix where it is drawn (they differ between ticks, for bodies)
    private void Walk(SceneObject o, Matrix3x2 parentTrue, Matrix3x2 parentMatrix, WalkContext ctx)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var t = o.Transform;
        var local = t.LocalMatrix;
        var matrix = local * parentMatrix;
        var trueMatrix = matrix;
        if (blend is { } b)
        {
            trueMatrix = local * parentTrue;
            if (o.GetComponent<Rigidbody2D>() is { Enabled: true } rb && PhysicsWorld.TryGetDrawnPose(rb, b, out var drawnAt, out var drawnAngle))
            {
                // from where the body is to where it is drawn: turn about its own origin, then move
                var at = new Vector2(trueMatrix.M31, trueMatrix.M32);
                matrix = trueMatrix * Matrix3x2.CreateTranslation(-at)
                         * Matrix3x2.CreateRotation(PhysicsWorld.DeltaAngle(t.Rotation, drawnAngle) * MathF.PI / 180f)
                         * Matrix3x2.CreateTranslation(drawnAt);
                ctx.DrawOffset = drawnAt - at;
            }
        }
        int order = treeOrder++;
        var comps = o.Components;

        // what this object contributes to its own widgets and its children: groups and canvases first
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c is UiGroup g && c.Enabled) ctx.GroupAlpha *= g.Alpha;
            else if (c is UiCanvas uc) ctx.CanvasOrder = uc.SortOrder;
        }

        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case SpriteRenderer s: AddSprite(s, matrix, order); break;
                case LineRenderer l: AddLine(l, matrix, order); break;
                case SkeletonAnimation a: AddSkeleton(a, matrix, order); break;
                case ParticleEmitter e: AddParticles(e, matrix, order, ctx.DrawOffset); break;
                case WorldText w: AddWorldText(w, matrix, order); break;
                case UiSprite us: AddUiSprite(us, matrix, order, ctx); break;
                case UiLabel ul: AddLabel(ul, matrix, order, ctx); break;
                case UiOverlayLabel ol: AddOverlay(ol, order); break;
            }
        }

        // a scroll view clips what is below it, not its own frame
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiScrollView { Enabled: true, ClipContent: true } view || view.IsDestroyed) continue;
            var (min, max) = view.ClipRect;
            if (ctx.Clipped)
            {
                min = Vector2.Max(min, ctx.ClipMin);
                max = Vector2.Max(min, Vector2.Min(max, ctx.ClipMax));
            }
            ctx.Clipped = true;
            ctx.ClipMin = min;
            ctx.ClipMax = max;
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, trueMatrix, matrix, ctx);
    }

    /// <summary>
    /// Hands out the next slot with its sort keys set. The array grows before the reference is
    /// taken, but a later call may replace the array, so finish filling one item before asking for
    /// the next.
    /// </summary>
    private ref WorldDrawItem NextWorld(WorldDrawKind kind, Component source, int sortingOrder, int order, int sub)
    {
        if (worldCount == world.Length) Array.Resize(ref world, world.Length * 2);
        ref var item = ref world[worldCount++];
        // The slot may hold an item from an earlier build, so clear it; callers then set only the
        // fields their kind uses. Tiling needs its own value because the default would be zero
        // repeats.
        item = default;
        item.Kind = kind;
        item.Source = source;
        item.Sprite = "";
        item.Tiling = Vector2.One;
        item.SortingOrder = sortingOrder;
        item.TreeOrder = order;
        item.SubOrder = sub;
        return ref item;
    }

    /// <summary>
    /// Canvas counterpart of NextWorld, with the same limit on how long the reference is good. The
    /// canvas order is a separate argument because overlay labels do not take it from the context.
    /// </summary>
    private ref CanvasDrawItem NextCanvas(CanvasDrawKind kind, Component source, int canvasOrder, int depth, int order, in WalkContext ctx)
    {
        if (canvasCount == canvas.Length) Array.Resize(ref canvas, canvas.Length * 2);
        ref var item = ref canvas[canvasCount++];
        item = default;
        item.Kind = kind;
        item.Source = source;
        item.Sprite = "";
        item.CanvasOrder = canvasOrder;
        item.Depth = depth;
        item.TreeOrder = order;
        item.Clipped = ctx.Clipped;
        item.ClipMin = ctx.ClipMin;
        item.ClipMax = ctx.ClipMax;
        return ref item;
    }

    private void AddSprite(SpriteRenderer s, Matrix3x2 matrix, int order)
    {
        if (s.Sprite.Length == 0 || s.Color.A <= 0) return;
        ref var item = ref NextWorld(WorldDrawKind.Sprite, s, s.SortingOrder, order, 0);
        item.Sprite = s.Sprite;
        item.Transform = Matrix3x2.CreateScale(s.FlipX ? -1 : 1, s.FlipY ? -1 : 1) * matrix;
        item.Size = s.Size;
        item.Tint = s.Color;
        item.Tiling = s.Tiling;
    }

    private void AddLine(LineRenderer l, Matrix3x2 matrix, int order)
    {
        var points = l.Positions;
        if (points.Length < 2) return;
        if (lineCount + points.Length > linePoints.Length)
            Array.Resize(ref linePoints, Math.Max(linePoints.Length * 2, lineCount + points.Length));
        ref var item = ref NextWorld(WorldDrawKind.Line, l, l.SortingOrder, order, 0);
        item.Sprite = l.Sprite;
        item.Transform = Matrix3x2.Identity;
        item.Tint = l.StartColor;
        item.EndTint = l.EndColor;
        item.StartWidth = l.StartWidth;
        item.EndWidth = l.EndWidth;
        item.LineStart = lineCount;
        item.LineCount = points.Length;
        for (int i = 0; i < points.Length; i++)
        {
            var p = new Vector2(points[i].X, points[i].Y);
            linePoints[lineCount++] = l.UseWorldSpace ? p : Vector2.Transform(p, matrix);
        }
    }

    private void AddSkeleton(SkeletonAnimation a, Matrix3x2 matrix, int order)
    {
        var sk = a.Skeleton;
        if (sk == null || sk.Tint.A <= 0) return;
        var root = Matrix3x2.CreateScale(sk.FlipX ? -a.DrawScale : a.DrawScale, a.DrawScale) * matrix;
        var slots = sk.Data.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var sprite = sk.ResolveSprite(i);
            if (string.IsNullOrEmpty(sprite)) continue;
            ref var item = ref NextWorld(WorldDrawKind.SkeletonSlot, a, a.SortingOrder, order, i);
            item.Sprite = sprite;
            item.Transform = sk.SlotMatrix(i) * root;
            item.Size = slots[i].Size;
            item.Tint = sk.Tint;
        }
    }

    private void AddParticles(ParticleEmitter e, Matrix3x2 matrix, int order, Vector2 drawOffset)
    {
        var worldShift = Matrix3x2.CreateTranslation(drawOffset);
        var particles = e.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var tint = e.ColorOf(p);
            if (tint.A <= 0) continue;
            ref var item = ref NextWorld(WorldDrawKind.Particle, e, e.SortingOrder, order, i);
            item.Sprite = e.Sprite;
            var local = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            item.Transform = e.SimulateInWorldSpace ? local * worldShift : local * matrix;
            float size = e.SizeOf(p);
            item.Size = new Vector2(size, size);
            item.Tint = tint;
        }
    }

    private void AddWorldText(WorldText w, Matrix3x2 matrix, int order)
    {
        if (w.Text.Length == 0 || w.Color.A <= 0) return;
        ref var item = ref NextWorld(WorldDrawKind.Text, w, w.SortingOrder, order, 0);
        item.Transform = matrix;
        item.Text = w.Text;
        item.Size = new Vector2(0, w.Size);
        item.Tint = w.Color;
        item.Outline = w.OutlineColor;
        item.OutlineWidth = w.OutlineWidth;
        item.Alignment = w.Alignment;
        item.Bold = w.Bold;
    }

    private static Matrix3x2 WidgetMatrix(UiWidget w, Matrix3x2 matrix, bool flipX)
    {
        var offset = (new Vector2(0.5f, 0.5f) - w.Pivot) * w.Size;
        return Matrix3x2.CreateScale(flipX ? -1 : 1, 1) * Matrix3x2.CreateTranslation(offset) * matrix;
    }

    private void AddUiSprite(UiSprite s, Matrix3x2 matrix, int order, in WalkContext ctx)
    {
        float alpha = s.Alpha * s.Color.A * ctx.GroupAlpha;
        if (alpha <= 0) return;
        if (s.Type == UiSpriteType.Filled && s.FillAmount <= 0) return;
        ref var item = ref NextCanvas(CanvasDrawKind.Sprite, s, ctx.CanvasOrder, s.Depth, order, ctx);
        item.Transform = WidgetMatrix(s, matrix, s.FlipX);
        item.Size = s.Size;
        item.Tint = s.Color.WithAlpha(alpha);
        item.Sprite = s.SpriteName;
        item.SpriteType = s.Type;
        item.SliceBorder = s.SliceBorder;
        item.FillAmount = Math.Clamp(s.FillAmount, 0, 1);
        item.FillDirection = s.FillDirection;
        item.InvertFill = s.InvertFill;
    }

    private void AddLabel(UiLabel l, Matrix3x2 matrix, int order, in WalkContext ctx)
    {
        float alpha = l.Alpha * l.Color.A * ctx.GroupAlpha;
        if (alpha <= 0 || l.Text.Length == 0) return;
        ref var item = ref NextCanvas(CanvasDrawKind.Label, l, ctx.CanvasOrder, l.Depth, order, ctx);
        item.Transform = WidgetMatrix(l, matrix, false);
        item.Size = l.Size;
        item.Tint = l.Color.WithAlpha(alpha);
        item.Text = l.Text;
        item.Runs = l.Runs;
        item.FontSize = l.FontSize;
        item.Alignment = l.Alignment;
        item.Bold = l.Bold;
        item.ShrinkToFit = l.ShrinkToFit;
        item.Outline = l.OutlineColor;
        item.OutlineWidth = l.OutlineWidth;
    }

    private void AddOverlay(UiOverlayLabel o, int order)
    {
        if (o.Text.Length == 0 || o.Color.A <= 0) return;
        var none = default(WalkContext);
        ref var item = ref NextCanvas(CanvasDrawKind.OverlayLabel, o, int.MaxValue, o.Order, order, none);
        float width = o.Width > 0 ? o.Width : UiCanvas.Width - o.Position.X;
        var centre = UiCanvas.FromScreen(o.Position + new Vector2(width, o.FontSize) / 2);
        item.Transform = Matrix3x2.CreateTranslation(centre);
        item.Size = new Vector2(width, o.FontSize);
        item.Tint = o.Color;
        item.Text = o.Text;
        item.FontSize = o.FontSize;
        item.Alignment = o.Alignment;
    }

    private static int CompareWorld(WorldDrawItem a, WorldDrawItem b)
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.TreeOrder.CompareTo(b.TreeOrder);
        // The sub-order separates items of one component, such as its slots or particles, which
        // share both earlier keys.
        return c != 0 ? c : a.SubOrder.CompareTo(b.SubOrder);
    }

    private static int CompareCanvas(CanvasDrawItem a, CanvasDrawItem b)
    {
        // CompareTo rather than subtraction, because overlay labels use int.MaxValue and
        // subtracting a negative order from it would overflow.
        int c = a.CanvasOrder.CompareTo(b.CanvasOrder);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.TreeOrder.CompareTo(b.TreeOrder);
    }

    /// <summary>Splits a placement matrix into position, rotation (degrees, counter-clockwise) and scale; a flip shows as a
    /// negative x scale. Exact for the matrices this list produces unless a rotated parent is scaled unevenly.</summary>
    public static void Decompose(in Matrix3x2 m, out Vector2 position, out float rotationDegrees, out Vector2 scale)
    {
        position = m.Translation;
        // The matrix rows are the images of the local x and y axes, so their lengths are the
        // scales, without sign.
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        // A negative determinant means the matrix mirrors. Which axis was flipped cannot be told
        // from the matrix, so the sign goes to x: a flip in y alone comes out as a flip in x plus
        // a half turn.
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (det < 0) sx = -sx;
        // Dividing by the signed scale takes the flip out of the angle: a scale of (-2, 3) gives
        // M11 / sx = -2 / -2 = 1 and so 0 degrees, not 180. A zero x scale divides by 1 instead,
        // which avoids NaN and gives 0.
        rotationDegrees = MathF.Atan2(m.M12 / (sx == 0 ? 1 : sx), m.M11 / (sx == 0 ? 1 : sx)) * 180f / MathF.PI;
        scale = new Vector2(sx, sy);
    }

    /// <summary>The four corners of an item's rectangle after its matrix: bottom-left, bottom-right, top-right, top-left (local).</summary>
    public static void Corners(in Matrix3x2 transform, Vector2 size, Span<Vector2> corners)
    {
        // The span must have room for four entries. The names refer to the item's local axes, so
        // for a mirrored item the corners run the other way round.
        var h = size / 2;
        corners[0] = Vector2.Transform(new Vector2(-h.X, -h.Y), transform);
        corners[1] = Vector2.Transform(new Vector2(h.X, -h.Y), transform);
        corners[2] = Vector2.Transform(new Vector2(h.X, h.Y), transform);
        corners[3] = Vector2.Transform(new Vector2(-h.X, h.Y), transform);
    }
}
