/*
 * Draws the game's monsters and bosses from geometric shapes and hands the drawing delegates to an
 * art batch. Register is the entry point: it walks the table of common looks and the table of
 * bosses and adds one delegate per part under a "look/part" key, then a composite that assembles
 * those parts from the library it is given. The pose methods build the same keys, so a part
 * renamed in one place must be renamed in the other. Inside the pictures y grows downwards, while
 * poses are in world units with y up. Painting order decides what covers what, so the order of
 * Fill and Styled calls is part of each design.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>
/// Monsters: one look per Pellor season, six RuffWing looks, the puzzle monster and the boss, each as parts
/// (body, eye, mouth_idle, mouth_scared, limb) plus a whole assembled picture under the look's own name.
/// Parts are placed per <see cref="SetupPose"/>; the same parts serve as ragdoll pieces.
/// </summary>
public static class MonsterArt
{
    /// <summary>
    /// The feature does more than pick an ornament. Cube swaps the base silhouette, Fluff adds to
    /// it, Tuft, Spikes and Horns are painted before the body so that it covers their roots, and
    /// the later ones are painted on top of it. The value also decides whether the body gets its
    /// dark spots.
    /// </summary>
    private enum Feature { Tuft, Spikes, Fluff, Horns, None, Helmet, Moustache, Crown, Bandana, Goggles, Cube }

    private sealed record Look(Color32 Color, Color32 Accent, Feature Feature, Color32 Iris);

    /// <summary>
    /// Register and LookNames both read this table, so a new entry gets its parts, its composite
    /// and its listed name without further changes. Static initialisers run in text order: the
    /// table has to stay above LookNames, which would otherwise read null and make the type fail to
    /// initialise.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["monster/enm1"] = new(Palettes.Season1.Monster, Palettes.Season1.MonsterAccent, Feature.Tuft, Hex("7A2BB8")),
        ["monster/enm2"] = new(Palettes.Season2.Monster, Palettes.Season2.MonsterAccent, Feature.Spikes, Hex("0E6E6A")),
        ["monster/enm3"] = new(Palettes.Season3.Monster, Palettes.Season3.MonsterAccent, Feature.Fluff, Hex("A0164A")),
        ["monster/enm4"] = new(Palettes.Season4.Monster, Palettes.Season4.MonsterAccent, Feature.Horns, Hex("3E7A10")),
        ["monster/ruff/set1"] = new(Hex("7BD14A"), Hex("FFFFFF"), Feature.None, Hex("3E7A10")),
        ["monster/ruff/set2"] = new(Hex("6CC444"), Hex("9AA3B5"), Feature.Helmet, Hex("3E7A10")),
        ["monster/ruff/set3"] = new(Hex("46B7E8"), Hex("6A3B1F"), Feature.Moustache, Hex("145A8A")),
        ["monster/ruff/set4"] = new(Hex("A05BE0"), Palettes.Gold, Feature.Crown, Hex("5A1E9A")),
        ["monster/ruff/set5"] = new(Hex("2CC4B0"), Hex("E8443A"), Feature.Bandana, Hex("0E6E6A")),
        ["monster/ruff/set6"] = new(Hex("B5DB2E"), Hex("6A4A2A"), Feature.Goggles, Hex("5A7A10")),
        ["monster/puzzle"] = new(Hex("FF7A3D"), Hex("FFD23F"), Feature.Cube, Hex("A03A10")),
    };

    /// <summary>Where each part of a monster sits, from the body's centre in world units, y up.</summary>
    public static IReadOnlyList<PartPlacement> SetupPose(string look) => new[]
    {
        new PartPlacement($"{look}/limb", -0.22f, -0.36f),
        new PartPlacement($"{look}/limb", 0.22f, -0.36f, 0f, true),
        new PartPlacement($"{look}/body", 0f, 0f),
        new PartPlacement($"{look}/eye", -0.17f, 0.08f),
        new PartPlacement($"{look}/eye", 0.17f, 0.08f, 0f, true),
        new PartPlacement($"{look}/mouth_idle", 0f, -0.17f),
    };

    /// <summary>
    /// Passes delegates rather than finished sprites. The string in each key is repeated as the
    /// sprite's own name, and the two must stay equal.
    /// </summary>
    internal static void Register(ArtBatch batch)
    {
        // The loop variables are new in each pass, so each delegate keeps its own name and look
        // even if it runs after the loop has ended.
        foreach (var (name, look) in Looks)
        {
            batch.Add($"{name}/body", () => Body($"{name}/body", look));
            batch.Add($"{name}/eye", () => Eye($"{name}/eye", look.Iris, 32));
            batch.Add($"{name}/mouth_idle", () => Mouth($"{name}/mouth_idle", false, 1f));
            // The scared mouth is a separate part that SetupPose leaves out, so the assembled
            // picture shows the idle one.
            batch.Add($"{name}/mouth_scared", () => Mouth($"{name}/mouth_scared", true, 1f));
            batch.Add($"{name}/limb", () => Limb($"{name}/limb", look.Color, 1f));
            // The composite fetches its parts from the library by the keys in SetupPose, which are
            // the ones added just above. It therefore depends on those parts being drawn first.
            batch.AddComposite(name, lib => Compose(name, lib, 260 + M * 2, 270 + M * 2, 0.5f, 0.46f, SetupPose(name)));
        }
        // Bosses differ from the common looks in their keys: the resting mouth is "mouth" instead
        // of "mouth_idle", one "eye" sprite holds both eyes, and the arms are two separate parts.
        foreach (var boss in Bosses)
        {
            var key = boss.Key;
            batch.Add($"{key}/body", () => BossBody(boss));
            // The loose horn has no place in BossPose, because BossBody already paints the crest
            // into the body picture.
            batch.Add($"{key}/horn", () => BossHorn(boss));
            batch.Add($"{key}/eye", () => BossEyes(boss));
            batch.Add($"{key}/mouth", () => Mouth($"{key}/mouth", false, 2f, fangs: true));
            // Fangs are left out here since the scared branch of Mouth does not look at that flag.
            batch.Add($"{key}/mouth_scared", () => Mouth($"{key}/mouth_scared", true, 2f));
            batch.Add($"{key}/arm", () => BossArm(boss, $"{key}/arm", false));
            batch.Add($"{key}/arm_r", () => BossArm(boss, $"{key}/arm_r", true));
            batch.AddComposite(key, lib => Compose(key, lib, (int)(BossBodyWidth * 1.3f), (int)(BossBodyHeight * 1.1f), 0.5f, 0.62f, BossPose(key)));
        }
        batch.Add("monster/burnt", Burnt);
    }

    /// <summary>
    /// Paints in three layers: what grows behind the head, then the body with its markings, then
    /// headgear in front. The silhouette must be complete before the middle layer, because the
    /// belly, the spots and the goggle strap are cut to it.
    /// </summary>
    private static Sprite Body(string name, Look look)
    {
        // The canvas is a square with 60 extra rows on top for headgear. Its height is 260 + 2M
        // and the body centre lies at cy = 160 + M, so the crown, whose middle point reaches cy -
        // 140 once grown, still has 20 + M pixels above it. The pivot is cy divided by the height,
        // which puts it on the body centre that SetupPose measures from.
        const int s = 200 + M * 2;
        float c = s * 0.5f, top = 60;
        return Make(name, s, s + (int)top, p =>
        {
            var cy = c + top;
            var r = 92f;
            // Apart from the cube, the body is an ellipse blended with a second one 40 px lower,
            // which gives it a heavy, rounded base instead of a plain ball.
            var body = look.Feature == Feature.Cube
                ? RoundedRect(c, cy, 184, 176, 48)
                : Ellipse(c, cy, r, r * 0.94f).SmoothUnion(Ellipse(c, cy + 40, r * 0.98f, 50), 20);
            if (look.Feature == Feature.Fluff)
            {
                // Fourteen puffs sit on a circle of radius 88, about 39 px apart. Each is 36 px
                // wide, so they stay separate bumps that join through the body. They are merged
                // into the body shape itself, so the later fill and clipping treat fur and body as
                // one silhouette.
                for (var i = 0; i < 14; i++)
                {
                    var (fx, fy) = Polar(c, cy, r - 4, i * MathF.Tau / 14);
                    body = body.Union(Circle(fx, fy, 18));
                }
                // The ears are painted now, before the body, so that it overlaps their lower ends.
                foreach (var side in new[] { -1f, 1f }) p.Styled(Ellipse(c + side * 62, cy - 82, 22, 28, side * 0.5f), look.Color);
            }
            if (look.Feature == Feature.Horns || look.Feature == Feature.Tuft)
            {
                // Horns need a mirrored pair, with side flipping the x offsets. The tuft is a
                // single drawing, so its list has one entry and the loop runs once; otherwise it
                // would be painted twice in the same place.
                foreach (var side in look.Feature == Feature.Horns ? new[] { -1f, 1f } : new[] { 0f })
                {
                    var horn = look.Feature == Feature.Horns
                        ? Polygon(Curve((c + side * 40, cy - 70), (c + side * 70, cy - 150), (c + side * 96, cy - 120), 10).Concat(new[] { (c + side * 74, cy - 62) }).ToList()).Grow(3)
                        : Ellipse(c - 8, cy - 104, 14, 26, -0.4f).Union(Ellipse(c + 16, cy - 100, 12, 22, 0.5f));
                    // Horns take a fixed cream colour; the look's accent applies to the tuft.
                    p.Styled(horn, look.Feature == Feature.Horns ? Hex("FFF0C8") : look.Accent);
                }
            }
            if (look.Feature == Feature.Spikes)
            {
                // Five spikes fan out around straight up, which is -pi/2 because y grows
                // downwards, in steps of 0.42 radians or about 24 degrees. Each runs from radius
                // 86 to 126, starting 6 px inside the body's radius of 92 so that the body hides
                // the root.
                for (var i = -2; i <= 2; i++)
                {
                    var (sx, sy) = Polar(c, cy, r - 6, -MathF.PI / 2 + i * 0.42f);
                    var (tx, ty) = Polar(c, cy, r + 34, -MathF.PI / 2 + i * 0.42f);
                    // The two base corners are found by stepping 18 px from the base centre at
                    // right angles to the spike, so the base stays square to its direction at each
                    // angle.
                    var (lx, ly) = Polar(sx, sy, 18, -MathF.PI / 2 + i * 0.42f - MathF.PI / 2);
                    var (rx, ry) = Polar(sx, sy, 18, -MathF.PI / 2 + i * 0.42f + MathF.PI / 2);
                    p.Styled(Triangle(lx, ly, tx, ty, rx, ry).Grow(3), look.Accent);
                }
            }
            // Must follow the features above, which it partly covers. The markings are intersected
            // with the body so that none spills past its edge.
            p.StyledWith(body, look.Color, () =>
            {
                // Belly patch and a few spots keep the silhouette friendly.
                p.Fill(Ellipse(c, cy + 44, 56, 36).Intersect(body), look.Color.Lighten(0.3f), 0.8f);
                if (look.Feature is Feature.Tuft or Feature.Horns or Feature.None or Feature.Cube)
                {
                    p.Fill(Circle(c + 62, cy - 36, 10).Intersect(body), look.Color.Darken(0.18f));
                    p.Fill(Circle(c + 74, cy - 10, 6).Intersect(body), look.Color.Darken(0.18f));
                    p.Fill(Circle(c - 70, cy + 6, 8).Intersect(body), look.Color.Darken(0.18f));
                }
            }, gloss: true);
            // What is painted from here on lies over the finished body. Tuft, Spikes, Fluff and
            // Horns have no case because they were handled before it, and None adds nothing.
            switch (look.Feature)
            {
                case Feature.Helmet:
                {
                    // The strip reaches far above the canvas, so the intersection keeps the part
                    // of the circle above cy - 52 as a dome. The dome is about 185 px wide at that
                    // cut and the brim 192, so the brim stands out by some 3 px on either side.
                    var helmet = Circle(c, cy - 20, r + 6).Intersect(Strip(-1e4f, cy - 52)).Union(RoundedRect(c, cy - 54, 2 * r + 8, 16, 8));
                    p.StyledWith(helmet, look.Accent, () => p.Fill(Capsule(c - 40, cy - 80, c + 40, cy - 80, 3).Intersect(helmet), look.Accent.Darken(0.3f)), gloss: true);
                    p.Styled(Circle(c, cy - 112, 10), look.Accent, 4f);
                    break;
                }
                case Feature.Moustache:
                {
                    var tash = Ellipse(c - 26, cy + 6, 30, 12, 0.3f).Union(Ellipse(c + 26, cy + 6, 30, 12, -0.3f));
                    p.Styled(tash, look.Accent, 4f);
                    p.Styled(Ellipse(c - 10, cy - 78, 38, 16, -0.2f), look.Accent, 4f);
                    break;
                }
                case Feature.Crown:
                {
                    var crown = Polygon(new[] { (c - 46f, cy - 70f), (c - 54f, cy - 126f), (c - 22f, cy - 98f), (c, cy - 136f), (c + 22f, cy - 98f), (c + 54f, cy - 126f), (c + 46f, cy - 70f) }).Grow(4);
                    p.StyledWith(crown, look.Accent, () =>
                    {
                        p.Fill(Circle(c, cy - 88, 8), Hex("E8443A"));
                        p.Fill(Circle(c - 28, cy - 84, 6), Hex("3E9BF0"));
                        p.Fill(Circle(c + 28, cy - 84, 6), Hex("3E9BF0"));
                    }, gloss: true);
                    break;
                }
                case Feature.Bandana:
                {
                    // The same half-plane cut as for the helmet, on an ellipse 2 px wider than the
                    // body's radius, so the cloth wraps slightly past the head.
                    var band = Ellipse(c, cy - 20, r + 2, r).Intersect(Strip(-1e4f, cy - 50));
                    p.StyledWith(band, look.Accent, () =>
                    {
                        // The odd dots sit 10 px lower than the even ones, which gives a zigzag: x
                        // runs from c - 50 to c + 50 in steps of 25.
                        for (var i = 0; i < 5; i++) p.Fill(Circle(c - 50 + i * 25, cy - 70 + (i % 2) * 10, 5).Intersect(band), Color32.White);
                    });
                    // The knot's two ends hang on the right side alone. They reach about 117 px
                    // from the centre, past the 100 px half-width of the core canvas, and so rely
                    // on the margin M.
                    p.Styled(Ellipse(c + 98, cy - 64, 22, 12, 0.6f).Union(Ellipse(c + 96, cy - 44, 20, 10, -0.4f)), look.Accent, 5f);
                    break;
                }
                case Feature.Goggles:
                {
                    // The strap is cut to the body grown by 4 px, so it stands slightly proud of
                    // the silhouette. The lenses come afterwards and cover its middle.
                    p.Fill(Strip(cy - 74, cy - 58).Intersect(body.Grow(4)), look.Accent);
                    foreach (var gx in new[] { c - 32, c + 32 })
                    {
                        p.Styled(Circle(gx, cy - 78, 22), Hex("9AA3B5"), 5f);
                        p.Fill(Circle(gx, cy - 78, 14), Paint.Radial(gx - 4, cy - 82, 16, Hex("FFF3B0"), Hex("FF9A1F")));
                    }
                    break;
                }
                case Feature.Cube:
                    p.Fill(RoundedRect(c, cy - 64, 120, 14, 7), look.Accent, 0.9f);
                    p.Fill(RoundedRect(c - 68, cy, 14, 90, 7), look.Accent, 0.6f);
                    break;
            }
        }, 0.5f, (c + top) / (s + top));
    }

    /// <summary>
    /// All measures are multiples of r, so an eye can be resized by that one number. The outlined
    /// eye is 2 * (1.12 + 0.14) = 2.52r tall and the canvas 2.6r plus margins: for r = 32 that is
    /// about 81 px inside 83.
    /// </summary>
    private static Sprite Eye(string name, Color32 iris, float r, bool angry = false)
    {
        var s = (int)(r * 2.6f) + M * 2;
        var c = s * 0.5f;
        return Make(name, s, s, p =>
        {
            var ink = Hex("2B2140");
            var eye = Ellipse(c, c, r, r * 1.12f);
            p.Fill(eye.Grow(r * 0.14f), ink);
            p.Fill(eye, Paint.Radial(c - r * 0.3f, c - r * 0.4f, r * 1.5f, Color32.White, Hex("DCE2F0")));
            // The pupil looks slightly inwards and down (mirrored for the other eye).
            var px = c + r * 0.22f;
            // The pupil is off centre by about 0.28r and the iris has a radius of 0.58r. Together
            // that is 0.86r, so the iris stays within the white without being clipped; a larger
            // offset or iris would need an Intersect.
            var py = c + r * 0.18f;
            p.Fill(Circle(px, py, r * 0.58f), iris);
            p.Fill(Circle(px, py, r * 0.34f), ink);
            p.Fill(Circle(px - r * 0.2f, py - r * 0.22f, r * 0.16f), Color32.White);
            if (angry)
            {
                var lid = Polygon(new[] { (c - r * 1.3f, c - r * 1.3f), (c + r * 1.3f, c - r * 1.3f), (c + r * 1.3f, c - r * 0.1f), (c - r * 1.3f, c - r * 0.75f) });
                p.Fill(lid.Intersect(eye.Grow(r * 0.15f)), Hex("8A1E32"));
                p.Fill(Capsule(c - r * 1.1f, c - r * 0.8f, c + r * 1.1f, c - r * 0.1f, r * 0.14f), ink);
            }
        }, shadow: false);
    }

    /// <summary>
    /// Serves common monsters at scale 1 and bosses at scale 2. Sizes and offsets are multiplied by
    /// the scale, apart from the margin and the 2 px by which the teeth may overlap the rim. The
    /// flag fangs affects the resting mouth alone.
    /// </summary>
    private static Sprite Mouth(string name, bool scared, float scale, bool fangs = false)
    {
        var w = (int)(110 * scale) + M * 2;
        var h = (int)(80 * scale) + M * 2;
        float cx = w * 0.5f, cy = h * 0.5f, s = scale;
        var ink = Hex("2B2140");
        return Make(name, w, h, p =>
        {
            if (scared)
            {
                // Wobbly open mouth, teeth chattering.
                var pts = new List<(float, float)>();
                for (var i = 0; i <= 40; i++)
                {
                    var a = i * MathF.Tau / 40;
                    // Seven ripples of 6 percent run round the ellipse. The number has to be
                    // whole, so that the last point, a full turn on, falls on the first and the
                    // outline closes without a step.
                    var wobble = 1f + 0.06f * MathF.Sin(a * 7);
                    pts.Add((cx + MathF.Cos(a) * 34 * s * wobble, cy + MathF.Sin(a) * 28 * s * wobble));
                }
                var mouth = Polygon(pts);
                p.Fill(mouth.Grow(5 * s), ink);
                p.Fill(mouth, Hex("6A1A2A"));
                p.Fill(Ellipse(cx, cy + 18 * s, 20 * s, 10 * s).Intersect(mouth), Hex("FF7A8A"));
                for (var i = -1; i <= 1; i++)
                    p.Fill(RoundedRect(cx + i * 16 * s, cy - 22 * s, 13 * s, 14 * s, 3 * s).Intersect(mouth), Color32.White);
            }
            else
            {
                // The strip keeps what lies below cy - 6 of an ellipse centred at cy - 8, leaving
                // a flat upper lip and a curved lower one that ends at cy + 22, at scale 1.
                var smile = Ellipse(cx, cy - 8 * s, 44 * s, 30 * s).Intersect(Strip(cy - 6 * s, 1e4f));
                p.Fill(smile.Grow(5 * s), ink);
                p.Fill(smile, Hex("6A1A2A"));
                p.Fill(Ellipse(cx + 6 * s, cy + 18 * s, 18 * s, 8 * s).Intersect(smile), Hex("FF7A8A"));
                var toothW = fangs ? 14f : 11f;
                var teeth = fangs ? new[] { -0.75f, -0.35f, 0.35f, 0.75f } : new[] { -0.45f, 0.45f };
                foreach (var t in teeth)
                {
                    // The teeth values are fractions of 40 px from the middle, so at scale 1 the
                    // outer fangs stand at 30 px and the inner ones at 14. The outer tips at cy +
                    // 14 just touch the lower lip there. Clipping to the smile grown by 2 px keeps
                    // the teeth from covering the whole ink rim.
                    var tx = cx + t * 40 * s;
                    p.Fill(Triangle(tx - toothW * s * 0.5f, cy - 7 * s, tx + toothW * s * 0.5f, cy - 7 * s, tx, cy + (fangs ? 14 : 9) * s).Grow(1.5f * s).Intersect(smile.Grow(2)), Color32.White);
                }
            }
        }, shadow: false);
    }

    /// <summary>
    /// The pivot lies at M + 6, the same height at which the leg capsule starts. That 6 is not
    /// scaled in either place, so change both together or the foot will shift against the body.
    /// </summary>
    private static Sprite Limb(string name, Color32 color, float scale)
    {
        var w = (int)(80 * scale) + M * 2;
        var h = (int)(60 * scale) + M * 2;
        return Make(name, w, h, p =>
        {
            // A stubby foot; the pivot is at its top, where it joins the body.
            var foot = Ellipse(w * 0.5f, M + 34 * scale, 36 * scale, 24 * scale).Union(Capsule(w * 0.5f, M + 6, w * 0.5f, M + 30 * scale, 18 * scale));
            p.Styled(foot, color.Darken(0.12f));
            for (var i = -1; i <= 1; i++)
                p.Fill(Circle(w * 0.5f + i * 18 * scale, M + 52 * scale, 7 * scale), color.Lighten(0.3f));
        }, 0.5f, (M + 6f) / h);
    }

    /// <summary>
    /// The crest selects what is painted behind the boss's body and which markings go on its front.
    /// It also affects the claw colour and the fur on the arm. A new value without its own case
    /// would get no crest and fall into the default markings.
    /// </summary>
    private enum Crest { CurvedHorns, SpikeFan, IceShards, ObsidianHorns }

    /// <summary>One boss per season: its colours come from the season's monsters, its crest from the season's land.</summary>
    private sealed record BossLook(string Key, Color32 Color, Color32 Belly, Color32 HornColor, Color32 Trim, Color32 Iris, Crest Crest);

    /// <summary>
    /// Season order matters, because BossLooks copies the keys in this order. The array must also
    /// stay above that property: static initialisers run from top to bottom, and Select on a null
    /// array would throw.
    /// </summary>
    private static readonly BossLook[] Bosses =
    {
        // Meadow: a violet brute with ram horns and a sprig of leaves.
        new("monster/boss", Hex("6E35B0"), Hex("FFD9A8"), Hex("FFF0C8"), Hex("5FBF3A"), Hex("FFB000"), Crest.CurvedHorns),
        // Desert: a teal lizard king with a fan of sunset spikes and a gold brow band.
        new("monster/boss2", Hex("128A86"), Hex("EBC08A"), Hex("FF7A5C"), Palettes.Gold, Hex("FF5A2A"), Crest.SpikeFan),
        // Ice: a pink yeti in a frosty mane, crowned with ice shards.
        new("monster/boss3", Hex("D83A6E"), Hex("F4FAFF"), Hex("A8ECFF"), Hex("F4FAFF"), Hex("2A7AD8"), Crest.IceShards),
        // Volcano: a lime brute with obsidian horns and lava glowing through cracks.
        new("monster/boss4", Hex("76C22C"), Hex("D9F2A0"), Hex("2B2236"), Hex("FF8A3D"), Hex("FF3A1C"), Crest.ObsidianHorns),
    };

    /// <summary>The common monsters' looks' names (each whole monster's picture; its parts add "/body" and the rest).</summary>
    public static IReadOnlyList<string> LookNames { get; } = Looks.Keys.ToArray();

    /// <summary>The boss looks' names, season 1 first.</summary>
    public static IReadOnlyList<string> BossLooks { get; } = Bosses.Select(b => b.Key).ToArray();

    /// <summary>
    /// The body's main ellipse is 500 px wide. The rest of the width is for crests: the curved
    /// horns reach 290 px from the middle, 10 px more than half of 560, and so already use some of
    /// the margin.
    /// </summary>
    public const int BossBodyWidth = 560 + M * 2;
    public const int BossBodyHeight = 660 + M * 2;

    /// <summary>World units per pixel of the boss's parts: the body is about two units across.</summary>
    public const float BossUnitsPerPixel = 2.1f / BossBodyWidth;

    /// <summary>The boss's setup pose from its body centre (world units, y up), matching its rig.</summary>
    public static IReadOnlyList<PartPlacement> BossPose(string key)
    {
        // A sprite at normal density covers 1 / PixelsPerUnit units per pixel. Scaling by s turns
        // that into BossUnitsPerPixel, so the full body canvas is 2.1 units wide whatever
        // PixelsPerUnit is.
        var s = BossUnitsPerPixel * PixelsPerUnit;
        // The right arm needs no mirror flag, because BossArm has already flipped its picture.
        return new[]
        {
            new PartPlacement($"{key}/arm", -0.95f, -0.1f, 0f, false, s),
            new PartPlacement($"{key}/arm_r", 0.95f, -0.1f, 0f, false, s),
            new PartPlacement($"{key}/body", 0f, 0f, 0f, false, s),
            new PartPlacement($"{key}/eye", 0f, 0.3f, 0f, false, s),
            new PartPlacement($"{key}/mouth", 0f, -0.3f, 0f, false, s),
        };
    }

    /// <summary>
    /// Paints the crest, the body with its markings and then the feet, in that order. The pivot is
    /// the centre of the main ellipse, the point BossPose counts from.
    /// </summary>
    private static Sprite BossBody(BossLook look)
    {
        const int w = BossBodyWidth, h = BossBodyHeight;
        // The centre is measured up from the bottom edge, which leaves 430 + M pixels above it for
        // the crest. The tallest tips, those of the obsidian horns, use 380 of them.
        float cx = w * 0.5f, cy = h - (230 + M);
        var color = look.Color;
        return Make($"{look.Key}/body", w, h, p =>
        {
            var body = Ellipse(cx, cy, 250, 220).SmoothUnion(Ellipse(cx, cy + 120, 230, 100), 40);
            // What grows behind the head is painted first, so the body covers its roots.
            switch (look.Crest)
            {
                case Crest.CurvedHorns:
                    foreach (var side in new[] { -1f, 1f })
                    {
                        var horn = HornShape(cx + side * 120, cy - 150, side, 1f);
                        p.StyledWith(horn, look.HornColor, () =>
                        {
                            // The grooves are rings around (cx + side * 160, cy - 170), which is
                            // the centre HornShape uses for its outer arc. Move the two together,
                            // or the grooves will no longer follow the curve of the horn.
                            for (var i = 1; i < 5; i++) p.Fill(Ring(cx + side * 160, cy - 170, 40 + i * 22, 6).Intersect(horn), look.HornColor.Darken(0.18f));
                        });
                    }
                    foreach (var (x, y, a) in new[] { (cx - 34f, cy - 236f, -0.5f), (cx + 6f, cy - 250f, 0.1f), (cx + 40f, cy - 232f, 0.6f) })
                        p.StyledWith(Ellipse(x, y, 18, 40, a), look.Trim, () => p.Fill(Capsule(x, y + 30, x + MathF.Sin(a) * 30, y - 30, 2.5f), look.Trim.Darken(0.25f)));
                    break;
                case Crest.SpikeFan:
                    for (var i = -3; i <= 3; i++)
                    {
                        var a = -MathF.PI / 2 + i * 0.3f;
                        // The spikes shorten towards the sides: 300 px in the middle, then 274,
                        // 248 and 222. Their bases lie 150 px from the fan's centre, inside the
                        // body, which is painted later and hides them.
                        var len = 300 - MathF.Abs(i) * 26;
                        var (bx, by) = Polar(cx, cy - 40, 150, a);
                        var (tx, ty) = Polar(cx, cy - 40, len, a);
                        var (lx, ly) = Polar(bx, by, 34, a - MathF.PI / 2);
                        var (rx, ry) = Polar(bx, by, 34, a + MathF.PI / 2);
                        p.StyledWith(Triangle(lx, ly, tx, ty, rx, ry).Grow(4), look.HornColor, () => p.Fill(Capsule(bx, by, (bx + tx) / 2, (by + ty) / 2, 5), look.HornColor.Lighten(0.3f)));
                    }
                    break;
                case Crest.IceShards:
                    // A frosty mane round the shoulders and head.
                    var mane = Shapes.Empty;
                    for (var i = 0; i < 22; i++)
                    {
                        // The 22 puffs have 21 gaps between them, hence the division by 21. They
                        // run from 0.92 pi to 2.08 pi, passing over the top of the head and ending
                        // a little below the horizontal on both sides. Hash varies their size so
                        // that the edge looks uneven.
                        var (fx, fy) = Polar(cx, cy + 10, 236, MathF.PI * (0.92f + i * 1.16f / 21f));
                        mane = mane.Union(Circle(fx, fy, 40 + 8 * Hash(i, 7)));
                    }
                    p.Styled(mane, look.Trim);
                    foreach (var (x, tall, a) in new[] { (cx - 96f, 150f, -0.35f), (cx, 200f, 0f), (cx + 96f, 150f, 0.35f) })
                    {
                        var baseY = cy - 190;
                        // The shard is built upright and then turned about the middle of its base,
                        // so tilting does not lift its root out of the body. The highlight below
                        // uses the same angle and pivot to stay in place on it.
                        var shard = Polygon(new[] { (x - 30f, baseY), (x - 22f, baseY - tall * 0.7f), (x, baseY - tall), (x + 22f, baseY - tall * 0.7f), (x + 30f, baseY) }).Rotate(a, x, baseY);
                        p.StyledWith(shard, look.HornColor, () => p.Fill(Polygon(new[] { (x - 4f, baseY), (x, baseY - tall), (x + 14f, baseY - tall * 0.6f), (x + 10f, baseY) }).Rotate(a, x, baseY), Color32.White, 0.7f), gloss: true);
                    }
                    break;
                case Crest.ObsidianHorns:
                    foreach (var side in new[] { -1f, 1f })
                    {
                        var root = (cx + side * 110, cy - 160);
                        var tip = (cx + side * 200, cy - 380);
                        // The first curve climbs the inner edge to the tip and the second comes
                        // back down the outer edge, so the points form one closed loop.
                        var horn = Polygon(Curve((root.Item1 - side * 56, root.Item2 + 20), (root.Item1 + side * 10, root.Item2 - 120), tip, 10)
                            .Concat(Curve(tip, (root.Item1 + side * 90, root.Item2 - 80), (root.Item1 + side * 56, root.Item2 + 20), 10)).ToList());
                        p.StyledWith(horn, look.HornColor, () =>
                        {
                            // The glow fades from the trim colour at the tip to the horn's own
                            // colour 90 px away, so its edge blends into the horn.
                            p.Fill(Circle(tip.Item1, tip.Item2, 90).Intersect(horn), Paint.Radial(tip.Item1, tip.Item2, 90, look.Trim, look.HornColor));
                            p.Fill(Capsule(root.Item1 - side * 14, root.Item2 - 20, tip.Item1 - side * 20, tip.Item2 + 60, 5).Intersect(horn), look.HornColor.Lighten(0.25f));
                        });
                    }
                    break;
            }
            p.StyledWith(body, color, () =>
            {
                var bellyPatch = Ellipse(cx, cy + 120, 150, 90);
                p.Fill(bellyPatch.Intersect(body), look.Belly);
                for (var i = 0; i < 4; i++) p.Fill(Capsule(cx - 110, cy + 70 + i * 30, cx + 110, cy + 70 + i * 30, 3).Intersect(bellyPatch), look.Belly.Darken(0.16f));
                foreach (var (x, y, r) in new[] { (cx + 170f, cy - 80f, 22f), (cx - 190f, cy - 30f, 18f), (cx + 196f, cy + 10f, 14f), (cx - 160f, cy - 120f, 12f) })
                    p.Fill(Circle(x, y, r).Intersect(body), color.Darken(0.2f));
                switch (look.Crest)
                {
                    case Crest.SpikeFan:
                        // A gold brow band with a gem in the middle.
                        var band = Strip(cy - 206, cy - 172).Intersect(body);
                        // The full band goes down first, then a darker strip over its lowest 10 px
                        // as shading, then the gem on top.
                        p.Fill(band, look.Trim);
                        p.Fill(Strip(cy - 182, cy - 172).Intersect(body), look.Trim.Darken(0.2f));
                        p.Styled(RegularPolygon(cx, cy - 190, 4, 22, MathF.PI / 4), Hex("3E9BF0"), 4f, gloss: true);
                        // Scales across the shoulders.
                        for (var i = 0; i < 7; i++) p.Fill(Arc(cx - 150 + i * 50, cy - 60 + (i % 2) * 18, 18, 5, 0, MathF.PI).Intersect(body), color.Darken(0.22f));
                        break;
                    case Crest.IceShards:
                        // Frost on the brow and the paws.
                        foreach (var (x, y, r) in new[] { (cx - 60f, cy - 170f, 30f), (cx + 20f, cy - 184f, 36f), (cx + 90f, cy - 160f, 26f) })
                            p.Fill(Circle(x, y, r).Intersect(body), look.Trim, 0.9f);
                        break;
                    case Crest.ObsidianHorns:
                        // Lava showing through cracks in the hide.
                        foreach (var crack in new[]
                                 {
                                     new[] { (cx - 200f, cy - 60f), (cx - 160f, cy - 40f), (cx - 170f, cy), (cx - 130f, cy + 20f) },
                                     new[] { (cx + 120f, cy - 150f), (cx + 150f, cy - 110f), (cx + 130f, cy - 80f), (cx + 170f, cy - 50f) },
                                     new[] { (cx - 40f, cy - 200f), (cx - 20f, cy - 170f), (cx - 40f, cy - 150f) },
                                 })
                        {
                            // Three strokes follow the same crack from wide and faint to thin and
                            // bright, giving a glow, the lava and a hot core. The order matters,
                            // since a wider stroke painted later would cover the narrower ones.
                            p.Fill(Polyline(crack, 16).Intersect(body), look.Trim, 0.35f);
                            p.Fill(Polyline(crack, 7).Intersect(body), look.Trim);
                            p.Fill(Polyline(crack, 2.5f).Intersect(body), Hex("FFE7A0"));
                        }
                        break;
                    // Reached by CurvedHorns, the one crest without a case here: a row of lighter
                    // dots along the top of the head.
                    default:
                        for (var i = -3; i <= 3; i++)
                        {
                            var (sx, sy) = Polar(cx, cy, 218, -MathF.PI / 2 + i * 0.2f);
                            p.Fill(Circle(sx, sy, 10), color.Lighten(0.2f), 0.6f);
                        }
                        break;
                }
            }, gloss: true);
            // The feet come after the body and stand in front of it. They are placed from the
            // bottom of the canvas, not from cy, so a change to the body's height or centre does
            // not carry them along by itself.
            foreach (var side in new[] { -1f, 1f })
            {
                var foot = Ellipse(cx + side * 130, h - M - 36, 80, 40);
                p.Styled(foot, color.Darken(0.15f));
                var claw = look.Crest == Crest.ObsidianHorns ? look.HornColor.Lighten(0.2f) : Color32.White;
                for (var i = -1; i <= 1; i++) p.Fill(Triangle(cx + side * 130 + i * 40 - 12, h - M - 12, cx + side * 130 + i * 40 + 12, h - M - 12, cx + side * 130 + i * 40, h - M + 8).Grow(2), claw);
            }
        }, 0.5f, cy / h);
    }

    /// <summary>A ram's horn sweeping out and up from its root; <paramref name="side"/> is -1 for the left one.</summary>
    private static Shape HornShape(float rx, float ry, float side, float scale)
    {
        // For the right horn the arc runs from 0.85 pi over the top to 2.05 pi; the left one uses
        // pi minus those angles, its mirror image. The inner arc runs the opposite way, so that
        // joining the lists gives one loop that does not cross itself. Its centre is shifted
        // outwards, which makes the horn taper: at scale 1 it is 80 px thick on the side towards
        // the head and 40 px on the far side.
        var outer = ArcPoints(rx + side * 40 * scale, ry - 20 * scale, 130 * scale, 140 * scale, side < 0 ? MathF.PI * 0.15f : MathF.PI * 0.85f, side < 0 ? -MathF.PI * 1.05f : MathF.PI * 2.05f, 18).ToList();
        var inner = ArcPoints(rx + side * 60 * scale, ry - 30 * scale, 70 * scale, 80 * scale, side < 0 ? -MathF.PI * 1.05f : MathF.PI * 2.05f, side < 0 ? MathF.PI * 0.15f : MathF.PI * 0.85f, 18).ToList();
        return Polygon(outer.Concat(inner).ToList());
    }

    /// <summary>
    /// The same simple horn serves all bosses and differs by colour, whatever crest the body shows.
    /// Its pivot is the middle of the base.
    /// </summary>
    private static Sprite BossHorn(BossLook look)
    {
        const int w = 150 + M * 2, h = 200 + M * 2;
        float bx = w * 0.5f, by = h - M - 10;
        return Make($"{look.Key}/horn", w, h, p =>
        {
            // The piece that flies off in the ragdoll.
            var horn = Polygon(Curve((bx - 44, by), (bx - 40, by - 120), (bx + 20, by - 176), 12).Concat(Curve((bx + 20, by - 176), (bx + 10, by - 80), (bx + 44, by), 12)).ToList());
            p.StyledWith(horn, look.HornColor, () =>
            {
                // Three bands, 34 px apart, rise 10 px from left to right to suggest a round horn.
                // They are drawn wider than the horn and cut to it.
                for (var i = 1; i < 4; i++) p.Fill(Capsule(bx - 60, by - i * 34, bx + 60, by - i * 34 + 10, 3).Intersect(horn), look.HornColor.Darken(0.18f));
            });
        }, 0.5f, by / h);
    }

    /// <summary>Both angry eyes on one sprite, pupils turned in towards the player's side.</summary>
    private static Sprite BossEyes(BossLook look)
    {
        const int w = 340 + M * 2, h = 170 + M * 2;
        float cy = h * 0.5f;
        return Make($"{look.Key}/eye", w, h, p =>
        {
            var ink = Hex("2B2140");
            const float r = 52;
            foreach (var side in new[] { -1f, 1f })
            {
                // The eyes stand 92 px to either side of the middle. With the brow stroke they
                // reach about 160 px, within the 170 px half-width before margins.
                var ex = w * 0.5f + side * 92;
                var eye = Ellipse(ex, cy, r, r * 1.08f);
                p.Fill(eye.Grow(r * 0.16f), ink);
                p.Fill(eye, Paint.Radial(ex - r * 0.3f, cy - r * 0.4f, r * 1.5f, Color32.White, Hex("DCE2F0")));
                // The shift to the left has no side factor, so both pupils look the same way,
                // unlike the mirrored pair made from Eye.
                var px = ex - r * 0.25f;
                var py = cy + r * 0.2f;
                p.Fill(Circle(px, py, r * 0.56f), look.Iris);
                p.Fill(Circle(px, py, r * 0.3f), ink);
                p.Fill(Circle(px - r * 0.2f, py - r * 0.22f, r * 0.15f), Color32.White);
                // The lid slants down to the middle: a frown.
                var lid = Polygon(new[] { (ex - r * 1.3f, cy - r * 1.4f), (ex + r * 1.3f, cy - r * 1.4f), (ex + r * 1.3f, cy - r * (side < 0 ? 0.05f : 0.7f)), (ex - r * 1.3f, cy - r * (side < 0 ? 0.7f : 0.05f)) });
                p.Fill(lid.Intersect(eye.Grow(r * 0.16f)), look.Color.Darken(0.3f));
                p.Fill(Capsule(ex - r * 1.15f, cy - r * (side < 0 ? 0.85f : 0.1f), ex + r * 1.15f, cy - r * (side < 0 ? 0.1f : 0.85f), r * 0.16f), ink);
            }
        }, shadow: false);
    }

    /// <summary>
    /// Both arms come from this one drawing. It leans 10 px to the left, so the right arm has to be
    /// a flipped copy and not the same picture moved across.
    /// </summary>
    private static Sprite BossArm(BossLook look, string name, bool mirrored)
    {
        const int w = 200 + M * 2, h = 270 + M * 2;
        float sx = w * 0.5f, sy = M + 36;
        var claw = look.Crest == Crest.ObsidianHorns ? look.HornColor.Lighten(0.2f) : Hex("FFF0C8");
        var sprite = Make(name, w, h, p =>
        {
            // Hangs down from the shoulder (the pivot) to a three-clawed fist.
            var arm = Capsule(sx, sy, sx - 10, sy + 150, 46);
            p.Styled(arm, look.Color.Darken(0.08f));
            // The fur goes over the arm but under the fist, so it reads as a cuff at the wrist.
            if (look.Crest == Crest.IceShards) p.Styled(Circle(sx - 10, sy + 120, 52), look.Trim);
            var fist = Circle(sx - 10, sy + 178, 58);
            p.Styled(fist, look.Color, gloss: true);
            for (var i = -1; i <= 1; i++)
            {
                var clawX = sx - 10 + i * 34;
                p.Styled(Triangle(clawX - 13, sy + 220, clawX + 13, sy + 220, clawX + 2, sy + 258).Grow(3), claw, 4f);
            }
        }, 0.5f, sy / h);
        // Flipping the picture also moves the pivot, so its x becomes 1 minus the old value. With
        // the present 0.5 nothing changes, but the step keeps the shoulder in place if the pivot
        // is ever moved off centre.
        return mirrored ? new Sprite(name, sprite.Image.FlippedHorizontally(), 1f - sprite.PivotX, sprite.PivotY, sprite.PixelsPerUnit) : sprite;
    }

    /// <summary>
    /// A single picture without parts, independent of look and colour, registered once under its
    /// own key.
    /// </summary>
    private static Sprite Burnt()
    {
        const int s = 220 + M * 2;
        // The extra 10 px pushes the drawing down to make room for the smoke. Horizontally it is
        // cancelled, as the body and mouth sit at c - 10 and the eyes 34 px to either side of
        // that, so sideways changes should be measured from c - 10.
        float c = s * 0.5f + 10;
        return Make("monster/burnt", s, s, p =>
        {
            var soot = Hex("3A3236");
            var body = Ellipse(c - 10, c + 6, 90, 82).SmoothUnion(Ellipse(c - 10, c + 50, 94, 44), 20);
            p.StyledWith(body, soot, () =>
            {
                // Hash scatters the ash spots. The differing second arguments keep x, y and size
                // from following the same sequence, which would line the spots up.
                for (var i = 0; i < 6; i++)
                    p.Fill(Circle(c - 70 + Hash(i, 2) * 120, c - 40 + Hash(i, 3) * 100, 6 + Hash(i, 4) * 10).Intersect(body), Hex("5A4A4A"));
            });
            // Dazed white eyes and smoke wisps.
            foreach (var ex in new[] { c - 44, c + 24 })
            {
                p.Fill(Circle(ex, c - 6, 20), Color32.White);
                p.Fill(Capsule(ex - 9, c - 15, ex + 9, c + 3, 3.5f).Union(Capsule(ex - 9, c + 3, ex + 9, c - 15, 3.5f)), soot);
            }
            p.Fill(Ellipse(c - 10, c + 40, 22, 10), Hex("1E1A1C"));
            foreach (var (x, y, r) in new[] { (c - 40f, c - 100f, 18f), (c - 20f, c - 130f, 14f), (c + 30f, c - 96f, 16f) })
                p.Fill(Circle(x, y, r), Hex("8A8290"), 0.75f);
        });
    }
}
