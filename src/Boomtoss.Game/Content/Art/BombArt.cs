/*
 * Paints the sprites for thrown and dropped explosives and for the spark on a fuse. Each method
 * works out its image size and body centre first, then hands ArtKit.Make a closure that draws the
 * body with its marks and, on the round and triangular bombs, the shared Fuse on top. The pivot
 * comes from the same centre values as the drawing, so moving the body moves the pivot with it.
 * The jobs may run at the same time and share only read-only colours and palettes. FlamePoints is
 * a plain geometry helper that builds the outline for the red bomb's mark.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>Bombs of the four characters, the three RuffWing colours, the grenade, the airstrike rocket and the fuse spark.</summary>
internal static class BombArt
{
    private static readonly Color32 Iron = Hex("3D4260");
    private static readonly Color32 FuseCord = Hex("E8C48A");
    private static readonly Color32 CapMetal = Hex("9AA3B5");

    public static void Register(ArtBatch batch)
    {
        batch.Add("bomb/pellor0", () => RoundBomb("bomb/pellor0", 54, Iron, BandKind.Hazard));
        batch.Add("bomb/pellor1", StickyBomb);
        batch.Add("bomb/pellor2", ClusterBomb);
        batch.Add("bomb/pellor3", () => RoundBomb("bomb/pellor3", 76, Hex("4A4F5C"), BandKind.Rivets));
        batch.Add("bomb/red", RedBomb);
        batch.Add("bomb/yellow", YellowBomb);
        batch.Add("bomb/blue", BlueBomb);
        batch.Add("bomb/grenade", Grenade);
        batch.Add("bomb/rocket", Rocket);
        batch.Add("bomb/fuse_spark", FuseSpark);
    }

    /// <summary>
    /// Chooses the decoration in RoundBomb: Hazard gives one low striped band, while Rivets gives a
    /// higher band with a riveted strip under it.
    /// </summary>
    private enum BandKind { Hazard, Rivets }

    /// <summary>Cap and curled fuse on top of a ball of radius r centred at (cx, cy).</summary>
    private static void Fuse(Painter p, float cx, float cy, float r, float tilt = 0.5f)
    {
        // Tilt is in radians clockwise from straight up, and since y grows downwards the direction
        // is (sin, -cos). At 0.92 r the cap overlaps the ball's edge, so the fuse must be drawn
        // after the ball. For r = 54 and tilt 0.5 the cap sits about 24 right of the centre and 44
        // above it.
        var capX = cx + MathF.Sin(tilt) * r * 0.92f;
        var capY = cy - MathF.Cos(tilt) * r * 0.92f;
        p.Styled(RoundedRect(capX, capY, r * 0.5f, r * 0.34f, 5f, tilt), CapMetal);
        var tipX = capX + MathF.Sin(tilt) * r * 0.17f;
        var tipY = capY - MathF.Cos(tilt) * r * 0.17f;
        // The control point has the same height as the end point, so the cord rises first and then
        // levels out to the right. Its top is 0.5 r above the cap.
        var fuse = Curve((tipX, tipY), (tipX + r * 0.05f, tipY - r * 0.5f), (tipX + r * 0.45f, tipY - r * 0.5f));
        // The wide dark line under the narrower cord leaves a 3-pixel outline on each side.
        p.Fill(Polyline(fuse, 13f), HouseStyle.OutlineOf(FuseCord));
        p.Fill(Polyline(fuse, 7f), FuseCord);
        var end = fuse[^1];
        p.Fill(Circle(end.X + 2, end.Y, 7f), Palettes.Hot);
        p.Fill(Circle(end.X + 2, end.Y, 3.5f), Palettes.WarningYellow);
    }

    private static Sprite RoundBomb(string name, float r, Color32 color, BandKind band)
    {
        var size = (int)(r * 2 + M * 2);
        // Extra height above the ball for the cap and fuse. With the default tilt the cord rises
        // about 1.46 r above the centre, and the image leaves roughly 1.9 r plus the margin there.
        var top = (int)(r * 0.9f);
        var cx = size * 0.5f;
        var cy = top + size * 0.5f;
        return Make(name, size, size + top, p =>
        {
            var ball = Circle(cx, cy, r);
            p.StyledWith(ball, color, () =>
            {
                if (band == BandKind.Hazard)
                {
                    p.HazardBand(ball, Strip(cy + r * 0.12f, cy + r * 0.46f), r * 0.32f);
                }
                else
                {
                    // The band sits higher than in the Hazard case to leave room for the rivet
                    // strip, which starts at 0.38 r.
                    p.HazardBand(ball, Strip(cy - r * 0.1f, cy + r * 0.2f), r * 0.26f);
                    var rivetBand = Strip(cy + r * 0.38f, cy + r * 0.55f).Intersect(ball);
                    p.Fill(rivetBand, color.Darken(0.3f));
                    // Seven rivets 0.26 r apart put the outer ones at 0.78 r. The ball is still
                    // about 0.88 r wide to each side at that height, so they fit whole.
                    for (var i = -3; i <= 3; i++)
                        p.Fill(Circle(cx + i * r * 0.26f, cy + r * 0.465f, r * 0.055f).Intersect(ball), color.Lighten(0.35f));
                }
            }, gloss: true);
            Fuse(p, cx, cy, r);
        }, 0.5f, cy / (size + top));
    }

    private static Sprite StickyBomb()
    {
        const float r = 56;
        var size = (int)(r * 2 + M * 2);
        var top = (int)(r * 0.9f);
        var cx = size * 0.5f;
        // The body is raised by 6 pixels to give the drips more room below. The pivot uses the
        // same cy and stays on the ball's centre.
        var cy = top + size * 0.5f - 6;
        var goo = Hex("6FD13A");
        return Make("bomb/pellor1", size, size + top, p =>
        {
            // The smooth unions melt the three drips into the ball, and the result is one shape,
            // so outline and shading run around it without seams.
            var body = Circle(cx, cy, r)
                .SmoothUnion(Capsule(cx - r * 0.45f, cy + r * 0.7f, cx - r * 0.45f, cy + r * 1.05f, r * 0.16f), 14f)
                .SmoothUnion(Capsule(cx + r * 0.2f, cy + r * 0.8f, cx + r * 0.2f, cy + r * 1.15f, r * 0.13f), 14f)
                .SmoothUnion(Capsule(cx + r * 0.7f, cy + r * 0.55f, cx + r * 0.74f, cy + r * 0.85f, r * 0.11f), 12f);
            p.StyledWith(body, goo, () =>
            {
                // Bubbles in the goo and the warning diamond.
                p.Fill(Circle(cx + r * 0.45f, cy - r * 0.1f, r * 0.12f), goo.Lighten(0.3f), 0.8f);
                p.Fill(Circle(cx - r * 0.55f, cy + r * 0.25f, r * 0.08f), goo.Lighten(0.3f), 0.8f);
                // A square turned by 45 degrees gives the diamond; the capsule and the dot below
                // form an exclamation mark.
                var sign = RoundedRect(cx, cy + r * 0.22f, r * 0.62f, r * 0.62f, 6f, MathF.PI / 4);
                p.Outlined(sign, Palettes.WarningYellow, Palettes.WarningRed, 6f);
                p.Fill(Capsule(cx, cy + r * 0.05f, cx, cy + r * 0.24f, 4.5f), Palettes.WarningRed);
                p.Fill(Circle(cx, cy + r * 0.38f, 5f), Palettes.WarningRed);
            }, gloss: true);
            Fuse(p, cx, cy, r);
        }, 0.5f, cy / (size + top));
    }

    private static Sprite ClusterBomb()
    {
        const float r = 60;
        var size = (int)(r * 2 + M * 2);
        var top = (int)(r * 0.85f);
        var cx = size * 0.5f;
        var cy = top + size * 0.5f;
        var shell = Hex("E0662F");
        return Make("bomb/pellor2", size, size + top, p =>
        {
            var small = r * 0.5f;
            (float X, float Y)[] centres = { (cx - r * 0.46f, cy + r * 0.3f), (cx + r * 0.46f, cy + r * 0.3f), (cx, cy - r * 0.42f) };
            foreach (var (x, y) in centres)
            {
                var ball = Circle(x, y, small);
                p.StyledWith(ball, shell, () => p.HazardBand(ball, Strip(y + small * 0.05f, y + small * 0.45f), small * 0.4f), gloss: true);
            }
            // Passing 1.3 times the ball's radius gives a larger cap and cord. The cap's centre
            // then lies 36 pixels out on a ball of radius 30, and its lower edge still just meets
            // the ball.
            Fuse(p, centres[2].X, centres[2].Y, small * 1.3f);
        }, 0.5f, cy / (size + top));
    }

    private static Sprite RedBomb()
    {
        const float r = 52;
        var size = (int)(r * 2 + M * 2);
        var top = (int)(r * 0.9f);
        var cx = size * 0.5f;
        var cy = top + size * 0.5f;
        var red = Hex("E33B32");
        return Make("bomb/red", size, size + top, p =>
        {
            var ball = Circle(cx, cy, r);
            p.StyledWith(ball, red, () =>
            {
                // Flame mark: fire for the bomb that burns.
                var flame = Polygon(FlamePoints(cx, cy + r * 0.12f, r * 0.42f, r * 0.62f));
                p.Outlined(flame, Palettes.WarningYellow, red.Darken(0.45f), 5f);
                // The orange core is a smaller flame set lower: it runs from about 0.08 r to 0.42
                // r below the centre, while the yellow one starts 0.24 r above it.
                p.Fill(Polygon(FlamePoints(cx, cy + r * 0.28f, r * 0.2f, r * 0.34f)), Hex("FF8A1E"));
            }, gloss: true);
            Fuse(p, cx, cy, r);
        }, 0.5f, cy / (size + top));
    }

    private static Sprite YellowBomb()
    {
        const float r = 56;
        var size = (int)(r * 2 + M * 2);
        var top = (int)(r * 0.9f);
        var cx = size * 0.5f;
        var cy = top + size * 0.5f;
        var yellow = Hex("FFC92E");
        return Make("bomb/yellow", size, size + top, p =>
        {
            // Rounded triangle: splits in two, so it carries a split line with two arrows apart.
            var body = Triangle(cx, cy - r * 0.78f, cx + r * 0.86f, cy + r * 0.72f, cx - r * 0.86f, cy + r * 0.72f).Grow(r * 0.2f);
            p.StyledWith(body, yellow, () =>
            {
                var dark = yellow.Darken(0.55f);
                // Clipped to the body so that the thick line cannot run over the outline.
                p.Fill(Polyline(new[] { (cx + 4, cy - r * 0.6f), (cx - 6, cy - r * 0.15f), (cx + 6, cy + r * 0.2f), (cx - 4, cy + r * 0.85f) }, 8f).Intersect(body), dark);
                p.Fill(Triangle(cx - r * 0.3f, cy + r * 0.15f, cx - r * 0.62f, cy + r * 0.35f, cx - r * 0.3f, cy + r * 0.55f).Grow(2f), Palettes.WarningRed);
                p.Fill(Triangle(cx + r * 0.3f, cy + r * 0.15f, cx + r * 0.62f, cy + r * 0.35f, cx + r * 0.3f, cy + r * 0.55f).Grow(2f), Palettes.WarningRed);
            }, gloss: true);
            // A triangle has no radius, so the fuse gets a raised centre, a smaller radius and a
            // slighter tilt. This puts the cap 0.86 r above cy, just inside the tip at 0.98 r.
            Fuse(p, cx, cy - r * 0.12f, r * 0.82f, 0.2f);
        }, 0.5f, (cy + r * 0.15f) / (size + top));
    }

    private static Sprite BlueBomb()
    {
        const float r = 44;
        // The 10 extra pixels widen the image evenly, since cx and cy are both taken from the
        // enlarged size.
        var size = (int)(r * 2 + M * 2) + 10;
        var top = (int)(r * 0.95f);
        var cx = size * 0.5f;
        var cy = top + size * 0.5f;
        var blue = Hex("3C8FE8");
        return Make("bomb/blue", size, size + top, p =>
        {
            var ball = Circle(cx, cy, r);
            p.StyledWith(ball, blue, () =>
            {
                // Four arrows pointing out: it bursts into copies.
                for (var i = 0; i < 4; i++)
                {
                    // Starts at 45 degrees and moves on by a quarter turn, so the arrows point
                    // along the diagonals.
                    var a = MathF.PI / 4 + i * MathF.PI / 2;
                    var (bx, by) = Polar(cx, cy, r * 0.2f, a);
                    var (tx, ty) = Polar(cx, cy, r * 0.66f, a);
                    // The barbs start at the tip and turn 0.78 pi, about 140 degrees, away from
                    // the arrow's direction to either side, so they point back towards the centre.
                    var (lx, ly) = Polar(tx, ty, r * 0.26f, a + MathF.PI * 0.78f);
                    var (rx, ry) = Polar(tx, ty, r * 0.26f, a - MathF.PI * 0.78f);
                    var arrow = Polyline(new[] { (lx, ly), (tx, ty), (rx, ry) }, 9f).Union(Capsule(bx, by, tx, ty, 4.5f));
                    p.Outlined(arrow, Palettes.WarningYellow, Palettes.WarningRed.Darken(0.3f), 3.5f);
                }
            }, gloss: true);
            Fuse(p, cx, cy, r);
        }, 0.5f, cy / (size + top));
    }

    private static Sprite Grenade()
    {
        const int w = 120 + M * 2, h = 150 + M * 2;
        // Moves the body 4 pixels left because the lever sticks out on the right. The horizontal
        // pivot is therefore cx / w and not 0.5.
        float cx = w * 0.5f - 4, cy = h * 0.58f;
        var green = Hex("5E8A3A");
        return Make("bomb/grenade", w, h, p =>
        {
            var body = Ellipse(cx, cy, 46, 54);
            p.StyledWith(body, green, () =>
            {
                // Five upright and three level grooves form the grid, each clipped to the body
                // because they are longer than the ellipse is near its edge. The hazard band comes
                // after them and covers them.
                for (var i = -2; i <= 2; i++)
                    p.Fill(Capsule(cx + i * 19, cy - 48, cx + i * 19, cy + 48, 2.5f).Intersect(body), green.Darken(0.35f));
                for (var j = -1; j <= 1; j++)
                    p.Fill(Capsule(cx - 50, cy + j * 24, cx + 50, cy + j * 24, 2.5f).Intersect(body), green.Darken(0.35f));
                p.HazardBand(body, Strip(cy + 6, cy + 20), 18);
            }, gloss: true);
            var neck = RoundedRect(cx, cy - 58, 40, 22, 6);
            p.Styled(neck, CapMetal);
            var lever = Polyline(new[] { (cx + 12f, cy - 66f), (cx + 40f, cy - 60f), (cx + 48f, cy - 20f) }, 10f);
            p.Styled(lever, CapMetal, 4f);
            // The same ring is drawn twice, first thick and dark and then thin and gold, which
            // outlines it.
            p.Fill(Ring(cx - 28, cy - 68, 12, 5), HouseStyle.OutlineOf(Palettes.Gold));
            p.Fill(Ring(cx - 28, cy - 68, 12, 2.5f), Palettes.Gold);
        }, (cx) / w, cy / h);
    }

    private static Sprite Rocket()
    {
        // Points right; the game turns it to fall along its path.
        const int w = 230 + M * 2, h = 90 + M * 2;
        float cy = h * 0.5f, x0 = M + 30, x1 = w - M - 10;
        var shell = Hex("E9EDF2");
        return Make("bomb/rocket", w, h, p =>
        {
            // Both fins are drawn before the body. Their roots lie 14 pixels from the axis and the
            // body reaches 22, so it hides the joints.
            var finTop = Polygon(new[] { (x0 + 10f, cy - 14f), (x0 + 44f, cy - 14f), (x0 - 6f, cy - 42f), (x0 - 18f, cy - 42f) }).Grow(3f);
            var finBottom = Polygon(new[] { (x0 + 10f, cy + 14f), (x0 + 44f, cy + 14f), (x0 - 6f, cy + 42f), (x0 - 18f, cy + 42f) }).Grow(3f);
            p.Styled(finTop, Palettes.WarningRed);
            p.Styled(finBottom, Palettes.WarningRed);
            var body = RoundedRectEdges(x0, cy - 22, x1 - 50, cy + 22, 10).SmoothUnion(Ellipse(x1 - 50, cy, 52, 22), 8);
            p.StyledWith(body, shell, () =>
            {
                // The normal of a HalfPlane points away from the side it keeps, so these two keep
                // x from x0 + 60 to x0 + 95: an upright band 35 pixels wide.
                p.HazardBand(body, HalfPlane(x0 + 60, 0, -1, 0).Intersect(HalfPlane(x0 + 95, 0, 1, 0)), 20);
            }, gloss: true);
            // Keeps only the part right of x1 - 40. Its tip is at x1 + 4, just past the body's end
            // at x1 + 2, so painted afterwards it caps the body in red.
            var nose = Ellipse(x1 - 30, cy, 34, 21).Intersect(HalfPlane(x1 - 40, 0, -1, 0));
            p.Styled(nose, Palettes.WarningRed, 0f);
            var nozzle = RoundedRectEdges(x0 - 16, cy - 14, x0 + 4, cy + 14, 4);
            p.Styled(nozzle, CapMetal, 4f);
        }, 0.5f, 0.5f);
    }

    private static Sprite FuseSpark()
    {
        const int s = 96;
        return Make("bomb/fuse_spark", s, s, p =>
        {
            // Layers go from large to small: a glow that fades out at its own edge, two stars and
            // a white core. The coordinates are literal, with 48 as half of the image size, and
            // must change along with it.
            p.Fill(Circle(48, 48, 40), Paint.Radial(48, 48, 40, Palettes.WarningYellow.WithAlpha(0.7f), Palettes.Hot.WithAlpha(0f)));
            p.Fill(Star(48, 48, 8, 36, 12, 0.2f, 2f), Hex("FFB020"));
            p.Fill(Star(48, 48, 8, 22, 8, 0.6f, 1.5f), Hex("FFF2A8"));
            p.Fill(Circle(48, 48, 7), Color32.White);
        }, shadow: false);
    }

    /// <summary>A three-tongued flame outline, base at (cx, baseY + height*0.4).</summary>
    internal static (float X, float Y)[] FlamePoints(float cx, float cy, float halfWidth, float height)
    {
        var w = halfWidth;
        var h = height;
        // The flame's base lies 0.42 of the height below cy and its tip 0.58 above: for cy 100 and
        // height 50 it runs from y 121 up to 71.
        var bottom = cy + h * 0.42f;
        var pts = new List<(float, float)>();
        // Six curves are joined end to end, three up the left side and three down the right,
        // starting and finishing at the base. Each curve must begin where the last one ended, or
        // the outline breaks. Curve returns both end points, so every joint is in the list twice.
        // The sides bulge to about 0.92 w on the left and 0.94 w on the right, so the flame stays
        // within halfWidth.
        pts.AddRange(Curve((cx, bottom), (cx - w * 1.25f, bottom - h * 0.05f), (cx - w * 0.8f, bottom - h * 0.62f), 8));
        pts.AddRange(Curve((cx - w * 0.8f, bottom - h * 0.62f), (cx - w * 0.55f, bottom - h * 0.45f), (cx - w * 0.35f, bottom - h * 0.55f), 4));
        pts.AddRange(Curve((cx - w * 0.35f, bottom - h * 0.55f), (cx - w * 0.3f, bottom - h * 0.9f), (cx, bottom - h), 6));
        pts.AddRange(Curve((cx, bottom - h), (cx + w * 0.55f, bottom - h * 0.7f), (cx + w * 0.45f, bottom - h * 0.5f), 6));
        pts.AddRange(Curve((cx + w * 0.45f, bottom - h * 0.5f), (cx + w * 0.62f, bottom - h * 0.55f), (cx + w * 0.8f, bottom - h * 0.75f), 4));
        pts.AddRange(Curve((cx + w * 0.8f, bottom - h * 0.75f), (cx + w * 1.3f, bottom - h * 0.1f), (cx, bottom), 8));
        return pts.ToArray();
    }
}
