/*
 * Pins down the drawing primitives by filling shapes into small images and reading single pixels
 * back. It covers edge smoothing, alpha blending, fill rules, concave outlines, shadows and colour
 * helpers. The sample points are worked out from the geometry, with pixel (x, y) having its centre
 * at (x + 0.5, y + 0.5) and Y growing downwards, so moving a shape means working out its sample
 * points again.
 */
using Xunit;
using Boomtoss.Engine.Graphics;

namespace Boomtoss.Tests.Graphics;

public class PainterTests
{
    [Fact]
    public void Circle_edge_pixels_are_half_covered_and_the_rest_is_clean()
    {
        var image = new Image(40, 40);
        // Centred on a pixel centre, so the pixel at (30, 20) has its centre exactly on the edge.
        new Painter(image).Fill(Shapes.Circle(20.5f, 20.5f, 10), Color32.White);

        Assert.Equal(255, image.GetPixel(20, 20).A);
        // This centre lies 9 from the middle of a circle of radius 10, so the pixel is fully
        // covered. The one at (31, 20) lies 11 away and must stay empty.
        Assert.Equal(255, image.GetPixel(29, 20).A);
        Assert.InRange(image.GetPixel(30, 20).A, 120, 136);
        Assert.InRange(image.GetPixel(20, 10).A, 120, 136);
        Assert.Equal(0, image.GetPixel(31, 20).A);
        Assert.Equal(0, image.GetPixel(0, 0).A);
    }

    [Theory]
    [InlineData(255, 0, 0, 128, 0, 0, 255, 255, 128, 0, 127, 255)] // half red over opaque blue
    [InlineData(255, 0, 0, 128, 0, 0, 0, 0, 255, 0, 0, 128)]       // over nothing keeps the colour, not darkened
    [InlineData(0, 255, 0, 255, 10, 20, 30, 200, 0, 255, 0, 255)]  // opaque replaces
    [InlineData(255, 255, 255, 128, 0, 0, 0, 128, 170, 170, 170, 192)] // both half transparent
    public void Over_compositing_in_straight_alpha(byte sr, byte sg, byte sb, byte sa, byte dr, byte dg, byte db, byte da,
        byte er, byte eg, byte eb, byte ea)
    {
        var image = new Image(1, 1);
        image.SetPixel(0, 0, new Color32(dr, dg, db, da));
        // The rectangle is centred on the single pixel and far larger than it, so coverage is full
        // and the result depends on blending alone.
        new Painter(image).Fill(Shapes.RoundedRect(0.5f, 0.5f, 10, 10, 0), new Color32(sr, sg, sb, sa));

        var got = image.GetPixel(0, 0);
        // Allows 2 either way for rounding. The bounds are computed as int, so an expected 0 gives
        // -2 and does not wrap. In the last row alpha is 0.502 + 0.502 * 0.498 = 0.752, or 192,
        // and colour is 255 * 0.502 / 0.752 = 170.
        Assert.InRange(got.R, er - 2, er + 2);
        Assert.InRange(got.G, eg - 2, eg + 2);
        Assert.InRange(got.B, eb - 2, eb + 2);
        Assert.InRange(got.A, ea - 2, ea + 2);
    }

    [Theory]
    [InlineData(FillRule.EvenOdd, 0)]
    [InlineData(FillRule.NonZero, 255)]
    public void Pentagram_centre_follows_the_fill_rule(FillRule rule, byte expectedAlpha)
    {
        // Visits the corners in the order 0, 2, 4, 1, 3, so the edges cross and wind twice around
        // the centre. Two is even, hence empty under EvenOdd, but not zero, hence filled under
        // NonZero. The quarter turn back puts the first tip at (50, 10).
        var points = Enumerable.Range(0, 5)
            .Select(i => i * 2 % 5 * MathF.Tau / 5 - MathF.PI / 2)
            .Select(a => (50 + MathF.Cos(a) * 40, 50 + MathF.Sin(a) * 40))
            .ToArray();
        var image = new Image(100, 100);
        new Painter(image).Fill(Shapes.Polygon(points, rule), Color32.Black);

        Assert.Equal(expectedAlpha, image.GetPixel(50, 52).A);
        Assert.Equal(255, image.GetPixel(50, 14).A); // inside a tip either way
    }

    [Fact]
    public void Concave_polygon_leaves_its_notch_empty()
    {
        // An L shape: the top-right quarter is outside.
        var l = Shapes.Polygon(new[] { (0f, 0f), (20f, 0f), (20f, 20f), (40f, 20f), (40f, 40f), (0f, 40f) });
        var image = new Image(40, 40);
        new Painter(image).Fill(l, Color32.White);

        // Lies in the notch, where x is above 20 and y below 20. A fill of the bounding box or
        // convex hull would not leave it fully empty.
        Assert.Equal(0, image.GetPixel(30, 10).A);
        Assert.Equal(255, image.GetPixel(10, 10).A);
        Assert.Equal(255, image.GetPixel(30, 30).A);
    }

    [Fact]
    public void Drop_shadow_goes_under_the_picture_and_is_offset()
    {
        var image = new Image(60, 60);
        new Painter(image).Fill(Shapes.RoundedRect(25, 25, 20, 20, 0), Color32.White);
        // Runs after the fill because the shadow is made from what is already painted. The square
        // spans 15 to 35, so its shadow spans about 23 to 43 and (40, 40) is covered by the shadow
        // alone.
        ImageEffects.AddDropShadow(image, 8, 8, 2, new Color32(0, 0, 0, 200));

        Assert.Equal(Color32.White, image.GetPixel(25, 25));          // the shape itself is untouched
        Assert.True(image.GetPixel(40, 40).A > 100);                  // shadow down-right
        Assert.Equal(0, image.GetPixel(8, 8).A);                      // nothing up-left
    }

    /// <summary>
    /// Six digits mean opaque, eight carry alpha last (0x40 is 64), and the leading # is optional.
    /// Unreadable text gives magenta instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("FFC600", 255, 198, 0, 255)]
    [InlineData("#10203040", 16, 32, 48, 64)]
    [InlineData("nonsense", 255, 0, 255, 255)]
    public void Colour_from_hex(string hex, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color32(r, g, b, a), Color32.FromHex(hex));

    [Fact]
    public void Darken_keeps_the_hue_and_lowers_every_channel()
    {
        var orange = Color32.FromHex("FF9A1F");
        var dark = orange.Darken(0.5f);
        // Blue may stay equal because it starts low, at 31, while red and green must really drop.
        Assert.True(dark.R < orange.R && dark.G < orange.G && dark.B <= orange.B);
        Assert.True(dark.R > dark.G && dark.G > dark.B);
        Assert.Equal(orange.A, dark.A);
    }
}
