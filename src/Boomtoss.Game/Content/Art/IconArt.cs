/*
 * Paints one square sprite for each entry in Names: Register adds a delegate per name, and Draw
 * picks the drawing by that same name. Most drawings build one combined shape and hand it to
 * White, or to Colored for a tinted one, then paint details over it; a few go straight to the
 * painter or borrow a drawing from PropArt, ChestArt or UiArt. Positions are written as the centre
 * C plus a fraction of U, with y growing downwards. Paint order matters throughout, since later
 * fills cover earlier ones.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>
/// The interface icons ("ui/icon_*"): chunky white glyphs with a dark outline so they sit on any button,
/// and a few in full colour where the thing itself has a colour (bomb, coin-like rewards, boost).
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// 128 pixels for the glyph and its outline, plus the margin M on each side.
    /// </summary>
    private const int Size = 128 + M * 2;
    private const float C = Size * 0.5f;
    /// <summary>
    /// A glyph reaching C + U with the usual 7 pixel outline ends 63 pixels from the centre, just
    /// inside the 64 that Size allows before the margin.
    /// </summary>
    private const float U = 56f; // half the glyph's reach

    private static readonly Color32 GlyphOutline = Hex("2B2F55");
    private static readonly Color32 Glyph = Hex("FFFFFF");
    private static readonly Color32 Off = Hex("EE4A3E");

    /// <summary>
    /// Each entry must match a case label in Draw exactly: the switch has no default, so an
    /// unmatched name would give an empty picture. The full names, such as "ui/icon_pause", are
    /// also listed in DrawnSizes.HalvedNames for many icons, so a rename has to be made there too.
    /// </summary>
    public static readonly string[] Names =
    {
        "pause", "play", "replay", "next", "home", "levels", "settings", "sound_on", "sound_off", "music_on", "music_off",
        "vibrate_on", "vibrate_off", "shop", "spin", "gift", "chest", "calendar", "mission", "leaderboard", "video", "close",
        "back", "boost", "grenade", "aimdot", "airstrike", "bomb", "check", "star", "lock", "share", "rate", "mail", "facebook_like",
        "editor_on", "editor_off", "chevron_left", "chevron_right",
    };

    public static void Register(ArtBatch batch)
    {
        foreach (var name in Names)
        {
            var spriteName = $"ui/icon_{name}";
            // The delegate captures name and spriteName, which are new variables in each pass of
            // the foreach, so it draws its own icon however late it is called.
            batch.Add(spriteName, () => Make(spriteName, Size, Size, p => Draw(p, name)));
        }
    }

    /// <summary>
    /// Works like Styled but with the fixed GlyphOutline, because Styled would derive the outline
    /// by darkening the white fill. Pass all touching parts as one union: the outline is grown from
    /// the whole shape, so no dark line appears between parts.
    /// </summary>
    private static void White(Painter p, Shape glyph)
    {
        var b = glyph.Bounds;
        p.Fill(glyph.Grow(7f), GlyphOutline);
        p.Fill(glyph, Paint.Linear(0, b.Top, 0, b.Bottom, Glyph, Hex("E4E9F5")));
        // Takes the plain Glyph colour, as Shading derives its shade and highlight from one colour
        // and not from the gradient.
        p.Shading(glyph, Glyph);
    }

    private static void Colored(Painter p, Shape glyph, Color32 color, bool gloss = false) => p.Styled(glyph, color, 7f, gloss);

    /// <summary>
    /// Strikes out the "off" icons from top left to bottom right. It has to be called after the
    /// glyph is painted, or the glyph would cover it.
    /// </summary>
    private static void Slash(Painter p)
    {
        var slash = Capsule(C - U * 0.85f, C - U * 0.85f, C + U * 0.85f, C + U * 0.85f, 8);
        p.Fill(slash.Grow(7), Off.Darken(0.55f));
        p.Fill(slash, Off);
    }

    /// <summary>
    /// The box runs to -0.4 U and the cone starts at -0.5 U, so they overlap and join without a
    /// gap.
    /// </summary>
    private static Shape Speaker() =>
        RoundedRectEdges(C - U * 0.9f, C - U * 0.32f, C - U * 0.4f, C + U * 0.32f, 6)
            .Union(Polygon(new[] { (C - U * 0.5f, C - U * 0.32f), (C + U * 0.05f, C - U * 0.8f), (C + U * 0.05f, C + U * 0.8f), (C - U * 0.5f, C + U * 0.32f) }).Grow(4));

    /// <summary>
    /// Each stem stands 0.23 U to the right of its note head's centre (-0.45 to -0.22, and 0.5 to
    /// 0.73), and the beam runs between the two stem tops. Move a head, its stem and the beam's end
    /// together.
    /// </summary>
    private static Shape Note() =>
        Ellipse(C - U * 0.45f, C + U * 0.55f, U * 0.28f, U * 0.22f, -0.3f)
            .Union(Ellipse(C + U * 0.5f, C + U * 0.4f, U * 0.28f, U * 0.22f, -0.3f))
            .Union(Capsule(C - U * 0.22f, C + U * 0.5f, C - U * 0.22f, C - U * 0.6f, 6))
            .Union(Capsule(C + U * 0.73f, C + U * 0.35f, C + U * 0.73f, C - U * 0.75f, 6))
            .Union(Polyline(new[] { (C - U * 0.22f, C - U * 0.6f), (C + U * 0.73f, C - U * 0.75f) }, 22));

    private static Shape Phone() => RoundedRect(C, C, U * 0.9f, U * 1.5f, 12);

    /// <summary>
    /// The head's two strokes leave the tip at 135 degrees either side of the direction of travel,
    /// so they sweep backwards; head is their length. The shaft takes half of width because Capsule
    /// wants a radius where Polyline wants the full width.
    /// </summary>
    private static Shape Arrow(float fromX, float fromY, float toX, float toY, float width, float head)
    {
        var angle = MathF.Atan2(toY - fromY, toX - fromX);
        var (lx, ly) = Polar(toX, toY, head, angle + MathF.PI * 0.75f);
        var (rx, ry) = Polar(toX, toY, head, angle - MathF.PI * 0.75f);
        return Capsule(fromX, fromY, toX, toY, width * 0.5f).Union(Polyline(new[] { (lx, ly), (toX, toY), (rx, ry) }, width));
    }

    private static void Draw(Painter p, string name)
    {
        switch (name)
        {
            case "pause":
                White(p, RoundedRect(C - U * 0.4f, C, U * 0.45f, U * 1.5f, 10).Union(RoundedRect(C + U * 0.4f, C, U * 0.45f, U * 1.5f, 10)));
                break;
            case "play":
                // Reaches further right (0.8 U) than left (0.5 U) so that the triangle's centroid,
                // (-0.5 - 0.5 + 0.8) / 3 = -0.07 U, lies close to the icon's centre.
                White(p, Triangle(C - U * 0.5f, C - U * 0.75f, C + U * 0.8f, C, C - U * 0.5f, C + U * 0.75f).Grow(8));
                break;
            case "next":
                // The grown triangle ends at 0.35 * 56 + 7 = 26.6 pixels and the bar begins at
                // 0.47 * 56 = 26.3, so the two just touch.
                White(p, Triangle(C - U * 0.75f, C - U * 0.7f, C + U * 0.35f, C, C - U * 0.75f, C + U * 0.7f).Grow(7)
                    .Union(RoundedRect(C + U * 0.62f, C, U * 0.3f, U * 1.5f, 7)));
                break;
            case "replay":
                // The arrowhead's base is centred on the start of the arc: at radius 0.68 U and
                // -63 degrees that is 0.31 U right and, with the 4 pixel shift, 0.535 U up.
                // Changing the radius or start angle means moving the triangle.
                White(p, Arc(C, C + 4, U * 0.68f, 20, -MathF.PI * 0.35f, MathF.PI * 1.55f)
                    .Union(Triangle(C + U * 0.3f, C - U * 0.95f, C + U * 0.98f, C - U * 0.58f, C + U * 0.32f, C - U * 0.12f).Grow(3)));
                break;
            case "home":
                // The door is subtracted last so that it cuts the finished house, and it runs to
                // 0.95 U, past the wall's end at 0.85 U, to stay open at the bottom.
                White(p, Triangle(C - U * 0.95f, C - U * 0.05f, C, C - U * 0.9f, C + U * 0.95f, C - U * 0.05f).Grow(5)
                    .Union(RoundedRectEdges(C - U * 0.65f, C - U * 0.2f, C + U * 0.65f, C + U * 0.85f, 8))
                    .Subtract(RoundedRectEdges(C - U * 0.2f, C + U * 0.25f, C + U * 0.2f, C + U * 0.95f, 8)));
                break;
            case "levels":
            {
                var grid = Shapes.Empty;
                // The remainder of i picks the column and i < 2 the row. Tiles of 0.74 U set 0.92
                // U apart leave about 10 pixels between them, less than two 7 pixel outlines, so
                // the outlines merge into solid dark lines.
                for (var i = 0; i < 4; i++)
                    grid = grid.Union(RoundedRect(C + (i % 2 == 0 ? -1 : 1) * U * 0.46f, C + (i < 2 ? -1 : 1) * U * 0.46f, U * 0.74f, U * 0.74f, 12));
                White(p, grid);
                break;
            }
            case "settings":
            {
                var gear = Circle(C, C, U * 0.62f);
                for (var i = 0; i < 8; i++)
                {
                    // Eight teeth stand 45 degrees apart, each turned by its own angle to point
                    // outwards. A tooth starts at 0.54 U, inside the 0.62 U disc, so it is firmly
                    // joined.
                    var a = i * MathF.Tau / 8;
                    gear = gear.Union(RoundedRect(C + MathF.Cos(a) * U * 0.72f, C + MathF.Sin(a) * U * 0.72f, U * 0.36f, U * 0.4f, 5, a));
                }
                White(p, gear.Subtract(Circle(C, C, U * 0.28f)));
                break;
            }
            case "sound_on":
                White(p, Speaker().Union(Arc(C + U * 0.1f, C, U * 0.45f, 10, -0.8f, 1.6f)).Union(Arc(C + U * 0.1f, C, U * 0.8f, 10, -0.8f, 1.6f)));
                break;
            case "sound_off":
                // The speaker moves left to make room for the cross.
                White(p, Speaker().Translate(-U * 0.1f, 0));
                // Both dark strokes go down before both red ones; painting each arm complete in
                // turn would lay the second arm's outline across the first.
                p.Fill(Capsule(C + U * 0.35f, C - U * 0.3f, C + U * 0.85f, C + U * 0.3f, 7).Grow(7), Off.Darken(0.55f));
                p.Fill(Capsule(C + U * 0.35f, C + U * 0.3f, C + U * 0.85f, C - U * 0.3f, 7).Grow(7), Off.Darken(0.55f));
                p.Fill(Capsule(C + U * 0.35f, C - U * 0.3f, C + U * 0.85f, C + U * 0.3f, 7), Off);
                p.Fill(Capsule(C + U * 0.35f, C + U * 0.3f, C + U * 0.85f, C - U * 0.3f, 7), Off);
                break;
            case "music_on":
                White(p, Note());
                break;
            case "editor_on":
            case "editor_off":
            {
                // a pencil across the glyph: the body, its tip, and the lead
                const float a = -0.785f;
                // Centre and tip lie on the same diagonal, with the point at the lower left. The
                // slash of editor_off runs along the other diagonal and so crosses the pencil
                // instead of hiding it.
                var body = RoundedRect(C + U * 0.12f, C - U * 0.12f, U * 1.25f, U * 0.42f, 6, a);
                var tip = Polygon(new[] { (C - U * 0.5f, C + U * 0.22f), (C - U * 0.22f, C + U * 0.5f), (C - U * 0.72f, C + U * 0.72f) });
                White(p, body.Union(tip.Grow(3)));
                p.Fill(Circle(C - U * 0.64f, C + U * 0.64f, 7), GlyphOutline);
                if (name == "editor_off") Slash(p);
                break;
            }
            case "music_off":
                White(p, Note());
                Slash(p);
                break;
            case "vibrate_on":
            case "vibrate_off":
            {
                var glyph = Phone();
                if (name == "vibrate_on")
                {
                    // One zigzag is mirrored by side, and both join the glyph before White runs,
                    // so they share its fill and outline.
                    foreach (var side in new[] { -1f, 1f })
                        glyph = glyph.Union(Polyline(new[] { (C + side * U * 0.7f, C - U * 0.5f), (C + side * U * 0.92f, C - U * 0.2f), (C + side * U * 0.7f, C + U * 0.1f), (C + side * U * 0.92f, C + U * 0.4f) }, 9));
                }
                White(p, glyph);
                // The screen and button are painted after White, whose fill would otherwise cover
                // them.
                p.Fill(RoundedRect(C, C - U * 0.08f, U * 0.6f, U * 0.95f, 6), GlyphOutline.Lighten(0.3f));
                p.Fill(Circle(C, C + U * 0.56f, 6), GlyphOutline.Lighten(0.3f));
                if (name == "vibrate_off") Slash(p);
                break;
            }
            case "shop":
            {
                // The handle's last point, (-0.45 U, 0.32 U), falls at the basket's lower left
                // corner, which ties the two into one outline.
                var cart = Polygon(new[] { (C - U * 0.7f, C - U * 0.45f), (C + U * 0.9f, C - U * 0.45f), (C + U * 0.65f, C + U * 0.3f), (C - U * 0.5f, C + U * 0.3f) }).Grow(6)
                    .Union(Polyline(new[] { (C - U * 0.98f, C - U * 0.8f), (C - U * 0.72f, C - U * 0.8f), (C - U * 0.45f, C + U * 0.32f) }, 11))
                    .Union(Circle(C - U * 0.38f, C + U * 0.72f, 11)).Union(Circle(C + U * 0.5f, C + U * 0.72f, 11));
                White(p, cart);
                break;
            }
            case "spin":
            {
                var r = U * 0.9f;
                // This larger dark disc stays visible only as a 7 pixel rim once the wedges cover
                // its middle.
                p.Fill(Circle(C, C, r).Grow(7), GlyphOutline);
                var colours = new[] { "FF5A4E", "FFC93C", "4CC74A", "3E9BF0", "B25BE0", "FF8A2B" }.Select(Hex).ToArray();
                // The count of six must agree with the colours array and with the Tau / 6 angle,
                // or the wheel would not close.
                for (var i = 0; i < 6; i++)
                {
                    var a0 = i * MathF.Tau / 6;
                    // The centre comes first, so the arc points after it close into a wedge.
                    var pts = new List<(float, float)> { (C, C) };
                    pts.AddRange(ArcPoints(C, C, r, r, a0, a0 + MathF.Tau / 6, 8));
                    p.Fill(Polygon(pts), colours[i]);
                }
                p.Fill(Ring(C, C, r - 2, 6), Color32.White, 0.9f);
                p.Styled(Circle(C, C, 12), Color32.White, 5f);
                // Painted last to lie over the wheel: its tip reaches 18 pixels inside the edge.
                p.Styled(Triangle(C - 14, C - r - 10, C + 14, C - r - 10, C, C - r + 18).Grow(2), Palettes.WarningRed, 4f);
                break;
            }
            case "gift":
                // Drawn by PropArt's own gift box method, so a change there alters this icon too;
                // the chest, star and lock icons depend on other classes in the same way.
                PropArt.GiftBox(p, C, C + 6, U * 0.62f, Hex("E8457A"), Palettes.Gold);
                break;
            case "chest":
                ChestArt.Chest(p, C, C - 4, 0.56f, false);
                break;
            case "calendar":
            {
                var page = RoundedRectEdges(C - U * 0.85f, C - U * 0.65f, C + U * 0.85f, C + U * 0.85f, 12);
                White(p, page);
                // Limiting the red header to the page keeps it inside the white, leaving the dark
                // outline untouched.
                p.Fill(RoundedRectEdges(C - U * 0.85f, C - U * 0.65f, C + U * 0.85f, C - U * 0.2f, 12).Intersect(page), Off);
                for (var row = 0; row < 2; row++)
                for (var col = 0; col < 3; col++)
                    p.Fill(RoundedRect(C + (col - 1) * U * 0.5f, C + U * 0.12f + row * U * 0.42f, U * 0.3f, U * 0.26f, 4), GlyphOutline.Lighten(0.2f));
                foreach (var x in new[] { C - U * 0.45f, C + U * 0.45f }) p.Styled(Capsule(x, C - U * 0.9f, x, C - U * 0.45f, 6), Hex("C8CCDA"), 4f);
                break;
            }
            case "mission":
            {
                var board = RoundedRectEdges(C - U * 0.7f, C - U * 0.78f, C + U * 0.7f, C + U * 0.92f, 12);
                p.Styled(board, Hex("D9A066"), 7f);
                p.Fill(RoundedRectEdges(C - U * 0.55f, C - U * 0.55f, C + U * 0.55f, C + U * 0.8f, 6), Color32.White);
                p.Styled(RoundedRect(C, C - U * 0.78f, U * 0.7f, U * 0.3f, 8), Hex("9AA3B5"), 4f);
                for (var i = 0; i < 3; i++)
                {
                    // One y serves both the tick and its line; the rows fall at -0.25, 0.13 and
                    // 0.51 U, all within the paper, which ends at 0.8 U.
                    var y = C - U * 0.25f + i * U * 0.38f;
                    p.Fill(Polyline(new[] { (C - U * 0.42f, y), (C - U * 0.3f, y + 8), (C - U * 0.12f, y - 8) }, 6), Hex("3FB34A"));
                    p.Fill(Capsule(C, y, C + U * 0.4f, y, 4), Hex("8B93A6"));
                }
                break;
            }
            case "leaderboard":
            {
                // The steps share their edges at -0.3 U and 0.3 U and differ in their tops: -0.45
                // U in the middle, -0.05 U left and 0.2 U right, so the middle is highest.
                var podium = RoundedRectEdges(C - U * 0.3f, C - U * 0.45f, C + U * 0.3f, C + U * 0.8f, 6)
                    .Union(RoundedRectEdges(C - U * 0.92f, C - U * 0.05f, C - U * 0.3f, C + U * 0.8f, 6))
                    .Union(RoundedRectEdges(C + U * 0.3f, C + U * 0.2f, C + U * 0.92f, C + U * 0.8f, 6));
                White(p, podium);
                p.Styled(Star(C, C - U * 0.78f, 5, 20, 9, 0, 2), Palettes.Gold, 5f);
                break;
            }
            case "video":
            {
                // The lens piece begins on the body's right edge, and growing it by 4 makes it
                // overlap there.
                var camera = RoundedRectEdges(C - U * 0.92f, C - U * 0.5f, C + U * 0.3f, C + U * 0.5f, 14)
                    .Union(Polygon(new[] { (C + U * 0.3f, C - U * 0.1f), (C + U * 0.92f, C - U * 0.5f), (C + U * 0.92f, C + U * 0.5f), (C + U * 0.3f, C + U * 0.1f) }).Grow(4));
                White(p, camera);
                p.Fill(Triangle(C - U * 0.5f, C - U * 0.28f, C - U * 0.04f, C, C - U * 0.5f, C + U * 0.28f).Grow(2), Off);
                break;
            }
            case "close":
                White(p, Capsule(C - U * 0.6f, C - U * 0.6f, C + U * 0.6f, C + U * 0.6f, 14).Union(Capsule(C - U * 0.6f, C + U * 0.6f, C + U * 0.6f, C - U * 0.6f, 14)));
                break;
            case "chevron_left":
                // The mirror image of chevron_right about C; change both together to keep the pair
                // matching.
                White(p, Polyline(new[] { (C + U * 0.3f, C - U * 0.78f), (C - U * 0.42f, C), (C + U * 0.3f, C + U * 0.78f) }, 32));
                break;
            case "chevron_right":
                White(p, Polyline(new[] { (C - U * 0.3f, C - U * 0.78f), (C + U * 0.42f, C), (C - U * 0.3f, C + U * 0.78f) }, 32));
                break;
            case "back":
                White(p, Arrow(C + U * 0.75f, C, C - U * 0.7f, C, 28, U * 0.62f));
                break;
            case "boost":
                Colored(p, Polygon(new[] { (C + U * 0.2f, C - U * 0.95f), (C - U * 0.6f, C + U * 0.12f), (C - U * 0.02f, C + U * 0.12f), (C - U * 0.22f, C + U * 0.95f), (C + U * 0.62f, C - U * 0.18f), (C + U * 0.05f, C - U * 0.18f) }).Grow(4),
                    Palettes.WarningYellow, true);
                break;
            case "grenade":
            {
                var body = Ellipse(C, C + U * 0.18f, U * 0.6f, U * 0.72f);
                p.StyledWith(body, Hex("5E8A3A"), () =>
                {
                    // The ribs run the full height from C - U to C + U and rely on the
                    // intersection to end at the body's curved edge.
                    for (var i = -1; i <= 1; i++) p.Fill(Capsule(C + i * U * 0.32f, C - U, C + i * U * 0.32f, C + U, 2.5f).Intersect(body), Hex("3E5A24"));
                    p.HazardBand(body, Strip(C + U * 0.15f, C + U * 0.4f), 14);
                }, gloss: true, outline: 7f);
                p.Styled(RoundedRect(C, C - U * 0.6f, U * 0.5f, U * 0.3f, 5), Hex("9AA3B5"), 5f);
                p.Fill(Ring(C - U * 0.4f, C - U * 0.78f, 10, 5), Palettes.Gold);
                break;
            }
            case "aimdot":
            {
                for (var i = 0; i < 5; i++)
                {
                    // Dividing by 4f keeps the fraction, giving t = 0, 0.25, 0.5, 0.75 and 1; a
                    // whole number division would give 0 for the first four dots.
                    var t = i / 4f;
                    var x = C - U * 0.9f + t * U * 1.5f;
                    // Subtracting the sine lifts the dots, as y grows downwards: from 0.6 U below
                    // the centre the path rises to about 0.28 U above it at t = 0.75, then falls
                    // back to about the centre at t = 1. The radius shrinks from 13 to 8.2 along
                    // the way.
                    var y = C + U * 0.6f - MathF.Sin(t * 2.4f) * U * 0.9f;
                    var dot = Circle(x, y, 13 - i * 1.2f);
                    p.Fill(dot.Grow(5), Hex("8A5A00"));
                    p.Fill(dot, Palettes.Gold.Lighten(0.2f));
                }
                p.Fill(Ring(C + U * 0.6f, C + U * 0.4f, 18, 7).Grow(4), GlyphOutline);
                p.Fill(Ring(C + U * 0.6f, C + U * 0.4f, 18, 7), Color32.White);
                break;
            }
            case "airstrike":
            {
                var plane = Ellipse(C - U * 0.1f, C - U * 0.5f, U * 0.85f, U * 0.2f)
                    .Union(RoundedRect(C - U * 0.05f, C - U * 0.45f, U * 0.45f, U * 1.1f, 10, 0.25f))
                    .Union(Triangle(C - U * 0.95f, C - U * 0.5f, C - U * 0.75f, C - U * 0.95f, C - U * 0.55f, C - U * 0.5f).Grow(4));
                White(p, plane);
                var bomb = Ellipse(C + U * 0.35f, C + U * 0.55f, U * 0.18f, U * 0.3f, -0.4f);
                p.Styled(bomb, Hex("3D4260"), 6f);
                p.Fill(Capsule(C - U * 0.2f, C + U * 0.3f, C - U * 0.05f, C + U * 0.6f, 3), Color32.White, 0.8f);
                break;
            }
            case "bomb":
            {
                // Set left of and below the centre to leave the upper right for the neck, fuse and
                // spark.
                var ball = Circle(C - 4, C + 8, U * 0.72f);
                p.StyledWith(ball, Hex("3D4260"), () => p.HazardBand(ball, Strip(C + 14, C + 30), 16), gloss: true, outline: 7f);
                p.Styled(RoundedRect(C + U * 0.38f, C - U * 0.6f, 26, 20, 5, 0.6f), Hex("9AA3B5"), 5f);
                p.Fill(Polyline(Curve((C + U * 0.5f, C - U * 0.75f), (C + U * 0.55f, C - U), (C + U * 0.85f, C - U * 0.9f)), 6), Hex("E8C48A"));
                // The spark sits 0.03 U from the fuse's last point and is painted after it, hiding
                // the end.
                p.Fill(Star(C + U * 0.88f, C - U * 0.9f, 6, 14, 6), Palettes.WarningYellow);
                break;
            }
            case "check":
                Colored(p, Polyline(new[] { (C - U * 0.7f, C), (C - U * 0.2f, C + U * 0.5f), (C + U * 0.75f, C - U * 0.55f) }, 30), Hex("4CC74A"), true);
                break;
            case "star":
                UiArt.StarFull(p, C, C + 4, U);
                break;
            case "lock":
                UiArt.Padlock(p, C, C - 6, U * 0.82f);
                break;
            case "share":
            {
                (float X, float Y) a = (C + U * 0.55f, C - U * 0.6f), b = (C - U * 0.55f, C), d = (C + U * 0.55f, C + U * 0.6f);
                // Both links meet at b on the left, and a and d mirror each other above and below
                // it; the discs cover the link ends.
                White(p, Capsule(a.X, a.Y, b.X, b.Y, 7).Union(Capsule(b.X, b.Y, d.X, d.Y, 7))
                    .Union(Circle(a.X, a.Y, 20)).Union(Circle(b.X, b.Y, 20)).Union(Circle(d.X, d.Y, 20)));
                break;
            }
            case "rate":
            {
                // The tail starts at 0.4 U, above the bubble's lower edge at 0.55 U, so that the
                // union has no gap.
                var bubble = RoundedRectEdges(C - U * 0.95f, C - U * 0.8f, C + U * 0.95f, C + U * 0.55f, 22)
                    .Union(Triangle(C - U * 0.5f, C + U * 0.4f, C - U * 0.1f, C + U * 0.4f, C - U * 0.55f, C + U * 0.95f).Grow(3));
                White(p, bubble);
                p.Styled(Star(C, C - U * 0.12f, 5, 30, 13, 0, 3), Palettes.Gold, 4f);
                break;
            }
            case "mail":
            {
                var envelope = RoundedRectEdges(C - U * 0.92f, C - U * 0.6f, C + U * 0.92f, C + U * 0.65f, 12);
                White(p, envelope);
                p.Fill(Polyline(new[] { (C - U * 0.8f, C - U * 0.45f), (C, C + U * 0.12f), (C + U * 0.8f, C - U * 0.45f) }, 8), GlyphOutline.Lighten(0.2f));
                break;
            }
            case "facebook_like":
            {
                var thumb = RoundedRectEdges(C - U * 0.42f, C - U * 0.15f, C + U * 0.8f, C + U * 0.85f, 18)
                    .Union(Capsule(C - U * 0.2f, C - U * 0.2f, C + U * 0.08f, C - U * 0.9f, 17))
                    .Union(Polygon(new[] { (C - U * 0.42f, C - U * 0.15f), (C - U * 0.3f, C - U * 0.5f), (C + U * 0.2f, C - U * 0.15f) }));
                White(p, thumb);
                // The cuff is styled on its own, after the hand, because it has its own colour and
                // outline.
                p.Styled(RoundedRectEdges(C - U * 0.95f, C - U * 0.1f, C - U * 0.52f, C + U * 0.88f, 8), Hex("3E9BF0"), 7f);
                // Lines at 0.18 U and 0.51 U split the hand, which is 1 U high from -0.15 U, into
                // three nearly equal fingers.
                for (var i = 1; i < 3; i++) p.Fill(Capsule(C + U * 0.2f, C - U * 0.15f + i * U * 0.33f, C + U * 0.72f, C - U * 0.15f + i * U * 0.33f, 2.5f), Hex("B8BCD0"));
                break;
            }
        }
    }
}
