using Boomtoss.Engine.Graphics;


namespace Boomtoss.Game.Content.Art;

/// <summary>Small helpers shared by the art families.</summary>
internal static class ArtKit
{
    public const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;
    public const int M = HouseStyle.Margin;

    public static Color32 Hex(string hex) => Color32.FromHex(hex);

    /// <summary>Paints one sprite on a fresh transparent image and, unless told otherwise, gives it the house shadow.</summary>
    public static Sprite Make(string name, int width, int height, Action<Painter> draw,
        float pivotX = 0.5f, float pivotY = 0.5f, bool shadow = true, float pixelsPerUnit = PixelsPerUnit)
    {
        var image = new Image(width, height);
        draw(new Painter(image));
        if (shadow) HouseStyle.Shadow(image);
        return new Sprite(name, image, pivotX, pivotY, pixelsPerUnit);
    }

    /// <summary>Lays parts from the library onto one image, each part's pivot at its placement (world units, y up, from the image's pivot).</summary>
    public static Sprite Compose(string name, SpriteLibrary library, int width, int height, float pivotX, float pivotY, IEnumerable<PartPlacement> parts)
    {
        var image = new Image(width, height);
        var painter = new Painter(image);
        var originX = width * pivotX;
        var originY = height * pivotY;
        foreach (var part in parts)
        {
            var sprite = library.Get(part.DebrisPiece);
            if (sprite is null) continue;
            var source = part.FlipX ? sprite.Image.FlippedHorizontally() : sprite.Image;
            var pivotPxX = (part.FlipX ? 1f - sprite.PivotX : sprite.PivotX) * source.Width;
            var scale = PixelsPerUnit / sprite.PixelsPerUnit * part.Scale;
            painter.DrawImage(source, originX + part.X * PixelsPerUnit, originY - part.Y * PixelsPerUnit, scale, part.Rotation,
                pivotPxX, sprite.PivotY * source.Height);
        }
        return new Sprite(name, image, pivotX, pivotY);
    }

    /// <summary>Repeatable pseudo-random value in [0, 1) for texture details (no global random state).</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    public static (float X, float Y) Polar(float cx, float cy, float radius, float angle) =>
        (cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);

    /// <summary>Points along a circle arc, for paths built from curves.</summary>
    public static IEnumerable<(float X, float Y)> ArcPoints(float cx, float cy, float rx, float ry, float from, float to, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            yield return (cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
    }

    /// <summary>House style with something painted between the fill and the shading (bands, marks, textures).</summary>
    public static void StyledWith(this Painter painter, Shape shape, Color32 fill, Action decorate, bool gloss = false, float outline = HouseStyle.OutlineWidth)
    {
        var b = shape.Bounds;
        painter.Fill(shape.Grow(outline), HouseStyle.OutlineOf(fill));
        painter.Fill(shape, Paint.Linear(0, b.Top, 0, b.Bottom, fill.Lighten(0.07f), fill.Darken(0.07f)));
        decorate();
        painter.Shading(shape, fill, gloss);
    }

    /// <summary>Yellow band with red diagonal stripes, clipped to <paramref name="clip"/>: the mark every explosive carries.</summary>
    public static void HazardBand(this Painter painter, Shape clip, Shape band, float stripePeriod)
    {
        var region = clip.Intersect(band);
        painter.Fill(region.Grow(3f).Intersect(clip), Palettes.WarningRed.Darken(0.35f));
        painter.Fill(region, Palettes.WarningYellow);
        painter.Fill(region.Intersect(Shapes.Stripes(0.78f, stripePeriod, stripePeriod * 0.5f)), Palettes.WarningRed);
    }

    /// <summary>A horizontal strip between two heights, for clipping.</summary>
    public static Shape Strip(float top, float bottom) =>
        Shapes.HalfPlane(0, bottom, 0, 1).Intersect(Shapes.HalfPlane(0, top, 0, -1));

    /// <summary>Points on a quadratic curve, for fuses, ropes and smiles.</summary>
    public static (float X, float Y)[] Curve((float X, float Y) a, (float X, float Y) control, (float X, float Y) b, int steps = 16)
    {
        var points = new (float, float)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            points[i] = (u * u * a.X + 2 * u * t * control.X + t * t * b.X, u * u * a.Y + 2 * u * t * control.Y + t * t * b.Y);
        }
        return points;
    }
}
