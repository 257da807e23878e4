/*
 * Draws the cannon as two kinds of sprite that meet at a pivot: a barrel anchored at the centre of
 * its round rear, and a base anchored at the axle cap. Register gives the batch one builder per
 * sprite, and the three barrels share one method that varies only colours and a style number.
 * Coordinates are pixels with y pointing down, inset by M on each side, while pivots go to Make as
 * fractions of the sprite size.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>The RuffWing cannon: three barrel looks (pointing right, pivot at the rear) and the wheeled base.</summary>
internal static class CannonArt
{
    public static void Register(ArtBatch batch)
    {
        batch.Add("cannon/cannon_set1", () => Barrel("cannon/cannon_set1", Hex("4A5270"), Palettes.Gold, 0));
        batch.Add("cannon/cannon_set2", () => Barrel("cannon/cannon_set2", Hex("C0392B"), Hex("F4F4F4"), 1));
        batch.Add("cannon/cannon_set3", () => Barrel("cannon/cannon_set3", Hex("2E9E6A"), Hex("FFD23F"), 2));
        batch.Add("cannon/base", Base);
    }

    /// <summary>
    /// Style 1 paints two stripes, 2 a star, and anything else, such as the 0 of set1, a single
    /// band. Outline and pivot don't depend on the style, so the looks can be swapped on the same
    /// base.
    /// </summary>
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
                    // Two opposed half-planes leave the slab from x to x + 24; intersecting with
                    // the barrel trims it to the tapering sides.
                    foreach (var x in new[] { x0 + 130f, x0 + 190f })
                        p.Fill(barrel.Intersect(HalfPlane(x, 0, -1, 0)).Intersect(HalfPlane(x + 24, 0, 1, 0)), trim);
                }
                else if (style == 2)
                {
                    p.Fill(Star(x0 + 150, cy, 5, 30, 13, 0, 2).Grow(3), trim.Darken(0.5f));
                    p.Fill(Star(x0 + 150, cy, 5, 30, 13, 0, 2), trim);
                }
                else
                {
                    p.Fill(barrel.Intersect(HalfPlane(x0 + 120, 0, -1, 0)).Intersect(HalfPlane(x0 + 140, 0, 1, 0)), trim);
                }
            }, gloss: true);
            // Painted after the barrel so that it hides the front edge, which Grow(6) pushes from
            // x0 + 250 to x0 + 256.
            var muzzle = RoundedRectEdges(x0 + 236, cy - 56, x0 + 282, cy + 56, 16);
            p.Styled(muzzle, trim);
            p.Fill(Ellipse(x0 + 276, cy, 10, 36), Hex("1E1A2A"));
            p.Styled(Circle(x0 + 8, cy, 18), trim, 5f);
        }, (x0 + 56) / w, 0.5f);
    }

    private static Sprite Base()
    {
        const int w = 280 + M * 2, h = 200 + M * 2;
        float cx = w * 0.5f, axleY = M + 70;
        var wood = Palettes.Wood.Darken(0.1f);
        return Make("cannon/base", w, h, p =>
        {
            // Pivot is the axle where the barrel's rear sits.
            var carriage = Polygon(new[] { (cx - 120f, axleY + 60f), (cx - 40f, axleY - 30f), (cx + 50f, axleY - 30f), (cx + 120f, axleY + 60f) }).Grow(10);
            p.StyledWith(carriage, wood, () =>
            {
                p.Fill(Capsule(cx - 90, axleY + 40, cx + 90, axleY + 40, 3).Intersect(carriage), wood.Darken(0.3f));
            });
            foreach (var x in new[] { cx - 78, cx + 78 })
            {
                var wy = axleY + 84;
                var wheel = Circle(x, wy, 50);
                p.Styled(wheel, Hex("7A4A22"));
                p.Fill(Ring(x, wy, 36, 8), Hex("5A3414"));
                for (var i = 0; i < 6; i++)
                {
                    // Six spokes, 60 degrees apart, end at radius 36 to meet the ring; the hub
                    // painted afterwards covers their crossing.
                    var (sx, sy) = Polar(x, wy, 36, i * MathF.PI / 3);
                    p.Fill(Capsule(x, wy, sx, sy, 5), Hex("5A3414"));
                }
                p.Styled(Circle(x, wy, 13), Palettes.Gold, 4f);
            }
            p.Styled(Circle(cx, axleY, 20), Hex("9AA3B5"), 5f);
        }, 0.5f, axleY / h);
    }
}
