/*
 * Translates the engine's draw list into the records the painters read. Build refills the given
 * plan: background and camera matrix first, then the world items, then the canvas items, keeping
 * the list's order. World items stay in world space, while canvas items are resolved here into
 * top-left rectangles, clockwise rotation and scaled sizes. The DrawList is kept between frames
 * and rebuilt on each call.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Reads the scene through the engine's draw list and hands its sorted items to the renderer as a frame plan.</summary>
public sealed class DrawListFrameSource : IFrameSource
{
    private readonly DrawList list = new();

    public void Build(GameWorld world, FramePlan plan)
    {
        // The renderer passes the same plan each frame, so the previous frame's items must go
        // first.
        plan.Clear();
        list.Build(world);
        plan.Background = list.Background;
        plan.WorldToCanvas = list.WorldToScreen;

        var points = list.LinePoints;
        var items = list.WorldItems;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var w = ref items[i];
            switch (w.Kind)
            {
                case WorldDrawKind.Line:
                    // The index i serves as Sequence, recording list order among items of equal
                    // SortingOrder. ToArray gives the line its own copy of its points.
                    plan.World.Add(new LineItem(w.SortingOrder, i, points.Slice(w.LineStart, w.LineCount).ToArray(),
                        w.StartWidth, w.EndWidth, w.Tint, w.EndTint, w.Sprite ?? ""));
                    break;
                case WorldDrawKind.Text:
                    plan.World.Add(new WorldTextItem(w.SortingOrder, i, w.Text ?? "", w.Transform, w.Size.Y, w.Tint,
                        w.Outline, w.OutlineWidth, w.Alignment, w.Bold));
                    break;
                default:
                    // flips are already a negative scale in the matrix
                    plan.World.Add(new SpriteItem(w.SortingOrder, i, w.Sprite ?? "", w.Transform, w.Size, w.Tint, false, false,
                        w.Tiling == Vector2.Zero ? Vector2.One : w.Tiling));
                    break;
            }
        }

        foreach (ref readonly var c in list.CanvasItems)
        {
            DrawList.Decompose(c.Transform, out var position, out var rotation, out var scale);
            // A mirrored item has a negative scale, which would swap min and max; the sign of X
            // survives as FlipX below.
            var size = c.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var centre = UiCanvas.ToScreen(position);
            var min = centre - size / 2;
            var max = centre + size / 2;
            (Vector2, Vector2)? clip = c.Clipped
                ? (UiCanvas.ToScreen(new Vector2(c.ClipMin.X, c.ClipMax.Y)), UiCanvas.ToScreen(new Vector2(c.ClipMax.X, c.ClipMin.Y)))
                : null;
            // Vertical scale sizes fonts and outlines. Rotation is negated below because ToScreen
            // flips y, which reverses the sense of turning.
            float k = MathF.Abs(scale.Y);
            CanvasItem item = c.Kind switch
            {
                CanvasDrawKind.Sprite => new CanvasSpriteItem(min, max, centre, -rotation, c.Sprite ?? "", c.Tint, c.SpriteType,
                    c.SliceBorder * MathF.Min(MathF.Abs(scale.X), k), Math.Clamp(c.FillAmount, 0, 1), c.FillDirection, c.InvertFill, scale.X < 0),
                CanvasDrawKind.Label => new CanvasLabelItem(min, max, centre, -rotation, Faded(c.Runs, c.Tint.a), c.FontSize * k,
                    c.Alignment, c.Outline.WithAlpha(c.Outline.a * c.Tint.a), c.OutlineWidth * k, c.ShrinkToFit),
                _ => new CanvasLabelItem(min, max, centre, -rotation, [new TextRun(c.Text ?? "", c.Tint, c.Bold)], c.FontSize * k,
                    TextAlignment.Center, c.Outline, c.OutlineWidth * k, false),
            };
            // Clip is not a constructor parameter, so it is set on a copy here for sprites and
            // labels alike.
            plan.Canvas.Add(item with { Clip = clip });
        }
    }

    /// <summary>
    /// Multiplies the label's alpha into each run: a run at 0.5 in a label at 0.5 ends at 0.25.
    /// Null runs give an empty list, and a fully opaque label gets its own list back without a
    /// copy.
    /// </summary>
    private static IReadOnlyList<TextRun> Faded(IReadOnlyList<TextRun>? runs, float alpha)
    {
        if (runs == null) return [];
        if (alpha >= 1) return runs;
        var faded = new TextRun[runs.Count];
        for (int i = 0; i < faded.Length; i++) faded[i] = runs[i] with { Color = runs[i].Color.WithAlpha(runs[i].Color.a * alpha) };
        return faded;
    }
}
