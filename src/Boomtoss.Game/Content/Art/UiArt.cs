/*
 * Draws the interface sprites in code from geometric shapes. Register gives the batch one drawing
 * function per sprite name, and each function passes Make that name, a canvas size and a painter
 * callback. Inside a callback the order of fills is the layering: outlines and dark lips come
 * first, then faces, then highlights. Coordinates are canvas pixels with y growing downward. The
 * public shape methods take a centre and a radius and scale their details by that radius, so they
 * also work at other sizes.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>Panels, ribbon, buttons, tokens, stars, the lucky wheel and the other interface pieces (drawn at 2 pixels per canvas unit).</summary>
public static class UiArt
{
    /// <summary>Pixels from each edge of "ui/panel" that must not stretch (9-slice border); the middle stretches.</summary>
    public const int PanelBorder = 76;

    /// <summary>Size of the square "ui/panel" image.</summary>
    public const int PanelSize = 256;

    /// <summary>9-slice border of "ui/progress_bg" and "ui/progress_fill" (left and right; the height does not stretch).</summary>
    public const int ProgressBorder = 40;

    /// <summary>9-slice border of the wide buttons ("ui/button_*"), for hosts that stretch them.</summary>
    public const int ButtonBorder = 72;

    /// <summary>
    /// The outline, gradient and rims of the panel frame are lightened or darkened from this
    /// colour, so changing it retints the whole frame.
    /// </summary>
    public static readonly Color32 PanelFrame = Hex("3F6FD8");
    /// <summary>
    /// The shade on the panel face is a separate hex value in Panel and does not follow a change
    /// here.
    /// </summary>
    public static readonly Color32 PanelFill = Hex("FFF6E0");

    /// <summary>
    /// Each name is written twice, as the batch key and again for Make, so rename both. Panels also
    /// ask for sprites by these strings, which the compiler cannot check.
    /// </summary>
    internal static void Register(ArtBatch batch)
    {
        batch.Add("ui/panel", Panel);
        batch.Add("ui/ribbon", Ribbon);
        foreach (var (name, hex) in new[] { ("green", "4CC74A"), ("orange", "FF9A1F"), ("blue", "3E9BF0"), ("red", "EE4A3E"), ("grey", "A4ABB8") })
        {
            // Declared inside the loop so that each pair of lambdas captures its own colour; a
            // variable shared across iterations would leave all of them with the last one.
            var color = Hex(hex);
            batch.Add($"ui/button_{name}", () => Button($"ui/button_{name}", color, false));
            batch.Add($"ui/button_{name}_pressed", () => Button($"ui/button_{name}_pressed", color, true));
        }
        batch.Add("ui/button_round", () => RoundButton("ui/button_round", false));
        batch.Add("ui/button_round_pressed", () => RoundButton("ui/button_round_pressed", true));
        batch.Add("ui/badge", Badge);
        batch.Add("ui/coin", () => Make("ui/coin", 96 + M * 2, 96 + M * 2, p => CoinShape(p, M + 48, M + 48, 48)));
        batch.Add("ui/star_full", () => Make("ui/star_full", 150 + M * 2, 150 + M * 2, p => StarFull(p, M + 75, M + 78, 75)));
        batch.Add("ui/star_empty", () => Make("ui/star_empty", 150 + M * 2, 150 + M * 2, p => StarEmpty(p, M + 75, M + 78, 75)));
        batch.Add("ui/padlock", () => Make("ui/padlock", 120 + M * 2, 150 + M * 2, p => Padlock(p, M + 60, M + 92, 60)));
        batch.Add("ui/hand", Hand);
        // Both dots use the same canvas and centre, with radius 16 for on and 12 for off, so
        // swapping them does not shift the dot.
        batch.Add("ui/page_dot_on", () => Make("ui/page_dot_on", 40 + M, 40 + M, p => p.Styled(Circle((40 + M) / 2f, (40 + M) / 2f, 16), Palettes.Gold, 4f, gloss: true)));
        batch.Add("ui/page_dot_off", () => Make("ui/page_dot_off", 40 + M, 40 + M, p => p.Styled(Circle((40 + M) / 2f, (40 + M) / 2f, 12), Hex("8B93A6"), 4f)));
        // The corner radius 26 is half the height of 52, which gives round ends. They finish at x
        // = 6 + 26 = 32, inside ProgressBorder (40), so stretching leaves them alone.
        batch.Add("ui/progress_bg", () => Make("ui/progress_bg", 400, 64, p =>
        {
            var trough = RoundedRectEdges(6, 6, 394, 58, 26);
            p.Fill(trough.Grow(5), Hex("2B2140"));
            p.Fill(trough, Paint.Linear(0, 6, 0, 58, Hex("3A3157"), Hex("5B5378")));
            p.Fill(trough.Subtract(trough.Translate(0, 7)), Hex("1C1630"), 0.6f);
        }, shadow: false));
        // Same canvas as the trough but 3 pixels further in on each side, so the two line up when
        // laid over each other at one size. Its round ends also finish at 9 + 23 = 32.
        batch.Add("ui/progress_fill", () => Make("ui/progress_fill", 400, 64, p =>
        {
            var bar = RoundedRectEdges(9, 9, 391, 55, 23);
            var green = Hex("6BDB3A");
            p.Fill(bar, Paint.Linear(0, 9, 0, 55, green.Lighten(0.2f), green.Darken(0.15f)));
            p.Fill(RoundedRectEdges(22, 14, 378, 27, 6), Color32.White, 0.45f);
        }, shadow: false));
        batch.Add("ui/wheel", Wheel);
        batch.Add("ui/wheel_pointer", WheelPointer);
        batch.Add("ui/flag_generic", Flag);
    }

    /// <summary>
    /// No curve may reach the stretched middle, so they must all end within PanelBorder (76) of the
    /// edges. The tightest is the lower rim: its corners start at y = 234 - 46 - 6 = 182, which is
    /// 74 from the bottom. Check this sum after changing a radius or an offset.
    /// </summary>
    private static Sprite Panel()
    {
        const float s = PanelSize;
        return Make("ui/panel", PanelSize, PanelSize, p =>
        {
            // Frame, then the cream face with an inner shade along its top and left edges.
            var outer = RoundedRectEdges(14, 10, s - 18, s - 22, 46);
            p.Fill(outer.Grow(6), PanelFrame.Darken(0.6f));
            p.Fill(outer, Paint.Linear(0, 10, 0, s - 22, PanelFrame.Lighten(0.12f), PanelFrame.Darken(0.08f)));
            // Subtracting a copy moved up by 6 leaves a dark band 6 pixels high along the bottom
            // edge.
            p.Fill(outer.Subtract(outer.Translate(0, -6)), PanelFrame.Darken(0.3f), 0.8f);
            // The shrunken shape starts at y = 14 and the moved copy at 15, so only a one-pixel
            // light line remains along the straight top edge.
            p.Fill(outer.Grow(-4).Subtract(outer.Translate(0, 5)), PanelFrame.Lighten(0.4f), 0.8f);
            var face = RoundedRectEdges(34, 30, s - 38, s - 42, 28);
            p.Fill(face.Grow(4), PanelFrame.Darken(0.45f));
            p.Fill(face, PanelFill);
            p.Fill(face.Subtract(face.Translate(4, 10)), Hex("E6D3AE"), 0.9f);
        });
    }

    private static Sprite Ribbon()
    {
        const int w = 640 + M * 2, h = 170 + M * 2;
        float cx = w * 0.5f, cy = M + 70;
        var red = Hex("E8463A");
        return Make("ui/ribbon", w, h, p =>
        {
            // The side factor mirrors the x offsets for the left and right tails. The tails go
            // first so that the band covers their inner ends.
            foreach (var side in new[] { -1f, 1f })
            {
                var tail = Polygon(new[]
                {
                    (cx + side * 230f, cy - 20f), (cx + side * 318f, cy - 20f), (cx + side * 288f, cy + 30f),
                    (cx + side * 318f, cy + 80f), (cx + side * 200f, cy + 80f),
                }).Grow(4);
                p.Styled(tail, red.Darken(0.18f));
                // A dark triangle joining the band's lower edge to the tail's, which makes the
                // tail seem to fold behind the band.
                var fold = Triangle(cx + side * 200, cy + 80, cx + side * 250, cy + 56, cx + side * 250, cy + 80).Grow(2);
                p.Fill(fold, red.Darken(0.5f));
            }
            var band = Polygon(new[] { (cx - 270f, cy - 56f), (cx + 270f, cy - 56f), (cx + 250f, cy + 56f), (cx - 250f, cy + 56f) }).Grow(8);
            p.StyledWith(band, red, () =>
            {
                p.Fill(band.Grow(-10).Outline(3), Color32.White, 0.35f);
            });
        });
    }

    /// <summary>
    /// Pressing lowers the face by 12 and shortens the lip from 18 to 6, so the lip's bottom stays
    /// put: 0 + 156 + 18 = 174 and 12 + 156 + 6 = 174 below M. Both states share a pivot at the
    /// centre of the raised face, so swapping sprites moves only the face.
    /// </summary>
    private static Sprite Button(string name, Color32 color, bool pressed)
    {
        const int w = 440 + M * 2, h = 180 + M * 2;
        float cx = w * 0.5f, top = M + (pressed ? 12 : 0), lipDepth = pressed ? 6 : 18;
        return Make(name, w, h, p =>
        {
            var faceHeight = 156f;
            var lip = RoundedRectEdges(cx - 220, top + lipDepth, cx + 220, top + faceHeight + lipDepth, 62);
            p.Fill(lip.Grow(HouseStyle.OutlineWidth), HouseStyle.OutlineOf(color));
            p.Fill(lip, color.Darken(0.32f));
            var face = RoundedRectEdges(cx - 220, top, cx + 220, top + faceHeight, 62);
            // Only the top 30 pixels of the face get an outline. A full one would draw a dark line
            // across the lip below the face.
            p.Fill(face.Grow(HouseStyle.OutlineWidth).Intersect(Strip(-1e4f, top + 30)), HouseStyle.OutlineOf(color));
            p.Fill(face, Paint.Linear(0, top, 0, top + faceHeight, color.Lighten(pressed ? 0.05f : 0.14f), color.Darken(0.06f)));
            var gloss = RoundedRectEdges(cx - 190, top + 14, cx + 190, top + 62, 24);
            p.Fill(gloss, Paint.Linear(0, top + 14, 0, top + 62, Color32.White.WithAlpha(0.55f), Color32.White.WithAlpha(0.08f)));
            p.Fill(Circle(cx - 182, top + 38, 9), Color32.White, 0.8f);
        }, 0.5f, (M + 78f) / h);
    }

    /// <summary>
    /// As with Button, the face sinks while the base hardly moves: the face centre goes from c - 6
    /// to c + 2, the base centre from c + 8 to c + 7. The lip that shows shrinks from 14 to 5.
    /// </summary>
    private static Sprite RoundButton(string name, bool pressed)
    {
        const int s = 170 + M * 2;
        float c = s * 0.5f, dy = pressed ? 8 : 0, lip = pressed ? 5 : 14;
        var color = Hex("FFB81F");
        return Make(name, s, s + 10, p =>
        {
            var baseCircle = Circle(c, c + dy + lip - 6, 80);
            p.Fill(baseCircle.Grow(HouseStyle.OutlineWidth), HouseStyle.OutlineOf(color));
            p.Fill(baseCircle, color.Darken(0.32f));
            var face = Circle(c, c + dy - 6, 80);
            p.Fill(face, Paint.Linear(0, c - 86, 0, c + 74, color.Lighten(0.18f), color.Darken(0.05f)));
            p.Fill(Ellipse(c, c + dy - 46, 54, 26), Color32.White, 0.35f);
        });
    }

    private static Sprite Badge()
    {
        const int s = 72 + M * 2;
        return Make("ui/badge", s, s, p =>
        {
            var token = Circle(s * 0.5f, s * 0.5f, 36);
            // Painted from largest to smallest, so what stays visible is a 4-pixel dark ring, a
            // 5-pixel white ring and the red token.
            p.Fill(token.Grow(9), HouseStyle.OutlineOf(Palettes.WarningRed));
            p.Fill(token.Grow(5), Color32.White);
            p.Styled(token, Palettes.WarningRed, 0f, gloss: true);
        });
    }

    /// <summary>The gold coin with a star stamped in it.</summary>
    public static void CoinShape(Painter p, float cx, float cy, float r)
    {
        var gold = Palettes.Gold;
        var coin = Circle(cx, cy, r);
        p.Fill(coin.Grow(r * 0.12f), Hex("9A5A00"));
        p.Fill(coin, Hex("E09A00"));
        // Smaller and lifted by 0.06 r, the face leaves 0.04 r of rim above it and 0.16 r below,
        // which gives the coin its thickness.
        var face = Circle(cx, cy - r * 0.06f, r * 0.9f);
        p.Fill(face, Paint.Linear(cx - r, cy - r, cx + r, cy + r, Hex("FFE98A"), gold));
        p.Fill(Ring(cx, cy - r * 0.06f, r * 0.68f, r * 0.08f), Hex("E09A00"), 0.8f);
        var star = Star(cx, cy - r * 0.06f, 5, r * 0.5f, r * 0.22f, 0, r * 0.06f);
        p.Fill(star.Translate(r * 0.04f, r * 0.05f), Hex("C07A00"));
        p.Fill(star, Hex("FFF3B8"));
        p.Fill(Ellipse(cx - r * 0.42f, cy - r * 0.5f, r * 0.2f, r * 0.1f, -0.7f), Color32.White, 0.8f);
    }

    public static void StarFull(Painter p, float cx, float cy, float r)
    {
        var star = Star(cx, cy, 5, r * 0.92f, r * 0.45f, 0, r * 0.12f);
        p.Styled(star, Palettes.Gold, r * 0.09f, gloss: true);
        p.Fill(Star(cx, cy + r * 0.05f, 5, r * 0.5f, r * 0.25f, 0, r * 0.07f), Palettes.Gold.Lighten(0.35f), 0.6f);
    }

    /// <summary>
    /// Uses the same star proportions and outline width as StarFull, so either can replace the
    /// other in place; change them together.
    /// </summary>
    public static void StarEmpty(Painter p, float cx, float cy, float r)
    {
        // A hollow recess: dark, with the outline still there so "no star" reads without colour.
        var star = Star(cx, cy, 5, r * 0.92f, r * 0.45f, 0, r * 0.12f);
        var grey = Hex("6E7588");
        p.Fill(star.Grow(r * 0.09f), grey.Darken(0.55f));
        p.Fill(star, Hex("4A5064"));
        // Shade remains only along the upper and left edges, which makes the star look sunken.
        p.Fill(star.Subtract(star.Translate(r * 0.08f, r * 0.1f)), Hex("2E3344"), 0.9f);
        p.Fill(star.Grow(-r * 0.1f).Outline(r * 0.05f), grey, 0.7f);
    }

    public static void Padlock(Painter p, float cx, float cy, float r)
    {
        var steel = Hex("B8C0CE");
        // The leg radius of 0.11 r is half the arc's thickness of 0.22 r, so the legs continue the
        // arc without a step. They end at cy + 0.1 r, below the body's top at cy - 0.22 r, and the
        // body drawn afterwards hides the ends.
        var shackle = Arc(cx, cy - r * 0.25f, r * 0.5f, r * 0.22f, MathF.PI, MathF.PI).Union(
            Capsule(cx - r * 0.5f, cy - r * 0.25f, cx - r * 0.5f, cy + r * 0.1f, r * 0.11f)).Union(
            Capsule(cx + r * 0.5f, cy - r * 0.25f, cx + r * 0.5f, cy + r * 0.1f, r * 0.11f));
        p.Styled(shackle, steel, r * 0.1f);
        var body = RoundedRect(cx, cy + r * 0.38f, r * 1.6f, r * 1.2f, r * 0.26f);
        p.StyledWith(body, Palettes.Gold, () =>
        {
            p.Fill(Circle(cx, cy + r * 0.28f, r * 0.18f).Union(Capsule(cx, cy + r * 0.3f, cx, cy + r * 0.62f, r * 0.08f)), Hex("6A4300"));
        }, gloss: true, outline: r * 0.1f);
    }

    private static Sprite Hand()
    {
        const int w = 210 + M * 2, h = 240 + M * 2;
        var skin = Hex("FFFFFF");
        return Make("ui/hand", w, h, p =>
        {
            // A gloved hand pointing up-left; the pivot is the fingertip.
            float tx = M + 40, ty = M + 14;
            var finger = Capsule(tx + 8, ty + 10, tx + 46, ty + 96, 20);
            var palm = RoundedRect(tx + 80, ty + 136, 120, 112, 44, -0.35f);
            var knuckles = Circle(tx + 88, ty + 88, 22).Union(Circle(tx + 118, ty + 100, 21)).Union(Circle(tx + 138, ty + 122, 19));
            var thumb = Capsule(tx + 30, ty + 140, tx + 60, ty + 120, 20);
            // Joined into one shape before styling, so the outline runs around the whole hand and
            // not between its parts.
            var hand = palm.Union(finger).Union(knuckles).Union(thumb);
            p.Styled(hand, skin, 7f);
            p.Fill(Capsule(tx + 74, ty + 86, tx + 96, ty + 112, 2.5f), Hex("B8BCD0"));
            p.Fill(Capsule(tx + 108, ty + 100, tx + 124, ty + 124, 2.5f), Hex("B8BCD0"));
            // The pivot passed below is the finger's first end, (tx + 8, ty + 10), as a fraction
            // of the canvas. Moving the finger means moving the pivot too.
            var cuff = RoundedRect(tx + 116, ty + 196, 92, 40, 14, -0.35f);
            p.Styled(cuff, Hex("3E9BF0"), 6f);
        }, (M + 48f) / w, (M + 24f) / h);
    }

    private static Sprite Wheel()
    {
        const int s = 600 + M * 2;
        const float c = s * 0.5f, r = 280;
        // One colour per slice; the loops count to a fixed 8, so a shorter list would fail on its
        // index.
        var colours = new[] { "FF5A4E", "FFC93C", "4CC74A", "3E9BF0", "B25BE0", "FF8A2B", "2FC7C0", "F25FA6" }.Select(Hex).ToArray();
        return Make("ui/wheel", s, s, p =>
        {
            p.Fill(Circle(c, c, r + 26).Grow(HouseStyle.OutlineWidth), Hex("5A2A0A"));
            p.Fill(Circle(c, c, r + 26), Paint.Linear(0, c - r, 0, c + r, Hex("FFD86A"), Hex("E09A00")));
            for (var i = 0; i < 8; i++)
            {
                // The half-slice offset centres slice 0 straight up: it spans -112.5 to -67.5
                // degrees, and later slices follow clockwise.
                var a0 = -MathF.PI / 2 + (i - 0.5f) * MathF.Tau / 8;
                var pts = new List<(float, float)> { (c, c) };
                pts.AddRange(ArcPoints(c, c, r, r, a0, a0 + MathF.Tau / 8, 16));
                var slice = Polygon(pts);
                p.Fill(slice, Paint.Radial(c, c, r, colours[i].Lighten(0.25f), colours[i]));
                // Half a slice past the start angle is the middle of the slice, and 0.68 r puts
                // the pale discs about 190 pixels from the hub.
                var (ix, iy) = Polar(c, c, r * 0.68f, a0 + MathF.Tau / 16);
                p.Fill(Circle(ix, iy, 30), Color32.White, 0.35f);
                p.Fill(Circle(ix, iy, 18), Color32.White, 0.6f);
            }
            // A second loop, because the spokes must lie over finished slices. Drawn in the first
            // one, spoke 0 would lose half its width under slice 7.
            for (var i = 0; i < 8; i++)
            {
                var a = -MathF.PI / 2 + (i - 0.5f) * MathF.Tau / 8;
                var (ex, ey) = Polar(c, c, r, a);
                p.Fill(Capsule(c, c, ex, ey, 5), Color32.White);
                // A radius of r + 13 is the middle of the 26-pixel rim. Large studs sit at slice
                // centres, small ones at the borders.
                var (bx, by) = Polar(c, c, r + 13, a + MathF.Tau / 16);
                p.Fill(Circle(bx, by, 8), Hex("FFF8D0"));
                var (dx, dy) = Polar(c, c, r + 13, a);
                p.Fill(Circle(dx, dy, 6), Hex("B86A00"));
            }
            p.Fill(Ring(c, c, r, 6), Hex("B86A00"));
            p.Styled(Circle(c, c, 50), Hex("F4F4F4"), gloss: true);
            p.Styled(Star(c, c, 5, 30, 14, 0, 3), Palettes.Gold, 4f);
        });
    }

    private static Sprite WheelPointer()
    {
        const int w = 120 + M * 2, h = 150 + M * 2;
        float cx = w * 0.5f;
        return Make("ui/wheel_pointer", w, h, p =>
        {
            // The triangle's base lies inside the circle, which is about 44 pixels wide on each
            // side at that height, so the union has no shoulder. The pivot is at the tip, M + 146.
            var pointer = Circle(cx, M + 52, 52).Union(Triangle(cx - 40, M + 80, cx + 40, M + 80, cx, M + 146).Grow(4));
            p.Styled(pointer, Palettes.WarningRed, gloss: true);
            p.Styled(Circle(cx, M + 52, 18), Palettes.Gold, 4f);
        }, 0.5f, (M + 146f) / h);
    }

    private static Sprite Flag()
    {
        const int w = 180 + M * 2, h = 220 + M * 2;
        return Make("ui/flag_generic", w, h, p =>
        {
            float px = M + 20;
            var pts = new List<(float, float)>();
            for (var i = 0; i <= 20; i++) pts.Add((px + i * 7.5f, M + 20 + MathF.Sin(i * 0.4f) * 10));
            // Runs backwards so that the points trace one closed outline; running forwards would
            // make the polygon cross itself. Both edges use the same wave, which keeps the cloth
            // 100 pixels high throughout.
            for (var i = 20; i >= 0; i--) pts.Add((px + i * 7.5f, M + 120 + MathF.Sin(i * 0.4f) * 10));
            var cloth = Polygon(pts);
            p.StyledWith(cloth, Hex("3E9BF0"), () =>
            {
                p.Fill(cloth.Intersect(Strip(M + 56, M + 86)), Color32.White);
                p.Fill(Star(px + 78, M + 70, 5, 26, 11, 0, 2), Palettes.Gold);
            });
            // Drawn after the cloth to cover its left edge. The pole's foot at (px, h - M) is also
            // the sprite's pivot, so the flag stands on the point where it is placed.
            p.Styled(Capsule(px, M + 10, px, h - M, 8), Hex("8A5A30"));
            p.Styled(Circle(px, M + 8, 12), Palettes.Gold, 4f);
        }, (M + 20f) / w, 1f - M / (float)h);
    }
}
