using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Rendering;

/// <summary>What a <see cref="CanvasDrawItem"/> is, and so which of its fields a renderer reads.</summary>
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
    /// <summary>What the item is; fields for other kinds are left at their defaults.</summary>
    public CanvasDrawKind Kind;
    /// <summary>
    /// Item-local units to canvas units (centre origin, y up), every parent widget's placement included.
    /// </summary>
    public Matrix3x2 Transform;
    /// <summary>The widget's rectangle in item-local units, centred on the local origin.</summary>
    public Vector2 Size;
    /// <summary>The widget's colour with its final alpha (own alpha times every group's alpha).</summary>
    public Color Tint;

    /// <summary>
    /// Sprite: the sprite's name in the game's library; empty fills the rectangle with <see cref="Tint"/>.
    /// </summary>
    public string Sprite;
    /// <summary>Sprite: stretched, nine-sliced or filled (a bar or a radial timer).</summary>
    public UiSpriteType SpriteType;
    /// <summary>Sprite, sliced: the border kept unstretched at each edge, in item-local units.</summary>
    public float SliceBorder;
    /// <summary>Sprite, filled: the share shown, from 0 (none) to 1 (all).</summary>
    public float FillAmount;
    /// <summary>Sprite, filled: which way the fill grows.</summary>
    public FillDirection FillDirection;
    /// <summary>Sprite, filled: grow from the right instead of the left, the top instead of the bottom, or
    /// anticlockwise instead of clockwise from twelve o'clock.</summary>
    public bool InvertFill;

    /// <summary>Labels: the raw text, with markup for a label, plain for an overlay label.</summary>
    public string? Text;
    /// <summary>
    /// Label: the styled runs to draw, markup already parsed; multiply each run's alpha by <see cref="Tint"/>.a.
    /// </summary>
    public IReadOnlyList<TextRun>? Runs;
    /// <summary>Labels: glyph height in item-local units.</summary>
    public float FontSize;
    /// <summary>Labels: placement of each line within the item's width.</summary>
    public TextAlignment Alignment;
    /// <summary>Labels: use the bold face.</summary>
    public bool Bold;
    /// <summary>Labels: scale the text down (never up) until its lines fit the item's rectangle.</summary>
    public bool ShrinkToFit;
    /// <summary>Labels: outline colour; alpha 0 draws none.</summary>
    public Color Outline;
    /// <summary>Labels: outline width in item-local units.</summary>
    public float OutlineWidth;

    /// <summary>
    /// Whether to draw only inside <see cref="ClipMin"/>..<see cref="ClipMax"/> (an enclosing scroll view).
    /// </summary>
    public bool Clipped;
    /// <summary>Clip rectangle corner with the smallest coordinates, in canvas units (centre origin, y up).</summary>
    public Vector2 ClipMin;
    /// <summary>Clip rectangle corner with the largest coordinates, in canvas units (centre origin, y up).</summary>
    public Vector2 ClipMax;

    /// <summary>Sort keys (the list is already sorted by them): the canvas's sort order (overlay labels: int.MaxValue),
    /// widget depth (overlays: their order), the object's place in the tree.</summary>
    internal int CanvasOrder;
    internal int Depth;
    internal int TreeOrder;

    /// <summary>The widget that produced the item.</summary>
    public Component Source;
}
