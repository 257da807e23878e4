using Boomtoss.Engine.Graphics;

namespace Boomtoss.Game.Content.Art;

/// <summary>
/// The one look every figure shares: a dark outline in a deeper shade of the fill, a soft vertical gradient,
/// a darker band on the bottom-right, a lighter band on the top-left, and (per sprite) a soft drop shadow.
/// Sizes are in pixels of art drawn at twice the 1920x1080 canvas.
/// </summary>
public static class HouseStyle
{
    /// <summary>About three canvas units at 2x.</summary>
    public const float OutlineWidth = 6f;

    public const float ShadowOffsetX = 5f;
    public const float ShadowOffsetY = 8f;
    public const float ShadowBlur = 9f;

    /// <summary>Room to leave around a drawing so outline and shadow fit inside the image.</summary>
    public const int Margin = 22;

    public static readonly Color32 ShadowColor = new(20, 14, 30, 90);

    public static Color32 OutlineOf(Color32 fill) => fill.Darken(0.58f);

    /// <summary>Fill with an outline of the given colour and width drawn outside the shape's edge.</summary>
    public static void Outlined(this Painter painter, Shape shape, Paint fill, Color32 outline, float width = OutlineWidth)
    {
        if (width > 0f) painter.Fill(shape.Grow(width), outline);
        painter.Fill(shape, fill);
    }

    /// <summary>The full house treatment of one part, without the drop shadow (see <see cref="Shadow"/>).</summary>
    public static void Styled(this Painter painter, Shape shape, Color32 fill, float outline = OutlineWidth, bool gloss = false)
    {
        var b = shape.Bounds;
        if (outline > 0f) painter.Fill(shape.Grow(outline), OutlineOf(fill));
        painter.Fill(shape, Paint.Linear(0, b.Top, 0, b.Bottom, fill.Lighten(0.07f), fill.Darken(0.07f)));
        Shading(painter, shape, fill, gloss);
    }

    /// <summary>Only the shade, highlight and gloss, for a part whose fill was painted some other way (gradient, texture).</summary>
    public static void Shading(this Painter painter, Shape shape, Color32 fill, bool gloss = false)
    {
        var b = shape.Bounds;
        var k = Math.Clamp(MathF.Min(b.Width, b.Height) * 0.09f, 3f, 16f);
        painter.Fill(shape.Subtract(shape.Translate(-k, -k)), fill.Darken(0.22f), 0.8f);
        var inner = shape.Grow(-k * 0.55f);
        painter.Fill(inner.Subtract(inner.Translate(k * 0.7f, k * 0.7f)), fill.Lighten(0.45f), 0.85f);
        if (gloss)
        {
            var spot = Shapes.Ellipse(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.24f, b.Width * 0.11f, b.Height * 0.065f, -0.65f);
            painter.Fill(spot.Intersect(inner), Color32.White, 0.75f);
        }
    }

    /// <summary>The soft drop shadow under everything painted so far.</summary>
    public static void Shadow(Image image) =>
        ImageEffects.AddDropShadow(image, ShadowOffsetX, ShadowOffsetY, ShadowBlur, ShadowColor);
}
