using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Rendering;

public enum WorldDrawKind
{
    /// <summary>A <see cref="SpriteRenderer"/>: <see cref="WorldDrawItem.Sprite"/> over the item's rectangle, repeated by <see cref="WorldDrawItem.Tiling"/>.</summary>
    Sprite,
    /// <summary>A <see cref="LineRenderer"/>: a polyline through <see cref="DrawList.LinePoints"/>.</summary>
    Line,
    /// <summary>One attachment of a <see cref="Animation.SkeletonAnimation"/>, its sprite already resolved through the skin.</summary>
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
    public WorldDrawKind Kind;
    /// <summary>Sprite name in the game's library; empty for text and plain lines.</summary>
    public string Sprite;
    public Matrix3x2 Transform;
    /// <summary>Item-local size (before the matrix's scale). Text: (0, glyph height).</summary>
    public Vector2 Size;
    /// <summary>Colour multiplied into the picture. Lines: the colour at the first point.</summary>
    public Color Tint;
    /// <summary>Sprite: how many times the picture repeats across the size (1, 1 stretches it once).</summary>
    public Vector2 Tiling;

    /// <summary>Line: where its world-space points start in <see cref="DrawList.LinePoints"/>, and how many.</summary>
    public int LineStart;
    public int LineCount;
    /// <summary>Line: widths in world units at the first and last point, and the colour at the last point.</summary>
    public float StartWidth;
    public float EndWidth;
    public Color EndTint;

    /// <summary>Text: the characters, glyph height in item-local units (<see cref="Size"/>.Y), outline and alignment.</summary>
    public string? Text;
    public Color Outline;
    public float OutlineWidth;
    public TextAlignment Alignment;
    public bool Bold;

    /// <summary>Sort keys: sorting order, then the object's place in the tree (depth first), then the slot or particle index.</summary>
    public int SortingOrder;
    public int TreeOrder;
    public int SubOrder;

    /// <summary>The component that produced the item.</summary>
    public Component Source;
}
