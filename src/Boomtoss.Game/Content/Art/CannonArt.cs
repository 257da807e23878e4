/*
 * Registers four painters with the art batch, and each one builds its sprite when its delegate is
 * called. Barrel serves three names from one geometry, with only colours and decoration differing,
 * while Base paints the carriage. The two kinds join at their pivots: the barrel's lies at the
 * centre of its rear circle, the base's on the disc at axleY. Moving either shape means moving its
 * pivot too.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>The RuffWing cannon: three barrel looks (pointing right, pivot at the rear) and the wheeled base.</summary>
internal static class CannonArt
{
    /// <summary>
    /// Barrel gets the same name as the batch key. The "cannon/" prefix matters as well:
    /// DrawnSizes.NeverAboveHalf and GameArt.ShownOnlyOnTheField recognise these pictures by it.
    /// </summary>
    public static void Register(ArtBatch batch)
    {
        // the barrel wears the colour of the bomb it is loaded with: skin N + 1 is bomb colour N (red, yellow, blue)
        batch.Add("cannon/cannon_set1", () => Barrel("cannon/cannon_set1", Hex("C0392B"), Palettes.Gold, 0));
        batch.Add("cannon/cannon_set2", () => Barrel("cannon/cannon_set2", Hex("E8A81E"), Hex("5A3412"), 1));
        batch.Add("cannon/cannon_set3", () => Barrel("cannon/cannon_set3", Hex("2F72C8"), Hex("FFD23F"), 2));
        batch.Add("cannon/base", Base);
    }

    private static Sprite Barrel(string name, Color32 color, Color32 trim, int style)
    {
        const int w = 300 + M * 2, h = 150 + M * 2;
        float x0 = M + 10, cy = h * 0.5f;
        return Make(name, w, h, p =>
        {
            var barrel = Polygon(new[] { (x0 + 40f, cy - 52f), (x0 + 250f, cy - 40f), (x0 + 250f, cy + 40f), (x0 + 40f, cy + 52f) }).Grow(6)
                .Union(Circle(x0 + 56, cy, 62));
            p.StyledWith(barrel, color, () =>
            {
                if (style == 1)
                {
                    // Two opposed half planes leave a vertical band 24 pixels wide, from x to x +
                    // 24, and the intersection with the barrel trims it to the sloping sides.
                    foreach (var x in new[] { x0 + 130f, x0 + 190f })
                        p.Fill(barrel.Intersect(HalfPlane(x, 0, -1, 0)).Intersect(HalfPlane(x + 24, 0, 1, 0)), trim);
                }
                else if (style == 2)
                {
                    // The darker star, 3 pixels larger, must come first so that it remains as a
                    // rim round the second one.
                    p.Fill(Star(x0 + 150, cy, 5, 30, 13, 0, 2).Grow(3), trim.Darken(0.5f));
                    p.Fill(Star(x0 + 150, cy, 5, 30, 13, 0, 2), trim);
                }
                else
                {
                    p.Fill(barrel.Intersect(HalfPlane(x0 + 120, 0, -1, 0)).Intersect(HalfPlane(x0 + 140, 0, 1, 0)), trim);
                }
            }, gloss: true);
            // Painted after the barrel to cover its front end: the body stops at x0 + 256 with its
            // growth, inside the muzzle's x0 + 236 to x0 + 282.
            var muzzle = RoundedRectEdges(x0 + 236, cy - 56, x0 + 282, cy + 56, 16);
            p.Styled(muzzle, trim);
            p.Fill(Ellipse(x0 + 276, cy, 10, 36), Hex("1E1A2A"));
            p.Styled(Circle(x0 + 8, cy, 18), trim, 5f);
        }, (x0 + 56) / w, 0.5f);
    }

    /// <summary>Pixels of the base per world unit; the rig sizes the base's slot from it.</summary>
    public const float BasePixelsPerUnit = 294f;
    public const int BaseWidth = 280 + M * 2;
    /// <summary>
    /// The height must hold the wheels: their centre is M + 190, so radius 56 and a 6 pixel outline
    /// reach M + 252, within M + 270.
    /// </summary>
    public const int BaseHeight = 270 + M * 2;

    private static Sprite Base()
    {
        const int w = BaseWidth, h = BaseHeight;
        float cx = w * 0.5f, axleY = M + 40;
        var wood = Palettes.Wood.Darken(0.1f);
        return Make("cannon/base", w, h, p =>
        {
            // The pivot is the trunnion the barrel turns on; the cheeks carry it down to the wheels.
            var wheelY = axleY + 150;
            var carriage = Polygon(new[] { (cx - 130f, wheelY + 16f), (cx - 62f, axleY - 14f), (cx + 62f, axleY - 14f), (cx + 130f, wheelY + 16f) }).Grow(10)
                .Subtract(Ellipse(cx, wheelY + 30, 56, 60));
            p.StyledWith(carriage, wood, () =>
            {
                p.Fill(Capsule(cx - 100, wheelY - 20, cx + 100, wheelY - 20, 4).Intersect(carriage), wood.Darken(0.3f));
                p.Fill(Capsule(cx - 70, axleY + 40, cx + 70, axleY + 40, 3).Intersect(carriage), wood.Darken(0.3f));
                foreach (var x in new[] { cx - 88f, cx + 88f }) p.Fill(Circle(x, wheelY - 20, 6), Hex("5A6070"));
            });
            foreach (var x in new[] { cx - 82, cx + 82 })
            {
                var wheel = Circle(x, wheelY, 56);
                p.Styled(wheel, Hex("7A4A22"));
                p.Fill(Ring(x, wheelY, 40, 9), Hex("5A3414"));
                for (var i = 0; i < 6; i++)
                {
                    // Six spokes stand 60 degrees apart, turned by 0.3 radians, and end on the
                    // ring's radius of 40. The hub comes afterwards and covers the point where
                    // they meet.
                    var (sx, sy) = Polar(x, wheelY, 40, i * MathF.PI / 3 + 0.3f);
                    p.Fill(Capsule(x, wheelY, sx, sy, 5.5f), Hex("5A3414"));
                }
                p.Styled(Circle(x, wheelY, 14), Palettes.Gold, 4f);
            }
            // The iron strap that clamps the barrel's rear onto the carriage.
            p.Styled(RoundedRect(cx, axleY + 6, 110, 34, 12), Hex("5A6070"), 5f, gloss: true);
            // Centred on the sprite's pivot (0.5, axleY / h), so it marks the turning point.
            p.Styled(Circle(cx, axleY, 22), Hex("9AA3B5"), 5f, gloss: true);
        }, 0.5f, axleY / h);
    }
}
