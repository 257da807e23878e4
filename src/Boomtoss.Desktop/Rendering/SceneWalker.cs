/*
 * Turns the live scene tree into a frame plan in one pass. Build resets the plan, takes the camera
 * mapping, then visits each enabled component of each active object and turns the drawable ones
 * into items. World items go straight into the plan, with Line and AddSkeleton building the less
 * direct ones, while widgets wait in a buffer because their sort keys have no place in the
 * finished item. Both groups are sorted last, with a running sequence number settling ties, so
 * items of equal rank keep the order in which the walk met them.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Reads sprites, lines, skeletons and canvas widgets straight off the scene tree. The window now reads the
/// engine's draw list (<see cref="DrawListFrameSource"/>); this walk stays as a second reading that tools and
/// tests can compare against, and it can be removed once nothing uses it.
/// </summary>
public sealed class SceneWalker : IFrameSource
{
    /// <summary>
    /// Kept between calls to spare an allocation and emptied at the start of each Build, so one
    /// instance can't run two builds at once.
    /// </summary>
    private readonly List<(int canvasOrder, int depth, int sequence, CanvasItem item)> canvasBuffer = new();

    public void Build(GameWorld world, FramePlan plan)
    {
        plan.Clear();
        canvasBuffer.Clear();
        var camera = world.MainCamera;
        if (camera != null && !camera.IsDestroyed)
        {
            // Only the camera's x, y and orthographic size reach the matrix; its rotation has no
            // effect on this reading.
            var p = camera.transform.position;
            plan.Background = camera.backgroundColor;
            plan.WorldToCanvas = FramePlan.CameraMatrix(new Vector2(p.X, p.Y), camera.orthographicSize);
        }
        else plan.WorldToCanvas = FramePlan.DefaultWorldToCanvas;

        int sequence = 0;
        foreach (var o in world.EnumerateObjects())
        {
            if (!o.activeInHierarchy) continue;
            foreach (var c in o.Components)
            {
                if (!c.IsActiveAndEnabled) continue;
                // Counts every enabled component, drawable or not. Gaps do no harm, since the
                // numbers are only compared with each other.
                sequence++;
                // The guards drop what would draw nothing, such as an empty sprite name, zero
                // alpha or a line with fewer than two points.
                switch (c)
                {
                    case SpriteRenderer s when s.sprite.Length > 0 && s.color.a > 0:
                        plan.World.Add(new SpriteItem(s.sortingOrder, sequence, s.sprite, o.transform.WorldMatrix, s.size, s.color, s.flipX, s.flipY, s.tiling));
                        break;
                    case LineRenderer l when l.positionCount >= 2:
                        plan.World.Add(Line(l, sequence));
                        break;
                    // The sequence goes by reference because each drawn slot takes a number of its
                    // own, and components met later must still sort after them all.
                    case SkeletonAnimation a when a.Skeleton != null:
                        AddSkeleton(plan, a, ref sequence);
                        break;
                    case UiSprite u when u.FinalAlpha > 0:
                        canvasBuffer.Add((CanvasOrder(o), u.depth, sequence, Sprite(u)));
                        break;
                    case UiLabel t when t.FinalAlpha > 0 && t.text.Length > 0:
                        canvasBuffer.Add((CanvasOrder(o), t.depth, sequence, Label(t)));
                        break;
                }
            }
        }

        // List.Sort is not stable, so without the sequence comparison items of equal order could
        // swap places from frame to frame.
        plan.World.Sort(static (x, y) => x.Order != y.Order ? x.Order.CompareTo(y.Order) : x.Sequence.CompareTo(y.Sequence));
        canvasBuffer.Sort(static (x, y) =>
            x.canvasOrder != y.canvasOrder ? x.canvasOrder.CompareTo(y.canvasOrder)
            : x.depth != y.depth ? x.depth.CompareTo(y.depth)
            : x.sequence.CompareTo(y.sequence));
        foreach (var entry in canvasBuffer) plan.Canvas.Add(entry.item);
    }

    private static LineItem Line(LineRenderer l, int sequence)
    {
        var src = l.Positions;
        var points = new Vector2[src.Length];
        var m = l.transform.WorldMatrix;
        for (int i = 0; i < src.Length; i++)
        {
            // Depth is dropped. Local points go through the object's matrix here, so the painter
            // receives world coordinates in either case.
            var p = new Vector2(src[i].X, src[i].Y);
            points[i] = l.useWorldSpace ? p : Vector2.Transform(p, m);
        }
        return new LineItem(l.sortingOrder, sequence, points, l.startWidth, l.endWidth, l.startColor, l.endColor, l.sprite);
    }

    private static void AddSkeleton(FramePlan plan, SkeletonAnimation a, ref int sequence)
    {
        var skeleton = a.Skeleton!;
        // Matrices apply left to right: the rig is scaled, mirrored if flipped, and only then
        // placed in the world. With drawScale 0.5 and FlipX the scale is (-0.5, 0.5).
        var root = Matrix3x2.CreateScale(skeleton.FlipX ? -a.drawScale : a.drawScale, a.drawScale) * a.transform.WorldMatrix;
        var slots = skeleton.Data.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var sprite = skeleton.ResolveSprite(i);
            // A slot that resolves to no sprite is skipped and takes no sequence number. The
            // others are numbered in slot order, so later slots draw over earlier ones.
            if (string.IsNullOrEmpty(sprite)) continue;
            var slot = slots[i];
            var local = Matrix3x2.CreateRotation(slot.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(slot.Offset);
            // From slot to bone to rig root to world; changing the order would turn the slot about
            // the wrong point.
            var m = local * skeleton.BoneMatrix(slot.Bone) * root;
            plan.World.Add(new SpriteItem(a.sortingOrder, ++sequence, sprite, m, slot.Size, skeleton.Tint, false, false, Vector2.One));
        }
    }

    private static (Vector2 min, Vector2 max, Vector2 anchor, float rotation) Placement(UiWidget w)
    {
        var (min, max) = w.CanvasRect;
        var p = w.transform.position;
        // canvas space is y up; the plan is y down, so corners swap and rotation turns the other way
        return (UiCanvas.ToScreen(new Vector2(min.X, max.Y)), UiCanvas.ToScreen(new Vector2(max.X, min.Y)),
            UiCanvas.ToScreen(new Vector2(p.X, p.Y)), -w.transform.rotation);
    }

    private static CanvasSpriteItem Sprite(UiSprite u)
    {
        var (min, max, anchor, rotation) = Placement(u);
        // A negative scale must not give a negative border, so sizes use absolute values and the
        // sign of x becomes a flip instead. A border of 20 at scale (2, -1.5) becomes 30, and
        // flipX together with a negative x scale cancels out.
        var s = u.transform.lossyScale;
        return new CanvasSpriteItem(min, max, anchor, rotation, u.spriteName, u.color.WithAlpha(u.FinalAlpha), u.type,
            u.sliceBorder * MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y)), Math.Clamp(u.fillAmount, 0, 1), u.fillDirection, u.invertFill, u.flipX ^ (s.X < 0));
    }

    private static CanvasLabelItem Label(UiLabel t)
    {
        var (min, max, anchor, rotation) = Placement(t);
        var baseColor = t.color.WithAlpha(t.FinalAlpha);
        IReadOnlyList<TextRun> runs = t.supportMarkup
            ? UiLabel.Parse(t.text, baseColor, t.bold)
            : new[] { new TextRun(t.text, baseColor, t.bold) };
        float scale = MathF.Abs(t.transform.lossyScale.Y);
        // The outline keeps its own alpha and fades with the label: 0.5 on a label at 0.5 gives
        // 0.25.
        var outline = t.outlineColor.WithAlpha(t.outlineColor.a * t.FinalAlpha);
        return new CanvasLabelItem(min, max, anchor, rotation, runs, t.fontSize * scale, t.alignment, outline, t.outlineWidth * scale, t.shrinkToFit);
    }

    private static int CanvasOrder(SceneObject o)
    {
        // Starts at the object itself and climbs, so the nearest canvas wins over outer ones; a
        // widget under no canvas gets order 0.
        for (var t = o.transform; t != null; t = t.parent)
            if (t.sceneObject.GetComponent<UiCanvas>() is { } c) return c.sortOrder;
        return 0;
    }
}
