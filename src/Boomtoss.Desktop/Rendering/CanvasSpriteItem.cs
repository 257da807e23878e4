using System.Numerics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// A canvas picture placed in top-left canvas units: its rectangle, turned <paramref name="Rotation"/> degrees
/// clockwise about <paramref name="Anchor"/>, with its slicing and fill.
/// </summary>
public readonly record struct CanvasSpriteItem(Vector2 Min, Vector2 Max, Vector2 Anchor, float Rotation, string Sprite, Color Tint,
    UiSpriteType Type, float SliceBorder, float FillAmount, FillDirection FillDirection, bool InvertFill, bool FlipX);
