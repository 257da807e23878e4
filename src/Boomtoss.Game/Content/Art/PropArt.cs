/*
 * Draws the barrels, hazards, mechanisms and other level props as sprites, using shape and paint
 * calls instead of image assets. Register hands the batch one drawing function per sprite key.
 * Each function fixes a canvas size and a few reference coordinates, then gives Make a painter
 * callback and, where the middle will not do, a pivot as fractions of the canvas. Inside a
 * callback later calls paint over earlier ones, so statement order is layer order, and y grows
 * downwards. Barrel serves both the standing and the lying barrel, while the laser beam, kill
 * zone, trellis and rope are tiles that paint past their edges and turn the shadow off.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>Barrels, hazards, mechanisms and the other level props.</summary>
internal static class PropArt
{
    /// <summary>
    /// Shared by several props, from the barrel lid and rocket fins to the gun barrel and container
    /// hook, so a change here recolours them together.
    /// </summary>
    private static readonly Color32 Steel = Hex("A7B1C2");
    private static readonly Color32 BarrelRed = Hex("D8392F");

    /// <summary>
    /// Each key appears twice, once in Add and once in the Make call its function reaches, and the
    /// two match in every entry; rename both together. Switch and Portal take the key as a
    /// parameter because one drawing serves two sprites.
    /// </summary>
    public static void Register(ArtBatch batch)
    {
        // The size is passed twice: Make needs it for the canvas and Barrel needs it to find the
        // centre.
        batch.Add("barrel/round", () => Make("barrel/round", 150 + M * 2, 190 + M * 2, p => Barrel(p, 150 + M * 2, 190 + M * 2)));
        batch.Add("barrel/horizontal", LyingBarrel);
        batch.Add("barrel/rocket", RocketBarrel);
        batch.Add("prop/saw", Saw);
        batch.Add("prop/spike", Spikes);
        batch.Add("prop/laser_emitter", LaserEmitter);
        batch.Add("prop/laser_beam", LaserBeam);
        batch.Add("prop/switch_off", () => Switch("prop/switch_off", false));
        batch.Add("prop/switch_on", () => Switch("prop/switch_on", true));
        batch.Add("prop/gear", Gear);
        batch.Add("prop/balloon", Balloon);
        batch.Add("prop/chest", () => Make("prop/chest", 220 + M * 2, 180 + M * 2, p => ChestArt.Chest(p, M + 110, M + 100, 1f, false)));
        batch.Add("prop/box", PuzzleBox);
        batch.Add("prop/portal_in", () => Portal("prop/portal_in", Hex("3A8DFF"), Hex("A8E1FF")));
        batch.Add("prop/portal_out", () => Portal("prop/portal_out", Hex("FF8A1E"), Hex("FFE08A")));
        batch.Add("prop/gun", Gun);
        batch.Add("prop/bullet", Bullet);
        batch.Add("prop/killzone", KillZone);
        batch.Add("prop/rope", Rope);
        batch.Add("prop/anchor", Anchor);
        batch.Add("prop/trellis", Trellis);
        batch.Add("prop/container", Container);
        batch.Add("prop/giftbox", () => Make("prop/giftbox", 180 + M * 2, 190 + M * 2, p => GiftBox(p, M + 90, M + 110, 80, Hex("E8457A"), Palettes.Gold)));
        batch.Add("prop/plane", Plane);
    }

    private static Sprite LyingBarrel()
    {
        // The upright barrel turned on its side, so marks and hoops follow it.
        const int uw = 150 + M * 2, uh = 190 + M * 2;
        var upright = new Image(uw, uh);
        Barrel(new Painter(upright), uw, uh);
        // Width and height are swapped because a quarter turn makes the upright image's height the
        // new width. The image's own centre is placed on the centre of the swapped canvas, so
        // nothing shifts or gets cut off.
        return Make("barrel/horizontal", uh, uw, p => p.DrawImage(upright, uh * 0.5f, uw * 0.5f, 1f, -MathF.PI / 2, uw * 0.5f, uh * 0.5f));
    }

    /// <summary>
    /// Paints a standing barrel of fixed size, 150 by 190, centred in a w by h area. Only the
    /// position follows w and h; a larger canvas does not give a larger barrel.
    /// </summary>
    private static void Barrel(Painter p, int w, int h)
    {
        var cx = w * 0.5f;
        var cy = h * 0.5f;
        var bw = 150f;
        var bh = 190f;
        // The ellipse reaches 150 * 0.54 = 81 from the centre, 6 more than the straight sides at
        // 75, which gives the barrel its bulge. The smooth union blends the two outlines without a
        // corner.
        var body = RoundedRect(cx, cy, bw, bh, 34).SmoothUnion(Ellipse(cx, cy, bw * 0.54f, bh * 0.42f), 20);
        p.StyledWith(body, BarrelRed, () =>
        {
            p.HazardBand(body, Strip(cy - 26, cy + 26), 30);
            // The hoops sit 190 * 0.36 = 68.4 above and below the centre, clear of the hazard band
            // at 26. Both are cut to the body so they follow the bulge.
            foreach (var y in new[] { cy - bh * 0.36f, cy + bh * 0.36f })
            {
                var hoop = Strip(y - 7, y + 7).Intersect(body);
                p.Fill(hoop, BarrelRed.Darken(0.45f));
                // Only the top 4 of the hoop's 14 units are lightened, so the metal seems lit from
                // above.
                p.Fill(Strip(y - 7, y - 3).Intersect(body), BarrelRed.Lighten(0.3f), 0.7f);
            }
            // Flame symbol on the warning band.
            var flame = Polygon(BombArt.FlamePoints(cx, cy + 2, 17, 40));
            p.Outlined(flame, Palettes.Hot, Color32.White, 4f);
        }, gloss: true);
        // Painted after the body because it straddles the top edge: its centre is 2 units inside,
        // and its height is 12.
        var lid = RoundedRect(cx, cy - bh * 0.5f + 2, bw * 0.62f, 12, 6);
        p.Styled(lid, Steel, 4f);
    }

    /// <summary>
    /// The pivot is the centre of the barrel body, not of the canvas. With cy at M + 100 and a
    /// canvas middle at M + 125, that is 25 units higher, so the fins and flame hang below the
    /// turning point.
    /// </summary>
    private static Sprite RocketBarrel()
    {
        const int w = 150 + M * 2, h = 250 + M * 2;
        float cx = w * 0.5f, cy = M + 100;
        return Make("barrel/rocket", w, h, p =>
        {
            // Fins and nozzle under a barrel body: it flies when lit.
            var finL = Polygon(new[] { (cx - 60f, cy + 40f), (cx - 60f, cy + 96f), (cx - 86f, cy + 132f), (cx - 86f, cy + 80f) }).Grow(4);
            // The right fin is the left one mirrored about cx, so editing the left polygon keeps
            // both sides equal. The body is painted later and hides the inner parts of both.
            p.Styled(finL, Steel);
            p.Styled(finL.MirrorX(cx), Steel);
            var nozzle = Polygon(new[] { (cx - 26f, cy + 80f), (cx + 26f, cy + 80f), (cx + 40f, cy + 130f), (cx - 40f, cy + 130f) }).Grow(4);
            p.Styled(nozzle, Hex("5B6272"));
            // The glow goes over the nozzle's mouth, with a smaller yellow ellipse on top as the
            // hotter core.
            p.Fill(Ellipse(cx, cy + 142, 30, 14), Palettes.Hot, 0.8f);
            p.Fill(Ellipse(cx, cy + 140, 16, 8), Palettes.WarningYellow);
            var body = RoundedRect(cx, cy, 130, 170, 30);
            p.StyledWith(body, BarrelRed, () =>
            {
                p.HazardBand(body, Strip(cy - 14, cy + 24), 28);
                p.Fill(Triangle(cx, cy - 66, cx - 26, cy - 34, cx + 26, cy - 34).Grow(3), Color32.White);
            }, gloss: true);
        }, 0.5f, cy / h);
    }

    private static Sprite Saw()
    {
        const int s = 216 + M * 2;
        const float c = s * 0.5f;
        return Make("prop/saw", s, s, p =>
        {
            var blade = Star(c, c, 16, 108, 86, 0, 3);
            // Teeth lean forward so the spin reads even when it is still.
            blade = blade.Union(Circle(c, c, 90));
            // The star has 16 points between radius 86 and 108, and the circle of 90 joined to it
            // fills the deepest part of the notches. The outline is the same shape grown and
            // painted first, so only its rim shows.
            p.Fill(blade.Grow(HouseStyle.OutlineWidth), Hex("8A1E0E"));
            p.Fill(blade, Paint.Radial(c - 20, c - 20, 130, Hex("FFD0B0"), Palettes.Hot));
            var disc = Circle(c, c, 76);
            p.Fill(disc, Paint.Linear(c - 76, c - 76, c + 76, c + 76, Hex("E9EEF5"), Hex("8E99AA")));
            p.Fill(disc.Outline(5), Hex("5D6676"));
            // Three arcs of 1.2 radians start a third of a turn apart (about 2.09), leaving gaps
            // of about 0.89. The broken ring makes rotation visible on an otherwise even disc.
            for (var i = 0; i < 3; i++)
            {
                var a = i * MathF.Tau / 3;
                p.Fill(Arc(c, c, 50, 8, a, 1.2f), Color32.White, 0.55f);
            }
            p.Styled(Circle(c, c, 22), Hex("5D6676"), 4f);
            p.Fill(RegularPolygon(c, c, 6, 10), Hex("2E3440"));
            p.Shading(blade, Palettes.Hot);
        });
    }

    private static Sprite Spikes()
    {
        // Dark steel with a bright edge and red tips: readable on snow, sand and rock alike.
        const int w = 216, h = 120 + M;
        // The pivot height is the bottom of the base plate, so the prop stands on its position.
        // The cast matters: h and M are integers, and without it the fraction would round down to
        // 0.
        return Make("prop/spike", w, h, p =>
        {
            var basePlate = RoundedRectEdges(4, h - M - 30, w - 4, h - M, 8);
            var steel = Hex("4A5266");
            for (var i = 0; i < 4; i++)
            {
                // Four spikes share the 216 width at 54 each, with centres at 27, 81, 135 and 189.
                // The first and last are half a step from the edge, so props set side by side keep
                // the same spacing.
                var x = 27 + i * 54f;
                var spike = Triangle(x - 25, h - M - 22, x, 8, x + 25, h - M - 22).Grow(2);
                p.Fill(spike.Grow(4), Palettes.Ink);
                p.Fill(spike, Paint.Linear(x - 25, 0, x + 25, 0, steel.Lighten(0.35f), steel));
                p.Fill(Triangle(x - 3, h - M - 22, x, 14, x + 3, h - M - 22), Color32.White, 0.75f);
                // Tips are at the top, where y is small: everything above 44 turns red, then
                // everything above 22 is painted over in a paler red.
                p.Fill(spike.Intersect(Strip(-100, 44)), Palettes.WarningRed);
                p.Fill(spike.Intersect(Strip(-100, 22)), Hex("FF8A7A"));
            }
            // Comes after the spikes to cover their feet, which reach 8 units below the plate's
            // top edge.
            p.Styled(basePlate, Hex("3E4454"));
            p.HazardBand(basePlate, Strip(-1000, 1000), 28);
        }, 0.5f, (h - M) / (float)h);
    }

    private static Sprite LaserEmitter()
    {
        const int w = 180 + M * 2, h = 130 + M * 2;
        float cx = M + 70, cy = h * 0.5f;
        // The horizontal pivot is cx + 92, the centre of the lens glow, so placing the emitter
        // places the point where the beam starts.
        return Make("prop/laser_emitter", w, h, p =>
        {
            // Faces right; the beam leaves from the lens.
            var housing = RoundedRect(cx, cy, 130, 120, 26);
            p.StyledWith(housing, Hex("4A5166"), () =>
            {
                p.HazardBand(housing, HalfPlane(cx - 40, 0, 1, 0), 24);
            });
            var lensMount = RoundedRect(cx + 74, cy, 40, 70, 12);
            p.Styled(lensMount, Steel);
            // Fades to the laser colour at zero alpha, so the glow has no visible rim. The solid
            // lens is painted over it.
            p.Fill(Circle(cx + 92, cy, 30), Paint.Radial(cx + 92, cy, 30, Color32.White, Palettes.Laser.WithAlpha(0f)));
            p.Outlined(Circle(cx + 88, cy, 17), Paint.Radial(cx + 84, cy - 5, 18, Hex("FFD0DC"), Palettes.Laser), Palettes.Laser.Darken(0.55f), 4f);
            p.Fill(Circle(cx + 12, cy - 16, 8), Palettes.Laser);
            p.Fill(Circle(cx + 12, cy + 16, 8), Hex("48E07A"));
        }, (cx + 92) / w, 0.5f);
    }

    private static Sprite LaserBeam()
    {
        // Tiles along x; stretch along the beam.
        const int w = 64, h = 56;
        return Make("prop/laser_beam", w, h, p =>
        {
            // Starts at -10 and ends at w + 10, so the shape's soft left and right edges fall
            // outside the tile and leave no seam. Across the beam the alpha runs from 0 through
            // 0.75 to 0.
            p.Fill(RoundedRectEdges(-10, 4, w + 10, h - 4, 0), Paint.Linear(0, 4, 0, h - 4,
                new GradientStop(0, Palettes.Laser.WithAlpha(0f)), new GradientStop(0.5f, Palettes.Laser.WithAlpha(0.75f)), new GradientStop(1, Palettes.Laser.WithAlpha(0f))));
            p.Fill(RoundedRectEdges(-10, h * 0.5f - 8, w + 10, h * 0.5f + 8, 0), Palettes.Laser.Lighten(0.3f));
            p.Fill(RoundedRectEdges(-10, h * 0.5f - 3.5f, w + 10, h * 0.5f + 3.5f, 0), Color32.White);
            // hazard chevrons along the beam: a laser reads as a laser without its colour
            var mark = Palettes.Laser.Darken(0.55f);
            // The chevrons start at 10 and 42, which is 32 apart or half the 64 tile, so the
            // spacing holds across joins. Moving one alone or changing w breaks the rhythm.
            foreach (var x0 in new[] { 10f, 42f })
                p.Fill(Polyline(new[] { (x0, h * 0.5f - 9f), (x0 + 9f, h * 0.5f), (x0, h * 0.5f + 9f) }, 4.5f), mark);
        }, shadow: false);
    }

    /// <summary>
    /// Draws both states so that they differ only in the lever's lean and the lit colours. The
    /// pivot is the bottom of the housing, which keeps the base still when one sprite replaces the
    /// other.
    /// </summary>
    private static Sprite Switch(string name, bool on)
    {
        const int w = 170 + M * 2, h = 170 + M * 2;
        float cx = w * 0.5f, baseY = h - M - 34;
        return Make(name, w, h, p =>
        {
            var angle = on ? 0.6f : -0.6f;
            // The angle -PI / 2 points straight up, and adding 0.6 leans the lever right for on,
            // about 62 across and 91 up from its base; off is the mirror image.
            var (tx, ty) = Polar(cx, baseY, 110, -MathF.PI / 2 + angle);
            p.Styled(Capsule(cx, baseY, tx, ty, 10), Steel);
            var knob = Circle(tx, ty, 24);
            p.Styled(knob, on ? Hex("48D16A") : Hex("E8453C"), gloss: true);
            var housing = RoundedRectEdges(cx - 78, baseY - 20, cx + 78, baseY + 34, 18);
            p.StyledWith(housing, Hex("5B6272"), () =>
            {
                // One lamp is lit at a time: the left one green when on, the right one red when
                // off. The other takes the dark unlit colour.
                p.Fill(Circle(cx - 52, baseY + 8, 9), on ? Hex("48D16A") : Hex("3A3F4E"));
                p.Fill(Circle(cx + 52, baseY + 8, 9), on ? Hex("3A3F4E") : Hex("E8453C"));
            });
        }, 0.5f, (baseY + 34) / h);
    }

    private static Sprite Gear()
    {
        const int s = 216 + M * 2;
        const float c = s * 0.5f;
        return Make("prop/gear", s, s, p =>
        {
            var gear = Circle(c, c, 84);
            for (var i = 0; i < 10; i++)
            {
                var a = i * MathF.Tau / 10;
                // Each tooth is turned to its own angle and reaches from 74 to 110 from the
                // centre. It therefore overlaps the disc of radius 84 by 10, and the union leaves
                // no gap at the root.
                gear = gear.Union(RoundedRect(c + MathF.Cos(a) * 92, c + MathF.Sin(a) * 92, 36, 40, 7, a));
            }
            var color = Hex("E0A13A");
            gear = gear.Subtract(Circle(c, c, 26));
            for (var i = 0; i < 5; i++)
            {
                // Five holes of radius 14 lie on a circle of 54, so they span 40 to 68. That
                // leaves metal between them and the centre hole of 26, and the ring painted at 70
                // runs just outside them.
                var (hx, hy) = Polar(c, c, 54, i * MathF.Tau / 5 - MathF.PI / 2);
                gear = gear.Subtract(Circle(hx, hy, 14));
            }
            p.Styled(gear, color);
            p.Fill(Ring(c, c, 70, 4), color.Darken(0.3f), 0.6f);
            p.Styled(RegularPolygon(c, c, 6, 18), Steel, 4f);
            p.Fill(Circle(c, c, 7), Hex("2E3440"));
        });
    }

    /// <summary>
    /// The pivot is the centre of the balloon itself, not of the taller canvas that also holds the
    /// string.
    /// </summary>
    private static Sprite Balloon()
    {
        const int w = 150 + M * 2, h = 300;
        float cx = w * 0.5f, cy = M + 78;
        var red = Hex("F0455A");
        return Make("prop/balloon", w, h, p =>
        {
            var stringPts = Curve((cx, cy + 94), (cx + 26, cy + 150), (cx - 6, h - M - 4));
            p.Fill(Polyline(stringPts, 4), Hex("6B5A5A"));
            var knot = Triangle(cx, cy + 80, cx - 12, cy + 98, cx + 12, cy + 98).Grow(2);
            p.Styled(knot, red, 3f);
            // The small circle low on the ellipse draws the bottom out into a neck. It is painted
            // last, so it covers the top of the knot.
            var balloon = Ellipse(cx, cy, 70, 82).SmoothUnion(Circle(cx, cy + 62, 22), 24);
            p.Styled(balloon, red, gloss: true);
        }, 0.5f, cy / h);
    }

    private static Sprite PuzzleBox()
    {
        const int s = 180 + M * 2;
        const float c = s * 0.5f;
        var violet = Hex("7B5CE0");
        return Make("prop/box", s, s, p =>
        {
            var box = RoundedRect(c, c, 180, 180, 26);
            p.StyledWith(box, violet, () =>
            {
                var inner = RoundedRect(c, c, 140, 140, 16);
                p.Fill(inner.Outline(6), violet.Lighten(0.35f), 0.9f);
                // Question mark built from an arc, a stem and a dot.
                var q = Arc(c, c - 22, 28, 17, MathF.PI * 0.95f, MathF.PI * 1.35f)
                    .Union(Capsule(c + 8, c + 2, c, c + 18, 8.5f))
                    .Union(Circle(c, c + 46, 11));
                // The arc, stem and dot are one shape, so they get one outline. The stem radius of
                // 8.5 is half the arc's thickness of 17, which keeps the stroke even, and the dot
                // starts about 8.5 below the stem.
                p.Outlined(q, Palettes.Gold, violet.Darken(0.6f), 5f);
            }, gloss: true);
        });
    }

    private static Sprite Portal(string name, Color32 color, Color32 light)
    {
        const int w = 170 + M * 2, h = 240 + M * 2;
        float cx = w * 0.5f, cy = h * 0.5f;
        return Make(name, w, h, p =>
        {
            var ring = Ellipse(cx, cy, 82, 118);
            // Painted first so that it shows only outside the ring. The gradient reaches zero
            // alpha at 130, just inside the grown ellipse's top and bottom at 132.
            p.Fill(ring.Grow(14), Paint.Radial(cx, cy, 130, color.WithAlpha(0.5f), color.WithAlpha(0f)));
            p.Fill(ring.Grow(HouseStyle.OutlineWidth), color.Darken(0.55f));
            p.Fill(ring, Paint.Radial(cx, cy, 118, light, color));
            // Swirl arms.
            for (var i = 0; i < 4; i++)
            {
                var pts = new List<(float, float)>();
                for (var t = 0f; t <= 1f; t += 0.05f)
                {
                    var a = i * MathF.PI / 2 + t * 3.2f;
                    // Radius and angle both grow with t, which makes a spiral from the centre
                    // through 3.2 radians, about half a turn. The factors 74 and 108 stay below
                    // the ring's 82 and 118, so the arms follow its oval shape.
                    pts.Add((cx + MathF.Cos(a) * 74 * t, cy + MathF.Sin(a) * 108 * t));
                }
                p.Fill(Polyline(pts, 9).Intersect(ring), Color32.White, 0.6f);
            }
            p.Fill(Circle(cx, cy, 20), Color32.White, 0.85f);
            p.Fill(ring.Outline(10), light, 0.8f);
        });
    }

    private static Sprite Gun()
    {
        // Turret facing right; pivot at the turning point.
        const int w = 240 + M * 2, h = 170 + M * 2;
        float px = M + 80, py = M + 80;
        var body = Hex("4E5A70");
        // Pivots on the centre of the round head, so turning the sprite swings the barrel around
        // it. The barrel starts at that same point, and the head painted later hides its near end.
        return Make("prop/gun", w, h, p =>
        {
            var barrel = RoundedRectEdges(px, py - 20, px + 150, py + 20, 10);
            p.StyledWith(barrel, Steel, () =>
            {
                // A half-plane keeps the side its normal points away from: (-1, 0) at x keeps what
                // is right of x, and (1, 0) at x + 10 keeps what is left of it. Together they
                // leave a band 10 wide, cut to the barrel.
                foreach (var x in new[] { px + 60, px + 100 }) p.Fill(Strip(-1000, 1000).Intersect(HalfPlane(x, 0, -1, 0)).Intersect(HalfPlane(x + 10, 0, 1, 0)).Intersect(barrel), Steel.Darken(0.3f));
            });
            p.Styled(RoundedRectEdges(px + 138, py - 26, px + 160, py + 26, 6), Palettes.Hot);
            var head = Circle(px, py, 58);
            p.Styled(head, body, gloss: true);
            p.Fill(Circle(px + 10, py - 6, 16), Palettes.Hot);
            p.Fill(Circle(px + 6, py - 10, 6), Color32.White, 0.9f);
            var stand = RoundedRectEdges(px - 70, py + 50, px + 70, py + 84, 14);
            p.StyledWith(stand, body.Darken(0.2f), () => p.HazardBand(stand, Strip(-1000, 1000), 26));
        }, px / w, py / h);
    }

    private static Sprite Bullet()
    {
        const int w = 90 + M * 2, h = 44 + M * 2;
        float cy = h * 0.5f;
        return Make("prop/bullet", w, h, p =>
        {
            // The straight case runs from M to M + 60 and the ellipse carries the nose on to M +
            // 90, so the bullet points right.
            var bullet = RoundedRectEdges(M, cy - 18, M + 60, cy + 18, 6).SmoothUnion(Ellipse(M + 60, cy, 30, 18), 6);
            // The darker colour covers only the rear 16 units, since this half-plane keeps what
            // lies left of M + 16.
            p.StyledWith(bullet, Palettes.Gold, () => p.Fill(bullet.Intersect(HalfPlane(M + 16, 0, 1, 0)), Hex("C07A2A")), gloss: true);
        });
    }

    private static Sprite KillZone()
    {
        // A lava pit that tiles along x: a rocky rim on top (the deadly line), glowing lava below, dark at the bottom.
        const int w = 256, h = 64;
        return Make("prop/killzone", w, h, p =>
        {
            var pit = RoundedRectEdges(-10, 0, w + 10, h + 10, 0);
            p.Fill(pit, Paint.Linear(0, 10, 0, h, Hex("FFD23F"), Hex("8A1A10")));
            // a slow wave along the surface and a few bubbles, placed so the tile repeats seamlessly
            var wave = new List<(float, float)>();
            // The wave has 32 steps of 8 units and a period of 16 steps, so two whole waves fit in
            // 256. The height is 20 at both ends, and neighbouring tiles meet. The two points
            // after the loop close the shape below the canvas.
            for (var i = 0; i <= 32; i++) wave.Add((i * w / 32f, 20 + 4 * MathF.Sin(i * MathF.Tau / 16)));
            wave.Add((w + 10f, h + 10f));
            wave.Add((-10f, h + 10f));
            p.Fill(Polygon(wave), Paint.Linear(0, 18, 0, h, Hex("FF8A1C"), Hex("6A1208")), 0.9f);
            foreach (var (x, y, r) in new[] { (40f, 34f, 5f), (120f, 44f, 3.5f), (190f, 30f, 4.5f), (236f, 50f, 3f) })
            {
                p.Fill(Circle(x, y, r + 2), Hex("FFE9A0"), 0.8f);
                p.Fill(Circle(x, y, r), Hex("FF9A2A"));
            }
            // the rim: dark rock lumps that overlap the tile's edges by whole periods
            var rim = RoundedRectEdges(-10, 0, w + 10, 9, 0);
            // Lumps are 32 apart with half-width 20, so they overlap. Their depth alternates
            // between 9 and 12, a pattern that repeats every 64 and fits the 256 tile four times.
            // Indices -1 and 8 lie beyond the edges and match 7 and 0 one tile away, which makes
            // the joins continuous.
            for (var i = -1; i <= 8; i++) rim = rim.Union(Ellipse(i * 32f + 16, 6, 20, 9 + 3 * (i & 1)));
            p.Fill(rim.Grow(2), Hex("1E1620"));
            p.Fill(rim, Paint.Linear(0, 0, 0, 16, Hex("6A5A6A"), Hex("3A2E3E")));
            p.Fill(Strip(14, 22).Intersect(RoundedRectEdges(-10, 0, w + 10, h, 0)), Hex("FFB43A"), 0.35f);
        }, shadow: false);
    }

    private static Sprite Trellis()
    {
        // Tiles along y: two rails and a cross brace, in a quiet dark tone so it stays behind the play.
        const int w = 64, h = 128;
        var tone = Hex("4A4658");
        return Make("prop/trellis", w, h, p =>
        {
            // The rails run 4 units past the top and bottom so that stacked tiles join without a
            // break.
            foreach (var x in new[] { 8f, w - 8f }) p.Fill(RoundedRectEdges(x - 6, -4, x + 6, h + 4, 0), tone);
            // With radius 4, the rounded ends of the braces just touch y = 0 and y = 128, so each
            // cross stays complete within its tile.
            p.Fill(Capsule(10, 4, w - 10, h - 4, 4).Union(Capsule(w - 10, 4, 10, h - 4, 4)), tone.Lighten(0.12f));
            p.Fill(RoundedRectEdges(4, h / 2f - 4, w - 4, h / 2f + 4, 0), tone.Darken(0.1f));
            foreach (var x in new[] { 8f, w - 8f }) p.Fill(RoundedRectEdges(x - 6, -4, x - 2, h + 4, 0), tone.Lighten(0.25f), 0.6f);
        }, shadow: false);
    }

    private static Sprite Anchor()
    {
        // A bolted ceiling plate with an eye below: where a rope hangs from. The pivot is the bottom of the eye.
        const int w = 120 + M * 2, h = 84 + M * 2;
        float cx = w * 0.5f, eyeY = M + 58;
        return Make("prop/anchor", w, h, p =>
        {
            var plate = RoundedRectEdges(cx - 60, M, cx + 60, M + 22, 8);
            p.Styled(plate, Hex("5B6272"), gloss: true);
            foreach (var bx in new[] { cx - 40, cx + 40 }) p.Fill(Circle(bx, M + 11, 5), Hex("2E3440"));
            // The stem overlaps the plate above by 4 units and ends just inside the ring's top, so
            // no gap shows; the ring is painted over its end.
            p.Styled(RoundedRectEdges(cx - 8, M + 18, cx + 8, eyeY - 12, 3), Steel.Darken(0.2f), 4f);
            p.Styled(Ring(cx, eyeY, 14, 8), Steel, 4f);
        }, 0.5f, (eyeY + 14f) / h);
    }

    private static Sprite Rope()
    {
        // Tiles along y.
        const int w = 32, h = 128;
        var rope = Hex("C8A070");
        return Make("prop/rope", w, h, p =>
        {
            p.Fill(RoundedRectEdges(6, -10, w - 6, h + 10, 0), rope.Darken(0.45f));
            p.Fill(RoundedRectEdges(9, -10, w - 9, h + 10, 0), rope);
            // Strands repeat every 32, four to a tile. Index 4 begins at y = 128, but its rounded
            // end reaches 3 units up into this tile, matching the part of the next tile's first
            // strand that lies above its own edge.
            for (var i = -1; i < 5; i++)
            {
                var y = i * 32f;
                p.Fill(Capsule(8, y, w - 8, y + 18, 3).Intersect(Strip(-10, h + 10)), rope.Darken(0.3f));
                p.Fill(Capsule(11, y + 6, w - 12, y + 18, 2).Intersect(Strip(-10, h + 10)), rope.Lighten(0.35f), 0.7f);
            }
        }, shadow: false);
    }

    private static Sprite Container()
    {
        const int w = 260 + M * 2, h = 250 + M * 2;
        float cx = w * 0.5f, top = M + 10;
        var color = Hex("2F8FD0");
        return Make("prop/container", w, h, p =>
        {
            // Hook on top: the pivot, where the rope attaches.
            p.Styled(Ring(cx, top + 18, 16, 9), Steel, 4f);
            // The slings meet at top + 34, the lower edge of the hook ring, and end at top + 80,
            // which is 10 units inside the box. The box painted next hides those ends.
            p.Styled(Polyline(new[] { (cx - 100, top + 80f), (cx, top + 34f), (cx + 100, top + 80f) }, 8), Hex("5B6272"), 4f);
            var box = RoundedRectEdges(cx - 130, top + 70, cx + 130, h - M, 16);
            p.StyledWith(box, color, () =>
            {
                // Nine ribs at a spacing of 26 reach 104 to each side, inside the box's half-width
                // of 130. Their lower ends run into the hazard band, which is painted afterwards
                // and covers them.
                for (var i = -4; i <= 4; i++)
                {
                    var x = cx + i * 26;
                    p.Fill(Capsule(x, top + 90, x, h - M - 20, 5), color.Darken(0.2f));
                    p.Fill(Capsule(x - 4, top + 90, x - 4, h - M - 20, 2), color.Lighten(0.25f), 0.7f);
                }
                p.HazardBand(box, Strip(h - M - 30, h - M), 26);
            });
        }, 0.5f, (top + 18) / h);
    }

    /// <summary>
    /// Takes its painter and position from the caller, so it can be drawn into a larger picture.
    /// Sizes scale with half, apart from the fixed outline widths of the bow: at half = 80 the box
    /// is 144 by 120 and the lid 164 by 40.
    /// </summary>
    internal static void GiftBox(Painter p, float cx, float cy, float half, Color32 paper, Color32 ribbon)
    {
        var box = RoundedRect(cx, cy + half * 0.15f, half * 1.8f, half * 1.5f, half * 0.18f);
        p.StyledWith(box, paper, () =>
            p.Fill(RoundedRect(cx, cy, half * 0.36f, half * 4, 0).Intersect(box), ribbon));
        var lid = RoundedRect(cx, cy - half * 0.62f, half * 2.05f, half * 0.5f, half * 0.14f);
        // The same tall ribbon column is used for the box and the lid, each time cut to the shape
        // being painted, so the two pieces line up at cx.
        p.StyledWith(lid, paper.Lighten(0.08f), () =>
            p.Fill(RoundedRect(cx, cy, half * 0.36f, half * 4, 0).Intersect(lid), ribbon.Lighten(0.1f)));
        var bowL = Ellipse(cx - half * 0.38f, cy - half * 1.02f, half * 0.4f, half * 0.24f, 0.5f);
        var bowR = Ellipse(cx + half * 0.38f, cy - half * 1.02f, half * 0.4f, half * 0.24f, -0.5f);
        p.Styled(bowL.Union(bowR), ribbon, 5f);
        p.Styled(Circle(cx, cy - half * 0.92f, half * 0.16f), ribbon.Darken(0.1f), 4f);
    }

    private static Sprite Plane()
    {
        // Flies to the right.
        const int w = 520 + M * 2, h = 240 + M * 2;
        float cy = h * 0.52f, x0 = M + 20;
        var olive = Hex("5D9A4A");
        // Built from back to front: tail, far wing, body, canopy, near wing, propeller. Moving a
        // call changes what hides what.
        return Make("prop/plane", w, h, p =>
        {
            var tail = Polygon(new[] { (x0 + 10f, cy - 90f), (x0 + 60f, cy - 90f), (x0 + 120f, cy - 10f), (x0 + 40f, cy - 10f) }).Grow(6);
            p.Styled(tail, olive.Darken(0.1f));
            var wingBack = RoundedRect(x0 + 290, cy + 8, 200, 34, 16, -0.12f);
            p.Styled(wingBack, olive.Darken(0.25f));
            var body = Ellipse(x0 + 250, cy, 240, 52).Union(RoundedRectEdges(x0 + 20, cy - 30, x0 + 250, cy + 30, 26));
            p.StyledWith(body, olive, () =>
            {
                // Keeps the part of the body right of x0 + 430, which is the nose, as the plane
                // faces right.
                p.Fill(body.Intersect(HalfPlane(x0 + 430, 0, -1, 0)), Palettes.WarningRed);
                p.Fill(Circle(x0 + 200, cy - 2, 22).Grow(4), Color32.White);
                p.Fill(Star(x0 + 200, cy - 2, 5, 18, 8, 0, 1), Palettes.WarningRed);
            }, gloss: true);
            // The strip cuts the ellipse off flat at cy - 26, so the glass rests on the body
            // instead of showing as a full oval.
            var canopy = Ellipse(x0 + 330, cy - 40, 58, 30).Intersect(Strip(-1000, cy - 26));
            p.Outlined(canopy, Paint.Linear(0, cy - 70, 0, cy - 26, Hex("DDF4FF"), Hex("7CC3EA")), Hex("2E5A3A"), 5f);
            var wing = RoundedRect(x0 + 270, cy + 26, 230, 38, 18, 0.1f);
            p.Styled(wing, olive.Lighten(0.1f));
            var propeller = RoundedRect(x0 + 498, cy, 14, 150, 7);
            p.Styled(propeller, Hex("5B6272"), 4f);
            p.Styled(Circle(x0 + 492, cy, 16), Palettes.WarningYellow, 4f);
        });
    }
}
