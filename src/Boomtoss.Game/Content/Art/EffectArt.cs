/*
 * Registers the short-lived effect sprites as factories, with the drawing code held in the lambdas
 * themselves. Later fills cover earlier ones, so rims and glows come first and highlights last.
 * The light, smoke, fire and dot sprites turn the shadow off, while debris, star and coin leave it
 * at the default of Make. Flames, stars and coins take their outlines from BombArt and UiArt, so a
 * change there alters these sprites too.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>Explosion pieces, particles and the trajectory dots.</summary>
internal static class EffectArt
{
    public static void Register(ArtBatch batch)
    {
        batch.Add("fx/flash", () => Make("fx/flash", 256, 256, p =>
        {
            // The gradient reaches zero alpha at radius 126, inside the 128-pixel half width, so
            // the flash fades out before the canvas edge.
            p.Fill(Circle(128, 128, 126), Paint.Radial(128, 128, 126,
                new GradientStop(0, Color32.White), new GradientStop(0.35f, Hex("FFF3A0").WithAlpha(0.95f)),
                new GradientStop(0.7f, Hex("FFB347").WithAlpha(0.45f)), new GradientStop(1, Hex("FF7A2B").WithAlpha(0f))));
            p.Fill(Star(128, 128, 10, 120, 50, 0.1f, 4), Color32.White, 0.4f);
        }, shadow: false));
        batch.Add("fx/ring", () => Make("fx/ring", 256, 256, p =>
        {
            // With a radius of 124 the stops fall at about 87, 104 and 124 pixels, so the band is
            // brightest in its middle and soft on both sides.
            p.Fill(Ring(128, 128, 108, 30), Paint.Radial(128, 128, 124, new GradientStop(0.7f, Color32.White.WithAlpha(0f)), new GradientStop(0.84f, Color32.White), new GradientStop(1f, Hex("FFE08A").WithAlpha(0f))));
        }, shadow: false));
        batch.Add("fx/smoke", () => Make("fx/smoke", 200 + M * 2, 170 + M * 2, p =>
        {
            float cx = M + 100, cy = M + 100;
            // Four overlapping lobes joined into one shape, so the rim and shading follow the
            // cloud as a whole and not the separate circles.
            var puff = Circle(cx - 44, cy + 10, 50).Union(Circle(cx + 10, cy - 20, 64)).Union(Circle(cx + 56, cy + 16, 46)).Union(Ellipse(cx, cy + 30, 96, 38));
            var grey = Hex("C8C4CE");
            p.Fill(puff.Grow(4), grey.Darken(0.3f), 0.6f);
            // The lobes reach from cy - 84 to cy + 68, so this gradient range just encloses them.
            p.Fill(puff, Paint.Linear(0, cy - 90, 0, cy + 70, Hex("F2F0F5"), grey));
            p.Shading(puff, grey);
        }, shadow: false));
        batch.Add("fx/spark", () => Make("fx/spark", 96, 96, p =>
        {
            p.Fill(Circle(48, 48, 44), Paint.Radial(48, 48, 44, Hex("FFF3A0").WithAlpha(0.8f), Hex("FFB347").WithAlpha(0f)));
            p.Fill(Star(48, 48, 4, 44, 9, 0, 2), Hex("FFE066"));
            p.Fill(Star(48, 48, 4, 26, 6, 0, 1), Color32.White);
        }, shadow: false));
        batch.Add("fx/debris_wood", () => Make("fx/debris_wood", 90 + M * 2, 60 + M * 2, p =>
            p.StyledWith(Polygon(new[] { (M + 4f, M + 20f), (M + 86f, M + 4f), (M + 78f, M + 30f), (M + 60f, M + 34f), (M + 30f, M + 56f) }), Palettes.Wood,
                () => p.Fill(Capsule(M + 20, M + 26, M + 70, M + 16, 2), Palettes.WoodDark, 0.6f), outline: 5f)));
        batch.Add("fx/debris_stone", () => Make("fx/debris_stone", 80 + M * 2, 70 + M * 2, p =>
            p.Styled(Polygon(new[] { (M + 10f, M + 20f), (M + 44f, M + 4f), (M + 78f, M + 24f), (M + 70f, M + 60f), (M + 24f, M + 66f) }).Grow(3), Palettes.Stone, 5f)));
        batch.Add("fx/debris_ice", () => Make("fx/debris_ice", 70 + M * 2, 90 + M * 2, p =>
        {
            var shard = Polygon(new[] { (M + 30f, M + 2f), (M + 66f, M + 40f), (M + 40f, M + 88f), (M + 6f, M + 50f) });
            p.Fill(shard.Grow(4), Hex("4C94C4"));
            // Slightly transparent, so some of the darker blue rim shape beneath tints the ice.
            p.Fill(shard, Paint.Linear(M, M, M + 70, M + 90, Hex("EAF9FF").WithAlpha(0.95f), Palettes.Ice.WithAlpha(0.85f)));
            p.Fill(Capsule(M + 26, M + 20, M + 18, M + 50, 4), Color32.White, 0.8f);
        }));
        batch.Add("fx/fire", () => Make("fx/fire", 150 + M * 2, 190 + M * 2, p =>
        {
            float cx = M + 75, cy = M + 100;
            // Three nested flames share one x; the inner two are smaller and sit 24 and 44 pixels
            // lower, which keeps the hottest colour near the base. They must be painted from outer
            // to inner.
            var outer = Polygon(BombArt.FlamePoints(cx, cy, 64, 180));
            p.Fill(outer.Grow(6), Hex("C8281A"), 0.9f);
            p.Fill(outer, Paint.Linear(0, cy - 90, 0, cy + 80, Hex("FF9A1F"), Palettes.Hot));
            var mid = Polygon(BombArt.FlamePoints(cx, cy + 24, 42, 120));
            p.Fill(mid, Hex("FFC83C"));
            p.Fill(Polygon(BombArt.FlamePoints(cx, cy + 44, 22, 64)), Hex("FFF3B0"));
        }, shadow: false));
        batch.Add("fx/dot", () => Make("fx/dot", 48, 48, p =>
        {
            // Light fill with a dark rim: readable on every sky, bright or dark.
            p.Fill(Circle(24, 24, 17), Hex("2B2140"), 0.9f);
            p.Fill(Circle(24, 24, 12), Color32.White);
            p.Fill(Circle(21, 21, 4), Hex("FFFFFF"));
            // Subtracting the disc shifted up and left leaves a crescent of shade at the lower
            // right. Its farthest point is about 11.6 from the dot's centre, so it stays within
            // the 12-pixel fill.
            p.Fill(Circle(26, 27, 8).Subtract(Circle(24, 24, 12).Translate(-3, -3)), Hex("D8DCEA"));
        }, shadow: false));
        batch.Add("fx/dot_gold", () => Make("fx/dot_gold", 48, 48, p =>
        {
            p.Fill(Circle(24, 24, 17), Hex("6A3A00"), 0.95f);
            // The gradient centre is set up and left of the circle's centre, which makes the dot
            // look lit from that side.
            p.Fill(Circle(24, 24, 12), Paint.Radial(20, 19, 14, Hex("FFF3B0"), Palettes.Gold));
            p.Fill(Circle(20, 20, 3.5f), Color32.White);
        }, shadow: false));
        // Only one M is added to the size here, so the centre is (64 + M) / 2 and not M plus half
        // the design size.
        batch.Add("fx/star_particle", () => Make("fx/star_particle", 64 + M, 64 + M, p => UiArt.StarFull(p, (64 + M) / 2f, (64 + M) / 2f, 30)));
        batch.Add("fx/coin_small", () => Make("fx/coin_small", 48 + M, 48 + M, p => UiArt.CoinShape(p, (48 + M) / 2f, (48 + M) / 2f, 22)));
    }
}
