using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Rendering;

/// <summary>What a <see cref="WorldDrawItem"/> is, and so which of its fields a renderer reads.</summary>
public enum WorldDrawKind
{
    /// <summary>
    /// A <see cref="SpriteRenderer"/>: <see cref="WorldDrawItem.Sprite"/> over the item's rectangle, repeated by
    /// <see cref="WorldDrawItem.Tiling"/>.
    /// </summary>
    Sprite,
    /// <summary>A <see cref="LineRenderer"/>: a polyline through <see cref="DrawList.LinePoints"/>.</summary>
    Line,
    /// <summary>
    /// One attachment of a <see cref="Animation.SkeletonAnimation"/>, its sprite already resolved through the skin.
    /// </summary>
    SkeletonSlot,
    /// <summary>One particle of a <see cref="ParticleEmitter"/>.</summary>
    Particle,
    /// <summary>A <see cref="WorldText"/>.</summary>
    Text,
}

/// <summary>
/// One thing to draw in the world, already placed. <see cref="Transform"/> maps item-local units to world units
/// (y up); the picture covers the rectangle of <see cref="Size"/> centred on the local origin, with local +y at the
/// picture's top. Flips show as a negative scale in the matrix. Fields not named for the item's kind are default.
/// </summary>
public struct WorldDrawItem
{
    /// <summary>What the item is; fields for other kinds are left at their defaults.</summary>
    public WorldDrawKind Kind;
    /// <summary>Sprite name in the game's library; empty for text and plain lines.</summary>
    public string Sprite;
    /// <summary>Item-local units to world units (y up), every parent's scale, rotation and flip included.</summary>
    public Matrix3x2 Transform;
    /// <summary>Item-local size (before the matrix's scale). Text: (0, glyph height).</summary>
    public Vector2 Size;
    /// <summary>Colour multiplied into the picture. Lines: the colour at the first point.</summary>
    public Color Tint;
    /// <summary>Sprite: how many times the picture repeats across the size (1, 1 stretches it once).</summary>
    public Vector2 Tiling;

    /// <summary>Line: where its world-space points start in <see cref="DrawList.LinePoints"/>.</summary>
    public int LineStart;
    /// <summary>
    /// Line: how many points it has in <see cref="DrawList.LinePoints"/> (2 or more; fewer is not listed).
    /// </summary>
    public int LineCount;
    /// <summary>Line: width in world units at the first point.</summary>
    public float StartWidth;
    /// <summary>Line: width in world units at the last point; widths blend linearly along the line.</summary>
    public float EndWidth;
    /// <summary>Line: the colour at the last point, blended from <see cref="Tint"/> along the line.</summary>
    public Color EndTint;

    /// <summary>Text: the characters, drawn with a glyph height of <see cref="Size"/>.Y item-local units.</summary>
    public string? Text;
    /// <summary>Text: outline colour; alpha 0 draws none.</summary>
    public Color Outline;
    /// <summary>Text: outline width in item-local units.</summary>
    public float OutlineWidth;
    /// <summary>Text: which side of the local origin the line is placed on.</summary>
    public TextAlignment Alignment;
    /// <summary>Text: use the bold face.</summary>
    public bool Bold;

    /// <summary>
    /// The producing component's sorting order, the first sort key (the list is already sorted: renderers only read
    /// it to find the background run at the front). Then come the object's place in the tree and the slot or
    /// particle index.
    /// </summary>
    public int SortingOrder;
    internal int TreeOrder;
    internal int SubOrder;

    /// <summary>The component that produced the item.</summary>
    public Component Source;
}
