namespace Boomtoss.Engine.Graphics;

/// <summary>
/// A named picture the host uploads once as a texture. The pivot is in image space, (0, 0) top-left to (1, 1)
/// bottom-right; <see cref="PixelsPerUnit"/> says how many image pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    /// <summary>
    /// A sprite of <paramref name="image"/> (not copied). Pivots default to the centre; a
    /// <paramref name="pixelsPerUnit"/> of 0 or less uses <see cref="DefaultPixelsPerUnit"/>.
    /// </summary>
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

    /// <summary>The name renderers refer to it by, unique in its <see cref="SpriteLibrary"/>.</summary>
    public string Name { get; }
    /// <summary>
    /// The pixels, uploaded as a texture by the desktop host; do not change them after the sprite is added.
    /// </summary>
    public Image Image { get; }
    /// <summary>Where the object's position sits across the picture: 0 left edge, 0.5 middle, 1 right edge.</summary>
    public float PivotX { get; }
    /// <summary>Where the object's position sits down the picture: 0 top edge, 0.5 middle, 1 bottom edge.</summary>
    public float PivotY { get; }
    /// <summary>Image pixels per world unit; the sprite's world size is its pixel size divided by this.</summary>
    public float PixelsPerUnit { get; }
}
