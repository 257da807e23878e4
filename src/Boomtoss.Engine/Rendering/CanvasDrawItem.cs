using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Rendering;

public enum CanvasDrawKind
{
    /// <summary>A <see cref="UiSprite"/>; an empty sprite name is a solid rectangle of the tint.</summary>
    Sprite,
    /// <summary>A <see cref="UiLabel"/>: draw <see cref="CanvasDrawItem.Runs"/>.</summary>
    Label,
    /// <summary>A <see cref="UiOverlayLabel"/>: plain <see cref="CanvasDrawItem.Text"/> above every canvas.</summary>
    OverlayLabel,
}

/// <summary>
/// One thing to draw on the canvas, already placed. <see cref="Transform"/> maps item-local units to canvas units
/// (centre origin, y up; <see cref="DrawList.CanvasToScreen"/> turns them into top-left, y-down canvas
/// coordinates); the item covers the rectangle of <see cref="Size"/> centred on the local origin, local +y at its
/// top. When <see cref="Clipped"/> is set, draw only inside <see cref="ClipMin"/>..<see cref="ClipMax"/> (canvas
/// units, the scroll views around the item intersected).
/// </summary>
public struct CanvasDrawItem
{
    public CanvasDrawKind Kind;
    public Matrix3x2 Transform;
    public Vector2 Size;
    /// <summary>The widget's colour with its final alpha (own alpha times every group's alpha).</summary>
    public Color Tint;

    /// <summary>Sprite: name, slicing, fill.</summary>
    public string Sprite;
    public UiSpriteType SpriteType;
    public float SliceBorder;
    public float FillAmount;
    public FillDirection FillDirection;
    public bool InvertFill;

    /// <summary>Labels: raw text (with markup for a label), runs to draw (label only; multiply each run's alpha by
    /// <see cref="Tint"/>.a), glyph height in item-local units, alignment within the item's width, outline.</summary>
    public string? Text;
    public IReadOnlyList<TextRun>? Runs;
    public float FontSize;
    public TextAlignment Alignment;
    public bool Bold;
    public bool ShrinkToFit;
    public Color Outline;
    public float OutlineWidth;

    public bool Clipped;
    public Vector2 ClipMin;
    public Vector2 ClipMax;

    /// <summary>Sort keys: the canvas's sort order (overlay labels: int.MaxValue), widget depth (overlays: their
    /// order), the object's place in the tree.</summary>
    public int CanvasOrder;
    public int Depth;
    public int TreeOrder;

    public Component Source;
}
