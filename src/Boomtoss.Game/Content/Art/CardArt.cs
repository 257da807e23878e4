/*
 * Builds menu pictures by drawing finished sprites from the library onto a gradient. Card and
 * Avatar both paint a rectangular face image first, then lay a frame on a second image and use
 * MaskInto to copy the face through the card or disc shape, so artwork may overhang the edge while
 * composing. The library must already hold the sprites a picture names, because a missing one is
 * left out without an error.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>Pictures built from other sprites: mode cards, season cards and player avatars.</summary>
internal static class CardArt
{
    public static void Register(ArtBatch batch)
    {
        batch.AddComposite("ui/mode_pellor", lib => Card("ui/mode_pellor", lib, 460, 320, Palettes.Season1, new[]
        {
            ("char/set1/preview", 0.3f, 0.62f, 0.62f), ("monster/enm1", 0.74f, 0.6f, 0.62f), ("bomb/pellor0", 0.5f, 0.4f, 0.7f),
        }), 2);
        batch.AddComposite("ui/mode_ruffwing", lib => Card("ui/mode_ruffwing", lib, 460, 320, Palettes.RuffWing, new[]
        {
            ("cannon/base", 0.3f, 0.74f, 0.6f), ("cannon/cannon_set1", 0.27f, 0.6f, 0.6f), ("monster/ruff/set4", 0.76f, 0.58f, 0.6f),
            ("bomb/red", 0.5f, 0.36f, 0.6f), ("bomb/yellow", 0.6f, 0.26f, 0.5f),
        }), 2);
        batch.AddComposite("ui/mode_puzzle", lib => Card("ui/mode_puzzle", lib, 460, 320, Palettes.Season3, new[]
        {
            ("prop/gear", 0.25f, 0.5f, 0.75f), ("prop/box", 0.55f, 0.6f, 0.75f), ("monster/puzzle", 0.8f, 0.56f, 0.55f),
        }), 2);
        for (var season = 1; season <= 4; season++)
        {
            // A for loop has one variable shared by all lambdas, so a builder run after the loop
            // would read 5 from season; the copy keeps each card's own number.
            var n = season;
            batch.AddComposite($"ui/season{n}", lib => Card($"ui/season{n}", lib, 320, 400, Palettes.ForSeason(n), new[]
            {
                ("block/wood", 0.36f, 0.78f, 0.45f), ("block/stone", 0.66f, 0.78f, 0.45f), ($"monster/enm{n}", 0.5f, 0.48f, 0.75f),
            }, $"bg/ss{n}", $"ground/season{n}"), 2);
        }
        for (var i = 1; i <= 4; i++)
        {
            var skin = $"set{i}";
            var index = i;
            batch.AddComposite($"ui/avatar{i}", lib => Avatar($"ui/avatar{index}", lib, skin, index));
        }
    }

    /// <summary>
    /// X and Y of a piece are fractions of the card, measured from its top left corner, and say
    /// where the sprite's pivot lands. Pieces are painted in array order, so later ones cover
    /// earlier ones.
    /// </summary>
    private static Sprite Card(string name, SpriteLibrary lib, int cardW, int cardH, SeasonPalette palette,
        (string Sprite, float X, float Y, float Scale)[] pieces, string? background = null, string? ground = null)
    {
        var w = cardW + M * 2;
        var h = cardH + M * 2;
        var face = new Image(w, h);
        var fp = new Painter(face);
        var shape = RoundedRectEdges(M, M, M + cardW, M + cardH, 36);
        fp.Fill(shape, Paint.Linear(0, M, 0, M + cardH, palette.SkyTop, palette.SkyBottom));
        // The backdrop is 1.2 card heights tall and stands with its bottom centre at 86% of the
        // card, so its top rises past the card and is cut by the mask. Without a backdrop, two
        // large circles serve as hills.
        if (background is not null && lib.Get(background + "/far") is { } far)
            fp.DrawImage(far.Image, M + cardW * 0.5f, M + cardH * 0.86f, cardH * 1.2f / far.Image.Height, 0, far.Image.Width * 0.5f, far.Image.Height);
        else
            fp.Fill(Circle(M + cardW * 0.2f, M + cardH * 1.25f, cardW * 0.55f).Union(Circle(M + cardW * 0.85f, M + cardH * 1.3f, cardW * 0.6f)), palette.Far);
        // Each tile is scaled to the 200 pixel step so that neighbours touch. A 320 wide card
        // takes two, at 0 and 200, and the mask removes the excess.
        if (ground is not null && lib.Get(ground) is { } g)
            for (var x = 0; x < cardW; x += 200) fp.DrawImage(g.Image, M + x, M + cardH * 0.86f - 10, 200f / g.Image.Width * 1f, 0, 0, 0);
        foreach (var (sprite, x, y, scale) in pieces)
        {
            if (lib.Get(sprite) is not { } s) continue;
            // Scale follows card height: 0.45 on a 400 high season card gives 0.45 * 1.25 * 0.7,
            // about 0.39.
            fp.DrawImage(s.Image, M + x * cardW, M + y * cardH, scale * cardH / 320f * 0.7f, 0, s.Image.Width * s.PivotX, s.Image.Height * s.PivotY);
        }
        // Keep only what lies inside the rounded card, then frame it.
        var image = new Image(w, h);
        var p = new Painter(image);
        p.Fill(shape.Grow(HouseStyle.OutlineWidth + 4), UiArt.PanelFrame.Darken(0.55f));
        p.Fill(shape.Grow(4), Color32.White);
        MaskInto(face, shape, image);
        p.Fill(shape.Grow(-6).Subtract(shape.Grow(-6).Translate(0, 10)), Color32.White, 0.45f);
        HouseStyle.Shadow(image);
        return new Sprite(name, image);
    }

    private static void MaskInto(Image source, Shape mask, Image target)
    {
        var clipped = new Image(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        for (var x = 0; x < source.Width; x++)
        {
            // Distance is negative inside the shape and is sampled at the pixel centre, which
            // gives a one pixel soft edge: -0.5 or less keeps full alpha, 0 keeps half, 0.5 or
            // more drops the pixel.
            var coverage = Math.Clamp(0.5f - mask.Distance(x + 0.5f, y + 0.5f), 0f, 1f);
            if (coverage <= 0) continue;
            var c = source.GetPixel(x, y);
            clipped.SetPixel(x, y, c.WithAlpha((byte)(c.A * coverage)));
        }
        new Painter(target).DrawImage(clipped, 0, 0);
    }

    private static Sprite Avatar(string name, SpriteLibrary lib, string skin, int index)
    {
        const int s = 180 + M * 2;
        const float c = s * 0.5f;
        // Index runs from 1 to 4; any other value throws here.
        var ring = new[] { Hex("E8443A"), Hex("3FAE4F"), Hex("3D8FE0"), Hex("9B5BD6") }[index - 1];
        var face = new Image(s, s);
        var fp = new Painter(face);
        var disc = Circle(c, c, 86);
        fp.Fill(disc, Paint.Linear(0, c - 86, 0, c + 86, ring.Lighten(0.55f), ring.Lighten(0.25f)));
        if (lib.Get($"char/{skin}/head") is { } head)
            fp.DrawImage(head.Image, c, c + 78, 0.78f, 0, head.Image.Width * head.PivotX, head.Image.Height * head.PivotY);
        // The 0.27 matches the eye's height above the head pivot in CharacterArt.SetupPose (1.07 -
        // 0.80). Here 0.27 * 216 * 0.78 is about 45.5, which puts the eyes near c + 32.5; move
        // both places together.
        if (lib.Get($"char/{skin}/eye") is { } eyes)
            fp.DrawImage(eyes.Image, c + 5, c + 78 - 0.27f * 216 * 0.78f, 0.78f, 0, eyes.Image.Width * 0.5f, eyes.Image.Height * 0.5f);
        var image = new Image(s, s);
        var p = new Painter(image);
        p.Fill(disc.Grow(14), ring.Darken(0.55f));
        p.Fill(disc.Grow(9), ring);
        MaskInto(face, disc, image);
        HouseStyle.Shadow(image);
        return new Sprite(name, image);
    }
}
