using Boomtoss.Desktop.Rendering;
using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;
using Xunit;

namespace Boomtoss.Tests.Graphics;

/// <summary>Pictures shown at most at half their painted size are halved before upload; they must keep their look.</summary>
public sealed class HalfSizePictureTests
{
    [Fact]
    public void Edges_keep_their_colour_and_cover_a_quarter_per_pixel()
    {
        var image = new Image(4, 2);
        // left block: one opaque red pixel beside three transparent (black) ones, a sprite's outer edge
        image.SetPixel(0, 0, new Color32(200, 40, 20, 255));
        // right block: four colours, half of them faint
        image.SetPixel(2, 0, new Color32(255, 0, 0, 255));
        image.SetPixel(3, 0, new Color32(0, 0, 255, 255));
        image.SetPixel(2, 1, new Color32(0, 255, 0, 64));
        image.SetPixel(3, 1, new Color32(0, 255, 0, 64));

        var half = HalfSizePicture.Halve(image)!;

        Assert.Equal((2, 1), (half.Width, half.Height));
        Assert.Equal(new Color32(200, 40, 20, 64), half.GetPixel(0, 0)); // not darkened towards black
        // weighed by alpha: the faint greens count a quarter of the opaque red and blue
        Assert.Equal(new Color32(102, 51, 102, 160), half.GetPixel(1, 0));
    }

    [Fact]
    public void A_transparent_block_stays_transparent_and_an_odd_side_is_left_alone()
    {
        var half = HalfSizePicture.Halve(new Image(2, 2))!;
        Assert.Equal(new Color32(0, 0, 0, 0), half.GetPixel(0, 0));
        Assert.Null(HalfSizePicture.Halve(new Image(3, 2)));
        Assert.Null(HalfSizePicture.Halve(new Image(2, 5)));
    }

    [Fact]
    public void The_pictures_named_for_halving_are_painted_with_even_sides_and_the_big_ones_stay_whole()
    {
        var library = PaintedArt.Library.Value;
        foreach (var name in DrawnSizes.HalvedNames)
        {
            var sprite = library.Get(name);
            Assert.True(sprite != null, $"{name} is named for halving but not painted");
            Assert.True(sprite.Image.Width % 2 == 0 && sprite.Image.Height % 2 == 0, $"{name} has an odd side and would stay whole");
        }
        Assert.True(GameArt.NeverDrawnAboveHalfSize("monster/ruff/set4/limb"));
        Assert.True(GameArt.NeverDrawnAboveHalfSize("monster/boss3/body"));
        Assert.True(GameArt.NeverDrawnAboveHalfSize("cannon/base"));
        // drawn larger: the stages, the first monster's body, the cards, the character
        foreach (var kept in new[] { "bg/menu/near", "monster/enm1/body", "monster/enm1", "ui/mode_pellor", "char/set1/head", "ui/button_blue" })
            Assert.False(GameArt.NeverDrawnAboveHalfSize(kept), kept);
        Assert.True(GameArt.OnlyPaintedIntoOthers("monster/boss2"));
        Assert.False(GameArt.OnlyPaintedIntoOthers("monster/boss2/body"));
    }
}
