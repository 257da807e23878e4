using System.Numerics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// What one frame shows, already sorted: the world seen through the camera, then the canvas on top. The
/// renderer only reads this, whichever source fills it (the scene walk, or the engine's draw list).
/// </summary>
public sealed class FramePlan
{
    public Color Background { get; set; } = new(0.53f, 0.81f, 0.92f);
    /// <summary>Maps world units to canvas units (1920 x 1080, origin top-left, y down).</summary>
    public Matrix3x2 WorldToCanvas { get; set; } = DefaultWorldToCanvas;
    public List<WorldItem> World { get; } = new();
    public List<CanvasItem> Canvas { get; } = new();

    public static readonly Matrix3x2 DefaultWorldToCanvas = CameraMatrix(Vector2.Zero, 5f);

    /// <summary>The world-to-canvas mapping of an orthographic camera at <paramref name="centre"/> with this half height.</summary>
    public static Matrix3x2 CameraMatrix(Vector2 centre, float orthographicSize)
    {
        float unitsPerWorld = Camera.CanvasHeight / (2f * MathF.Max(0.01f, orthographicSize));
        return Matrix3x2.CreateTranslation(-centre)
               * Matrix3x2.CreateScale(unitsPerWorld, -unitsPerWorld)
               * Matrix3x2.CreateTranslation(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);
    }

    public void Clear()
    {
        World.Clear();
        Canvas.Clear();
    }
}

/// <summary>A thing in the world, drawn in (Order, Sequence) order.</summary>
public abstract record WorldItem(int Order, int Sequence);

/// <summary>
/// A sprite of <paramref name="Size"/> world units placed by <paramref name="Transform"/> (its local space to world),
/// with the picture's pivot at the local origin.
/// </summary>
public sealed record SpriteItem(int Order, int Sequence, string Sprite, Matrix3x2 Transform, Vector2 Size, Color Tint,
    bool FlipX, bool FlipY, Vector2 Tiling) : WorldItem(Order, Sequence);

/// <summary>Text standing in the world (score pop-ups): <paramref name="Transform"/> places its centre; <paramref name="Height"/> and <paramref name="OutlineWidth"/> are in local units.</summary>
public sealed record WorldTextItem(int Order, int Sequence, string Text, Matrix3x2 Transform, float Height, Color Tint,
    Color Outline, float OutlineWidth, TextAlignment Alignment, bool Bold) : WorldItem(Order, Sequence);

/// <summary>A polyline in world units, width and colour blended from start to end.</summary>
public sealed record LineItem(int Order, int Sequence, Vector2[] Points, float StartWidth, float EndWidth,
    Color StartColor, Color EndColor, string Sprite) : WorldItem(Order, Sequence);

/// <summary>
/// Something on the canvas; rectangles are in top-left canvas units, rotation in degrees clockwise about Anchor.
/// A <see cref="Clip"/> (top-left canvas units) limits drawing to the inside of a scroll view.
/// </summary>
public abstract record CanvasItem(Vector2 Min, Vector2 Max, Vector2 Anchor, float Rotation)
{
    public (Vector2 Min, Vector2 Max)? Clip { get; init; }
}

public sealed record CanvasSpriteItem(Vector2 Min, Vector2 Max, Vector2 Anchor, float Rotation, string Sprite, Color Tint,
    UiSpriteType Type, float SliceBorder, float FillAmount, FillDirection FillDirection, bool InvertFill, bool FlipX)
    : CanvasItem(Min, Max, Anchor, Rotation);

public sealed record CanvasLabelItem(Vector2 Min, Vector2 Max, Vector2 Anchor, float Rotation, IReadOnlyList<TextRun> Runs,
    float FontSize, TextAlignment Alignment, Color OutlineColor, float OutlineWidth, bool ShrinkToFit)
    : CanvasItem(Min, Max, Anchor, Rotation);
