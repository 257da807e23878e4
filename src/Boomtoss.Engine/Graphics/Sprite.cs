namespace Boomtoss.Engine.Graphics;

/// <summary>
/// A named picture the host uploads once as a texture. The pivot is in image space, (0, 0) top-left to (1, 1)
/// bottom-right; <see cref="PixelsPerUnit"/> says how many image pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Image image, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        Image = image;
        PivotX = pivotX;
        PivotY = pivotY;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
    }

    /// <summary>Art is drawn at twice the canvas scale: 108 canvas units a world unit, times two.</summary>
    public const float DefaultPixelsPerUnit = 216f;

    public string Name { get; }
    public Image Image { get; }
    public float PivotX { get; }
    public float PivotY { get; }
    public float PixelsPerUnit { get; }

    public float WidthInUnits => Image.Width / PixelsPerUnit;
    public float HeightInUnits => Image.Height / PixelsPerUnit;
}
