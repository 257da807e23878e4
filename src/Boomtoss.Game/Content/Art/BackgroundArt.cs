/*
 * Queues and paints the scenery behind the playfield, plus the loose tufts and stones that stand
 * on the floor line. Register pairs each scene name with a palette, a theme and a second-stage
 * flag, and hands the batch one drawing function per image. Those functions call Sky, Far or
 * FarAlternate, and Near or NearAlternate, which build shapes and paint them through Clouds, Hills
 * and Layer. Coordinates are pixels with y growing downwards, and later fills cover earlier ones,
 * so each painter works from back to front. Scatter comes from Hash with fixed inputs rather than
 * from stored random state, so changing a seed or an index moves the scenery.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>
/// Parallax backgrounds: a small sky gradient stretched over the view, and far and near silhouette layers
/// 1920 pixels wide (one pixel per canvas unit), pivot at the bottom centre. Colours stay quieter than the playfield.
/// </summary>
internal static class BackgroundArt
{
    public const int LayerWidth = 1920;
    /// <summary>
    /// At 108 pixels a unit this is about 6.67 world units tall. The painters below place scenery
    /// with literal positions tuned to 1920 by 720, such as outlines closed at y 730, so changing
    /// either size means reworking them too.
    /// </summary>
    public const int LayerHeight = 720;
    private const int SkyWidth = 512;
    private const int SkyHeight = 288;

    // The view is 1920 canvas units = 17.8 world units wide at 108 canvas units a world unit.
    private const float LayerPixelsPerUnit = 108f;
    /// <summary>
    /// 288 / 10 gives 28.8 pixels a unit, so the 512 by 288 image covers about 17.8 by 10 world
    /// units, the same width as the far and near layers despite having far fewer pixels.
    /// </summary>
    private const float SkyPixelsPerUnit = SkyHeight / 10f;

    /// <summary>
    /// The theme picks the scenery and the palette picks most of its colours. They are passed
    /// separately, so the menu and season 1 can both use Meadow with different palettes.
    /// </summary>
    private enum Theme { Meadow, Desert, Ice, Volcano, Sky, Workshop }

    // The puzzle workshop: cool teal under a blueprint sky.
    private static readonly SeasonPalette Workshop = new("workshop", Hex("2C5F7C"), Hex("9FD8E2"), Hex("6FA4B8"), Hex("4E8499"),
        Hex("9AA3B5"), Hex("5B6272"), Hex("7D8A99"), Hex("FF7A3D"), Hex("FFD23F"));

    /// <summary>
    /// Each scene adds three names, ending in /sky, /far and /near, and each season adds one strip
    /// of tufts. The work is wrapped in lambdas, so the painting happens when the batch calls them
    /// and not while this method runs.
    /// </summary>
    public static void Register(ArtBatch batch)
    {
        // The last value of a row chooses the second-stage painters. A foreach gives each pass its
        // own variables, so the lambdas below keep the row they were made from.
        foreach (var (name, palette, theme, alternate) in new[]
                 {
                     ("bg/menu", Palettes.Menu, Theme.Meadow, false), ("bg/ss1", Palettes.Season1, Theme.Meadow, false), ("bg/ss2", Palettes.Season2, Theme.Desert, false),
                     ("bg/ss3", Palettes.Season3, Theme.Ice, false), ("bg/ss4", Palettes.Season4, Theme.Volcano, false), ("bg/ruffwing", Palettes.RuffWing, Theme.Sky, false),
                     // each season's second stage, and the puzzle workshop
                     ("bg/ss1b", Palettes.Season1, Theme.Meadow, true), ("bg/ss2b", Palettes.Season2, Theme.Desert, true),
                     ("bg/ss3b", Palettes.Season3, Theme.Ice, true), ("bg/ss4b", Palettes.Season4, Theme.Volcano, true),
                     ("bg/puzzle", Workshop, Theme.Workshop, false),
                 })
        {
            batch.Add($"{name}/sky", () => Make($"{name}/sky", SkyWidth, SkyHeight, p => Sky(p, palette, theme, alternate), shadow: false, pixelsPerUnit: SkyPixelsPerUnit));
            // The length of the name is the scatter seed: "bg/ss1" gives 6 and "bg/menu" gives 7,
            // so the two Meadow scenes get different hills. Renaming a scene to a name of another
            // length therefore changes its drawing. The near layer uses the same seed.
            batch.Add($"{name}/far", () => Make($"{name}/far", LayerWidth, LayerHeight, p => { if (alternate) FarAlternate(p, palette, theme, name.Length); else Far(p, palette, theme, name.Length); }, 0.5f, 1f, false, LayerPixelsPerUnit));
            batch.Add($"{name}/near", () => Make($"{name}/near", LayerWidth, LayerHeight, p => { if (alternate) NearAlternate(p, palette, theme, name.Length); else Near(p, palette, theme, name.Length); }, 0.5f, 1f, false, LayerPixelsPerUnit));
        }
        // Tufts get no seed from here, so the four seasons share positions and sizes and differ in
        // what stands at each spot and in its colours.
        foreach (var (season, palette, theme) in new[] { (1, Palettes.Season1, Theme.Meadow), (2, Palettes.Season2, Theme.Desert), (3, Palettes.Season3, Theme.Ice), (4, Palettes.Season4, Theme.Volcano) })
            batch.Add($"ground/season{season}/tufts", () => Make($"ground/season{season}/tufts", TuftsWidth, TuftsHeight, p => Tufts(p, palette, theme), 0.5f, 1f, false, LayerPixelsPerUnit));
    }

    /// <summary>
    /// Paints the gradient first, then either the workshop grid or a glow with a sun or moon in it.
    /// Sizes are fractions of the small sky image, not of the 1920-pixel layers.
    /// </summary>
    private static void Sky(Painter p, SeasonPalette palette, Theme theme, bool alternate)
    {
        // Reaching 2 pixels past each side keeps the shape's own edge, and any softening of it,
        // out of the picture.
        var all = RoundedRectEdges(-2, -2, SkyWidth + 2, SkyHeight + 2, 0);
        // the second stage of a season is later in the day: a warmer, lower sky and the sun on the other side
        var top = alternate ? palette.SkyTop.Darken(0.12f) : palette.SkyTop;
        var bottom = alternate ? Color32.Lerp(palette.SkyBottom, Hex("FFC89A"), 0.35f) : palette.SkyBottom;
        p.Fill(all, Paint.Linear(0, 0, 0, SkyHeight, top, bottom));
        if (theme == Theme.Workshop)
        {
            // a blueprint grid instead of a sun
            for (var x = 0; x <= SkyWidth; x += 32) p.Fill(Capsule(x, -4, x, SkyHeight + 4, 0.6f), Color32.White, 0.18f);
            // The lines run 4 pixels past the image so that their round ends stay out of sight. A
            // step of 32 divides both 512 and 288, which puts a line on each border and makes the
            // cells square.
            for (var y = 0; y <= SkyHeight; y += 32) p.Fill(Capsule(-4, y, SkyWidth + 4, y, 0.6f), Color32.White, 0.18f);
            return;
        }
        // The comparison works as an exclusive or. Volcano starts on the right and the other
        // themes on the left, and the second stage swaps them: Volcano goes from x 399 to 113,
        // Meadow from 113 to 399.
        var sunX = (theme == Theme.Volcano) != alternate ? SkyWidth * 0.78f : SkyWidth * 0.22f;
        var glow = theme == Theme.Volcano ? Hex("FF8A5C") : Hex("FFF6C8");
        // The gradient reaches zero alpha at radius 160, which is also the circle's radius, so the
        // glow ends without a visible rim. Changing one radius means changing the other.
        p.Fill(Circle(sunX, SkyHeight * 0.3f, 160), Paint.Radial(sunX, SkyHeight * 0.3f, 160, glow.WithAlpha(0.55f), glow.WithAlpha(0f)));
        if (theme == Theme.Volcano)
        {
            // Forty stars are kept to the upper 60% of the sky. They come before the moon so that
            // it covers those behind it.
            for (var i = 0; i < 40; i++)
                p.Fill(Circle(Hash(i, 1) * SkyWidth, Hash(i, 2) * SkyHeight * 0.6f, 0.8f + Hash(i, 3) * 1.4f), Color32.White, 0.5f + Hash(i, 4) * 0.4f);
            // Cutting a circle of 19 out of one of 22, shifted 10 right and about 9 up, leaves a
            // crescent that is thickest at its lower left.
            p.Fill(Circle(sunX, SkyHeight * 0.28f, 22).Subtract(Circle(sunX + 10, SkyHeight * 0.25f, 19)), Hex("FFF0D8"), 0.95f);
        }
        else
        {
            p.Fill(Circle(sunX, SkyHeight * 0.3f, 26), Hex("FFFBE6"), 0.9f);
        }
    }

    /// <summary>
    /// Draws count clouds, one to each equal slice of the layer's width. y is the highest centre
    /// before the clamp, and each cloud may sit up to 120 pixels lower. The seed and the two values
    /// after it drive position, height and size.
    /// </summary>
    private static void Clouds(Painter p, Color32 color, float y, int seed, int count, float scale, float opacity)
    {
        for (var i = 0; i < count; i++)
        {
            // With Hash between 0 and 1 a cloud's centre falls at 30% to 80% of its slice. For 5
            // clouds the slices are 384 pixels, so the first centre lies between about 115 and
            // 307.
            var x = (i + 0.3f + Hash(i, seed) * 0.5f) * LayerWidth / count;
            var cy = y + Hash(i, seed + 1) * 120;
            var s = scale * (0.7f + Hash(i, seed + 2) * 0.6f);
            // the top puff reaches 92 units above the centre; a cloud above the layer's top edge was cut flat there
            cy = MathF.Max(cy, 94 * s);
            // The puffs are joined into one shape before filling. Filled one by one at partial
            // opacity, their overlaps would show as denser patches.
            var cloud = Ellipse(x, cy, 110 * s, 34 * s)
                .Union(Circle(x - 50 * s, cy - 16 * s, 42 * s))
                .Union(Circle(x + 10 * s, cy - 36 * s, 56 * s))
                .Union(Circle(x + 64 * s, cy - 12 * s, 38 * s));
            p.Fill(cloud, Paint.Linear(0, cy - 90 * s, 0, cy + 34 * s, color, color.Darken(0.08f)), opacity);
        }
    }

    /// <summary>
    /// Builds one silhouette from a slab, which fills everything below baseY, and a row of ellipses
    /// that rise above it. The same arguments give the same shape again, which FarAlternate relies
    /// on to lay snow over its hills.
    /// </summary>
    private static Shape Hills(float baseY, float amplitude, int count, int seed)
    {
        var shape = RoundedRectEdges(-100, baseY, LayerWidth + 100, LayerHeight + 40, 0);
        // Starting at -1 and running through count adds a hump beyond each end, so the skyline
        // does not drop to the bare slab at the image borders.
        for (var i = -1; i <= count; i++)
        {
            var x = (i + Hash(i, seed) * 0.6f) * LayerWidth / count;
            var r = amplitude * (0.8f + Hash(i, seed + 1) * 0.6f);
            // The centre lies 0.35 r below baseY, so a crest rises 0.65 r above it. For Hills(470,
            // 170, ...) r runs from 136 to 238, which puts the crests between about y 382 and y
            // 315.
            shape = shape.Union(Ellipse(x, baseY + r * 0.35f, r * 1.6f, r));
        }
        return shape;
    }

    /// <summary>
    /// Shared finish for the solid scenery. Call it once per silhouette, from the farthest to the
    /// nearest, because each call paints over what is already there.
    /// </summary>
    private static void Layer(Painter p, Shape shape, Color32 color)
    {
        // Flat tone with a soft lit rim: depth without competing with the outlined playfield.
        var b = shape.Bounds;
        // The gradient starts at the shape's own top, held to 0 for shapes that begin above the
        // image. Without the limit, part of the light end would be spent where nobody can see it.
        p.Fill(shape, Paint.Linear(0, Math.Max(b.Top, 0), 0, LayerHeight, color.Lighten(0.06f), color.Darken(0.1f)));
        // Subtracting a copy moved 8 pixels down leaves just the edges that face up. Vertical
        // sides get no rim, so the light seems to come from above.
        p.Fill(shape.Subtract(shape.Translate(0, 8)), color.Lighten(0.22f), 0.7f);
    }

    /// <summary>
    /// Paints the distant layer of a scene's normal stage. The theme selects the scenery, and the
    /// seed reaches the scattered parts through Clouds, Hills and Hash, while named landmarks stay
    /// at fixed positions.
    /// </summary>
    private static void Far(Painter p, SeasonPalette palette, Theme theme, int seed)
    {
        var far = palette.Far;
        switch (theme)
        {
            case Theme.Meadow:
                Clouds(p, Color32.White, 80, seed, 5, 1.1f, 0.85f);
                Layer(p, Hills(470, 170, 5, seed), far);
                break;
            case Theme.Desert:
            {
                Clouds(p, Hex("FFF3DC"), 100, seed, 3, 0.9f, 0.6f);
                // Each pair is a centre and a half width, and the height is 0.9 of the half width:
                // 260 puts the tip at y 366. The bases at y 600 are covered by the hills below,
                // whose slab starts at 560.
                foreach (var (x, size) in new[] { (420f, 260f), (700f, 180f), (1500f, 220f) })
                    Layer(p, Triangle(x - size, 600, x, 600 - size * 0.9f, x + size, 600), far.Darken(0.06f));
                Layer(p, Hills(560, 110, 4, seed), far);
                break;
            }
            case Theme.Ice:
            {
                Clouds(p, Color32.White, 90, seed, 4, 1f, 0.7f);
                var peaks = new List<(float, float)> { (-50f, LayerHeight + 10f) };
                // Even points are valleys between y 440 and 560, odd points are summits between
                // 300 and 440. The x values run from -40 to 2000, and the closing points sit at y
                // 730, so the outline's sides and bottom stay out of view.
                for (var i = 0; i <= 12; i++) peaks.Add((i * 170f - 40, i % 2 == 0 ? 560 - Hash(i, seed) * 120 : 300 + Hash(i, seed + 3) * 140));
                peaks.Add((LayerWidth + 50f, LayerHeight + 10f));
                var mountains = Polygon(peaks);
                Layer(p, mountains, far);
                // Everything above y 420 turns white, which makes a snow line at one height. A
                // summit at y 300 gets a cap 120 pixels tall, and one at 430 gets none.
                p.Fill(mountains.Intersect(Strip(-1e4f, 420)), Color32.White, 0.75f);
                break;
            }
            case Theme.Volcano:
            {
                var cone = Polygon(new[] { (700f, LayerHeight + 10f), (1060f, 250f), (1180f, 250f), (1560f, LayerHeight + 10f) }).Grow(20);
                // The crater glow goes in before the cone, so the rock hides its lower part and
                // the light seems to come from behind the rim.
                p.Fill(Circle(1120, 230, 200), Paint.Radial(1120, 230, 200, Palettes.Hot.WithAlpha(0.45f), Palettes.Hot.WithAlpha(0f)));
                Layer(p, cone, far);
                p.Fill(Polyline(new[] { (1110f, 260f), (1090f, 360f), (1130f, 450f), (1100f, 560f) }, 16), Hex("FF8A3D"), 0.8f);
                foreach (var (x, y, r) in new[] { (1080f, 170f, 50f), (1150f, 110f, 64f), (1220f, 50f, 80f) })
                    p.Fill(Circle(x, y, r), Hex("6A5A7A"), 0.45f);
                Layer(p, Hills(600, 90, 5, seed), far.Darken(0.1f));
                break;
            }
            case Theme.Workshop:
                WorkshopFar(p, palette);
                break;
            case Theme.Sky:
            {
                Clouds(p, Hex("FFE8D8"), 420, seed, 4, 1.6f, 0.8f);
                foreach (var (x, y, s) in new[] { (380f, 260f, 1f), (1420f, 200f, 0.8f) })
                {
                    // A flat ellipse joined with a triangle pointing down makes a floating rock,
                    // and s scales both about (x, y). The green ellipse is painted afterwards,
                    // slightly higher and wider, so that it caps the rock.
                    var island = Ellipse(x, y, 180 * s, 40 * s).Union(Triangle(x - 170 * s, y, x + 170 * s, y, x + 20 * s, y + 160 * s).Grow(10));
                    Layer(p, island, far);
                    Layer(p, Ellipse(x, y - 10 * s, 184 * s, 30 * s), Hex("A8D08A"));
                }
                break;
            }
        }
    }

    /// <summary>
    /// Paints the closer layer of a scene's normal stage. Most themes finish with a Hills slab or a
    /// ridge along the bottom, so keep that step last: it covers the feet of what stands behind it.
    /// </summary>
    private static void Near(Painter p, SeasonPalette palette, Theme theme, int seed)
    {
        var near = palette.Near;
        switch (theme)
        {
            case Theme.Meadow:
            {
                for (var i = 0; i < 7; i++)
                {
                    // One tree per seventh of the width, about 274 pixels, placed at 20% to 80% of
                    // its share so that the row looks irregular but leaves no long gap.
                    var x = (i + 0.2f + Hash(i, seed + 5) * 0.6f) * LayerWidth / 7;
                    var h = 160 + Hash(i, seed + 6) * 120;
                    var baseY = 560 + Hash(i, seed + 7) * 40;
                    Layer(p, RoundedRect(x, baseY - h * 0.3f, 26, h * 0.6f, 10), near.Darken(0.3f));
                    var crown = Circle(x, baseY - h * 0.7f, 70).Union(Circle(x - 50, baseY - h * 0.5f, 52)).Union(Circle(x + 52, baseY - h * 0.52f, 56));
                    Layer(p, crown, near.Darken(0.06f));
                }
                Layer(p, Hills(610, 90, 6, seed + 1), near);
                break;
            }
            case Theme.Desert:
            {
                // Ruins: broken columns and an arch.
                foreach (var (x, h) in new[] { (260f, 300f), (380f, 200f), (1380f, 340f), (1640f, 240f) })
                {
                    var column = RoundedRectEdges(x - 34, 640 - h, x + 34, 700, 6).Union(RoundedRectEdges(x - 48, 640 - h - 20, x + 48, 640 - h + 6, 6));
                    // The slanted cut takes a bite out of the capital, deepest right of centre,
                    // which makes the column look broken. At h 300 the capital spans y 320 to 346
                    // and the cut reaches down to 350.
                    column = column.Subtract(Triangle(x - 60, 640 - h - 30, x + 60, 640 - h - 30, x + 30, 640 - h + 10));
                    Layer(p, column, near);
                }
                // The ellipse reaches y 710, past the stone's foot at 700, so the opening runs
                // right through to the ground. The triangle knocks off the upper right corner.
                var arch = RoundedRectEdges(820, 360, 1100, 700, 20).Subtract(Ellipse(960, 560, 90, 150)).Subtract(Triangle(1040, 340, 1120, 340, 1120, 420));
                Layer(p, arch, near.Darken(0.05f));
                foreach (var x in new[] { 600f, 1220f })
                {
                    var cactus = Capsule(x, 640, x, 480, 24).Union(Capsule(x - 50, 560, x - 50, 510, 16)).Union(Capsule(x - 50, 560, x, 560, 16))
                        .Union(Capsule(x + 46, 590, x + 46, 530, 14)).Union(Capsule(x + 46, 590, x, 590, 14));
                    Layer(p, cactus, Hex("8AA060"));
                }
                Layer(p, Hills(650, 70, 5, seed + 2), near.Lighten(0.05f));
                break;
            }
            case Theme.Ice:
            {
                for (var i = 0; i < 6; i++)
                {
                    var x = (i + 0.3f + Hash(i, seed) * 0.4f) * LayerWidth / 6;
                    var h = 200 + Hash(i, seed + 1) * 140;
                    var tree = Triangle(x - 80, 640, x, 640 - h, x + 80, 640).Union(Triangle(x - 64, 640 - h * 0.35f, x, 640 - h * 1.1f, x + 64, 640 - h * 0.35f));
                    Layer(p, tree, Hex("6F9FC4"));
                    // Clipping to the tree keeps the snow on it. The tip is at 1.1 h and snow
                    // starts at 0.8 h, so a tree with h 200 is white from y 420 to 480.
                    p.Fill(tree.Intersect(Strip(-1e4f, 640 - h * 0.8f)), Color32.White, 0.8f);
                }
                var berg = Polygon(new[] { (700f, 720f), (760f, 480f), (860f, 420f), (980f, 470f), (1080f, 720f) });
                Layer(p, berg, near.Lighten(0.2f));
                Layer(p, Hills(640, 70, 6, seed + 3), Hex("E2F0FA"));
                break;
            }
            case Theme.Volcano:
            {
                var rocks = new List<(float, float)> { (-50f, 730f) };
                // Every third point is lifted 90 pixels, giving tall crags among lower rocks:
                // those points lie between y 430 and 560, the rest between 520 and 650.
                for (var i = 0; i <= 16; i++) rocks.Add((i * 124f - 30, 520 + Hash(i, seed) * 130 - (i % 3 == 0 ? 90 : 0)));
                rocks.Add((LayerWidth + 50f, 730f));
                var ridge = Polygon(rocks);
                Layer(p, ridge, near);
                // Strip sets just a top and a bottom, so the rectangle gives the glow its sides.
                // The heat grows stronger towards the bottom edge and is painted over the ridge.
                p.Fill(Strip(670, 730).Intersect(RoundedRectEdges(-10, 0, LayerWidth + 10, 800, 0)), Paint.Linear(0, 640, 0, 720, Palettes.Hot.WithAlpha(0f), Palettes.Hot.WithAlpha(0.5f)));
                break;
            }
            case Theme.Workshop:
                WorkshopNear(p, palette);
                break;
            case Theme.Sky:
            {
                Clouds(p, Hex("FFF3EA"), 600, seed + 4, 6, 1.9f, 0.95f);
                Layer(p, Hills(660, 60, 6, seed + 5), near);
                break;
            }
        }
    }

    /// <summary>The far layer of a season's second stage.</summary>
    private static void FarAlternate(Painter p, SeasonPalette palette, Theme theme, int seed)
    {
        var far = palette.Far;
        switch (theme)
        {
            case Theme.Meadow:
            {
                // Blue mountains with snow caps beyond the hills.
                Clouds(p, Color32.White, 60, seed, 4, 0.9f, 0.75f);
                var peaks = new List<(float, float)> { (-50f, LayerHeight + 10f) };
                // Summits lie between y 230 and 320, all above the snow line at 330 used below, so
                // each one gets at least a small cap. Lowering the summits or raising the line
                // past that would leave some bare.
                for (var i = 0; i <= 9; i++) peaks.Add((i * 230f - 60, i % 2 == 0 ? 470 - Hash(i, seed) * 60 : 230 + Hash(i, seed + 3) * 90));
                peaks.Add((LayerWidth + 50f, LayerHeight + 10f));
                var mountains = Polygon(peaks);
                Layer(p, mountains, Hex("8FB8D8"));
                p.Fill(mountains.Intersect(Strip(-1e4f, 330)), Color32.White, 0.8f);
                Layer(p, Hills(540, 120, 6, seed + 9), far);
                break;
            }
            case Theme.Desert:
            {
                // Pyramids on the horizon.
                Clouds(p, Hex("FFF3DC"), 80, seed, 2, 0.8f, 0.5f);
                foreach (var (x, size, shade) in new[] { (520f, 300f, 0f), (860f, 200f, 0.05f), (1380f, 250f, 0.02f) })
                {
                    var pyramid = Triangle(x - size, 620, x, 620 - size * 1.05f, x + size, 620);
                    Layer(p, pyramid, far.Darken(shade));
                    // The half-plane splits the pyramid at the vertical through its tip, so one
                    // face reads as shaded and the other keeps the Layer tone.
                    p.Fill(pyramid.Intersect(HalfPlane(x, 0, 1, 0)), far.Darken(0.14f), 0.6f);
                    // Stone courses are drawn at the full base width and trimmed by the pyramid,
                    // so they shorten with height. At size 300 they are 51 pixels apart, from y
                    // 569 up to 365, and the tip is at 305.
                    for (var k = 1; k < 6; k++) p.Fill(Capsule(x - size, 620 - k * size * 0.17f, x + size, 620 - k * size * 0.17f, 1.5f).Intersect(pyramid), far.Darken(0.2f), 0.5f);
                }
                Layer(p, Hills(600, 80, 5, seed + 4), far.Lighten(0.04f));
                break;
            }
            case Theme.Ice:
            {
                // Northern lights over rounded snowfields.
                for (var band = 0; band < 3; band++)
                {
                    var wave = new List<(float, float)>();
                    // Each band is a sine through 25 points 80 pixels apart. The band number moves
                    // it down by 50 and shifts its phase, so the three ribbons do not run
                    // parallel.
                    for (var i = 0; i <= 24; i++) wave.Add((i * LayerWidth / 24f, 120 + band * 50 + 40 * MathF.Sin(i * 0.6f + band)));
                    p.Fill(Polyline(wave, 26 - band * 6), band == 1 ? Hex("9AF0D0") : Hex("B8E4FF"), 0.35f);
                }
                Layer(p, Hills(470, 150, 4, seed + 6), far);
                // These Hills arguments must match the line before, or the snow would not fit the
                // ground. Stopping at 470, the base height, whitens the humps and leaves the slab
                // below in the palette colour.
                p.Fill(Hills(470, 150, 4, seed + 6).Intersect(Strip(-1e4f, 470)), Color32.White, 0.5f);
                break;
            }
            case Theme.Volcano:
            {
                // Jagged cliffs with lava falls.
                var cliffs = new List<(float, float)> { (-50f, LayerHeight + 10f) };
                for (var i = 0; i <= 20; i++) cliffs.Add((i * 100f - 40, 240 + Hash(i, seed + 2) * 200 + (i % 2) * 60));
                cliffs.Add((LayerWidth + 50f, LayerHeight + 10f));
                var wall = Polygon(cliffs);
                Layer(p, wall, far);
                foreach (var x in new[] { 380f, 1060f, 1620f })
                {
                    p.Fill(Capsule(x, 330, x + 8, 720, 26), Palettes.Hot, 0.25f);
                    // The cliff edge can be as low as y 500 while the stream starts at 330.
                    // Cutting it to the wall makes the lava begin at the rock instead of in
                    // mid-air.
                    p.Fill(Polyline(new[] { (x, 330f), (x - 6, 480f), (x + 8, 600f), (x, 720f) }, 14).Intersect(wall), Hex("FF8A3D"), 0.9f);
                }
                Layer(p, Hills(620, 70, 6, seed + 8), far.Darken(0.12f));
                break;
            }
            default:
                // Themes without second-stage scenery of their own reuse the normal far layer.
                // NearAlternate does the same with Near.
                Far(p, palette, theme, seed);
                break;
        }
    }

    /// <summary>The near layer of a season's second stage.</summary>
    private static void NearAlternate(Painter p, SeasonPalette palette, Theme theme, int seed)
    {
        var near = palette.Near;
        switch (theme)
        {
            case Theme.Meadow:
            {
                // A windmill, a fence and round bushes.
                var mill = Polygon(new[] { (1380f, 660f), (1410f, 380f), (1470f, 380f), (1500f, 660f) }).Union(Triangle(1390, 390, 1440, 330, 1490, 390));
                Layer(p, mill, near.Darken(0.2f));
                for (var i = 0; i < 4; i++)
                {
                    // The four sails are a quarter turn apart, and 0.4 radians, about 23 degrees,
                    // tilts the cross off the upright. Each spar runs from the hub to radius 120
                    // and its cloth from 50 to 120. The hub disc comes last to cover the joints.
                    var a = 0.4f + i * MathF.PI / 2;
                    var (tx, ty) = Polar(1440, 390, 120, a);
                    p.Fill(Capsule(1440, 390, tx, ty, 8), near.Darken(0.32f));
                    var (bx, by) = Polar(1440, 390, 50, a);
                    p.Fill(Capsule(bx, by, tx, ty, 18), Hex("E8E0C8"), 0.8f);
                }
                p.Fill(Circle(1440, 390, 16), near.Darken(0.4f));
                for (var i = 0; i < 26; i++) p.Fill(RoundedRect(40 + i * 40f, 610, 10, 70, 4), near.Darken(0.28f));
                // The posts stand every 40 pixels from x 40 to 1040, so the rails from 20 to 1060
                // overhang both ends equally. A change in the number of posts needs new rail ends.
                p.Fill(Capsule(20, 595, 1060, 595, 5).Union(Capsule(20, 625, 1060, 625, 5)), near.Darken(0.28f));
                foreach (var (x, r) in new[] { (240f, 80f), (700f, 64f), (1720f, 90f) })
                    Layer(p, Circle(x, 640 - r * 0.5f, r).Union(Circle(x - r * 0.8f, 650 - r * 0.3f, r * 0.7f)).Union(Circle(x + r * 0.8f, 650 - r * 0.3f, r * 0.75f)), near.Darken(0.05f));
                Layer(p, Hills(650, 60, 7, seed + 11), near);
                break;
            }
            case Theme.Desert:
            {
                // Dunes and palms.
                foreach (var (x, h, lean) in new[] { (300f, 330f, -0.15f), (420f, 260f, 0.2f), (1560f, 300f, 0.12f) })
                {
                    // lean is sideways shift per unit of height: 330 tall at -0.15 moves the crown
                    // about 50 pixels left. The trunk's middle point takes just a fifth of that
                    // shift, so the stem starts nearly upright and bends further up.
                    var topX = x + lean * h;
                    p.Fill(Polyline(Curve((x, 660), (x + lean * h * 0.2f, 660 - h * 0.5f), (topX, 660 - h), 12), 22), Hex("8E6A44"));
                    for (var i = 0; i < 6; i++)
                    {
                        // Six fronds, 36 degrees apart, fan over half a turn. Raising the middle
                        // point of each curve and dropping its tip by 40 makes the leaves arch and
                        // droop.
                        var a = MathF.PI + i * MathF.PI / 5 + 0.1f;
                        var (tx, ty) = Polar(topX, 660 - h, 120, a);
                        var (cx2, cy2) = Polar(topX, 660 - h - 30, 70, a);
                        p.Fill(Polyline(Curve((topX, 660 - h), (cx2, cy2 - 20), (tx, ty + 40), 10), 20), Hex("6E9A50"));
                    }
                }
                Layer(p, Hills(620, 110, 3, seed + 12), near.Lighten(0.04f));
                Layer(p, Hills(670, 60, 5, seed + 13), near.Darken(0.04f));
                break;
            }
            case Theme.Ice:
            {
                // Igloos among small pines.
                foreach (var (x, r) in new[] { (420f, 110f), (1300f, 140f) })
                {
                    // Cutting the ellipse at y 650 leaves a dome on the ground, and the rounded
                    // box to its right is the entrance. They are joined first, so one rim and one
                    // set of block lines run over both.
                    var igloo = Ellipse(x, 650, r, r * 0.85f).Intersect(Strip(-1e4f, 650)).Union(RoundedRectEdges(x + r * 0.55f, 650 - r * 0.45f, x + r * 1.15f, 650, 12));
                    Layer(p, igloo, Hex("F4FAFF"));
                    for (var k = 1; k < 4; k++) p.Fill(Capsule(x - r, 650 - k * r * 0.24f, x + r * 1.2f, 650 - k * r * 0.24f, 2).Intersect(igloo), Hex("B8D4EA"));
                    p.Fill(Ellipse(x + r * 1.0f, 650, r * 0.18f, r * 0.3f).Intersect(Strip(-1e4f, 650)), Hex("4F6F8A"));
                }
                for (var i = 0; i < 5; i++)
                {
                    // The pines are painted after the igloos and can stand in front of them: the
                    // fourth falls between x 1320 and 1380, across the igloo centred at 1300.
                    var x = 150 + i * 390f + Hash(i, seed) * 60;
                    var h = 150 + Hash(i, seed + 1) * 90;
                    var tree = Triangle(x - 56, 650, x, 650 - h, x + 56, 650);
                    Layer(p, tree, Hex("5F8FB8"));
                    p.Fill(tree.Intersect(Strip(-1e4f, 650 - h * 0.7f)), Color32.White, 0.85f);
                }
                Layer(p, Hills(655, 50, 7, seed + 14), Hex("E2F0FA"));
                break;
            }
            case Theme.Volcano:
            {
                // Glowing crystals among the rocks.
                foreach (var (x, h, a) in new[] { (300f, 200f, -0.2f), (350f, 140f, 0.3f), (1250f, 240f, 0.1f), (1310f, 150f, -0.35f), (1700f, 180f, 0.2f) })
                {
                    // The shard is built upright and then turned about the middle of its foot, so
                    // it leans while staying rooted at (x, 660). The wider, faint copy goes in
                    // first as a glow around it.
                    var shard = Polygon(new[] { (x - 28f, 660f), (x - 20f, 660f - h * 0.8f), (x, 660f - h), (x + 20f, 660f - h * 0.8f), (x + 28f, 660f) }).Rotate(a, x, 660);
                    p.Fill(shard.Grow(18), Hex("B06AE0"), 0.2f);
                    Layer(p, shard, Hex("7A4AA0"));
                    p.Fill(shard.Intersect(HalfPlane(x, 0, -1, 0)), Hex("C89AF0"), 0.5f);
                }
                var rocks = new List<(float, float)> { (-50f, 730f) };
                for (var i = 0; i <= 12; i++) rocks.Add((i * 165f - 30, 610 + Hash(i, seed + 3) * 70));
                rocks.Add((LayerWidth + 50f, 730f));
                Layer(p, Polygon(rocks), near);
                break;
            }
            default:
                Near(p, palette, theme, seed);
                break;
        }
    }

    private static void WorkshopFar(Painter p, SeasonPalette palette)
    {
        // Big slow gears and pipes behind the puzzle boxes.
        foreach (var (x, y, r) in new[] { (320f, 360f, 170f), (560f, 520f, 100f), (1500f, 300f, 200f), (1220f, 560f, 90f) })
        {
            // The inner radius is 84% of the outer one, which gives 12 shallow teeth instead of a
            // star's long points. The centre hole is cut out, so the sky layer shows through it.
            var gear = Star(x, y, 12, r, r * 0.84f, 0, 0.3f).Subtract(Circle(x, y, r * 0.35f));
            Layer(p, gear, palette.Far);
            p.Fill(Ring(x, y, r * 0.6f, 8), palette.Far.Darken(0.12f));
        }
        // Both pieces share the point (900, 200) and the radius, so their round ends merge into a
        // smooth elbow. Being painted after the gears, the pipes pass in front of them.
        p.Fill(Capsule(-20, 200, 900, 200, 16).Union(Capsule(900, 200, 900, 720, 16)), palette.Far.Darken(0.08f));
        p.Fill(Capsule(1920, 460, 1700, 460, 12).Union(Capsule(1700, 460, 1700, 720, 12)), palette.Far.Darken(0.08f));
    }

    private static void WorkshopNear(Painter p, SeasonPalette palette)
    {
        // Shelves of crates and a workbench.
        var near = palette.Near;
        foreach (var (x, w, h) in new[] { (180f, 200f, 220f), (420f, 160f, 140f), (1480f, 240f, 260f), (1760f, 180f, 150f) })
        {
            var crate = RoundedRectEdges(x - w / 2, 660 - h, x + w / 2, 660, 10);
            Layer(p, crate, near);
            // The two diagonals start 14 pixels in from the corners and form a cross of planks.
            // For the first crate, which spans x 80 to 280 and y 440 to 660, this one runs from
            // (94, 454) to (266, 646).
            p.Fill(Capsule(x - w / 2 + 14, 660 - h + 14, x + w / 2 - 14, 646, 5).Intersect(crate), near.Darken(0.14f));
            p.Fill(Capsule(x - w / 2 + 14, 646, x + w / 2 - 14, 660 - h + 14, 5).Intersect(crate), near.Darken(0.14f));
        }
        var bench = RoundedRectEdges(820, 520, 1160, 550, 8).Union(RoundedRectEdges(850, 550, 880, 670, 4)).Union(RoundedRectEdges(1100, 550, 1130, 670, 4));
        Layer(p, bench, near.Darken(0.1f));
        // The floor comes last and starts at y 650, so it hides the bottoms of the crates at 660
        // and of the bench legs at 670, and nothing appears to float.
        Layer(p, RoundedRectEdges(-20, 650, LayerWidth + 20, 740, 0), near.Darken(0.18f));
    }

    /// <summary>Pixels across the foreground strip: the widest view (26 units) at the layers' 108 pixels a unit.</summary>
    public const int TuftsWidth = 2808;
    public const int TuftsHeight = 108;

    /// <summary>Grass tufts, stones and the like that sit on the floor line in front of the ground strip.</summary>
    private static void Tufts(Painter p, SeasonPalette palette, Theme theme)
    {
        const float floor = TuftsHeight - 30;
        for (var i = 0; i < 46; i++)
        {
            // Each of the 46 items stays within 15% to 85% of its own slot of about 61 pixels, so
            // neighbouring centres are at least 18 pixels apart and none is centred near the ends
            // of the strip.
            var x = (i + 0.5f + (Hash(i, 41) - 0.5f) * 0.7f) * TuftsWidth / 46f;
            // One value decides what stands here, compared with a different set of limits in each
            // theme. In Meadow, below 0.6 is grass, below 0.8 a pebble, and the rest are flowers.
            var kind = Hash(i, 42);
            var s = 0.7f + Hash(i, 43) * 0.6f;
            switch (theme)
            {
                case Theme.Meadow:
                    if (kind < 0.6f) GrassTuft(p, x, floor + 6, s, palette.GroundTop.Darken(0.12f), palette.GroundTop.Lighten(0.18f), i);
                    else if (kind < 0.8f) Pebble(p, x, floor + 6, s, Hex("A8A8B0"));
                    else
                    {
                        GrassTuft(p, x, floor + 6, s * 0.8f, palette.GroundTop.Darken(0.12f), palette.GroundTop.Lighten(0.18f), i);
                        p.Fill(Circle(x + 6, floor - 24 * s, 6 * s), Hash(i, 44) < 0.5f ? Hex("FFF7E6") : Hex("FFD23F"));
                        p.Fill(Circle(x + 6, floor - 24 * s, 2.5f * s), Hex("E8843A"));
                    }
                    break;
                case Theme.Desert:
                    if (kind < 0.45f) GrassTuft(p, x, floor + 6, s * 0.8f, Hex("B08A3E"), Hex("E0C070"), i);
                    else Pebble(p, x, floor + 6, s, palette.GroundBody.Lighten(0.1f));
                    break;
                case Theme.Ice:
                    if (kind < 0.55f)
                    {
                        // The lump is cut flat 2 pixels below its centre before it is outlined, so
                        // the rim follows the flat foot as well.
                        var lump = Ellipse(x, floor + 6, 34 * s, 16 * s).Intersect(Strip(-1e4f, floor + 8));
                        p.Fill(lump.Grow(3), Hex("9FC3E0"));
                        p.Fill(lump, Paint.Linear(0, floor - 14 * s, 0, floor + 8, Color32.White, Hex("DCEBF7")));
                    }
                    // stones only: nothing pointed, so nothing on the floor line looks like a spike
                    else Pebble(p, x, floor + 6, s * 0.8f, Hex("8FA7BD"));
                    break;
                case Theme.Volcano:
                    // These three tests are independent, not alternatives. A kind of 0.2 gives
                    // just a glowing crack, 0.38 a stone with a crack over it, and 0.8 a stone
                    // with a spark. The first two ranges overlap, so no spot stays empty.
                    if (kind > 0.35f) Pebble(p, x, floor + 6, s * 1.1f, Hex("4A3E50"));
                    if (kind < 0.4f) p.Fill(Polyline(new[] { (x - 10 * s, floor - 6 * s), (x, floor - 2 * s), (x + 8 * s, floor - 8 * s) }, 3), Palettes.Hot);
                    if (kind > 0.7f) p.Fill(Circle(x + 14, floor - 30 * s, 3), Hex("FFB43A"), 0.8f);
                    break;
                default:
                    Pebble(p, x, floor + 6, s, Hex("7D8A99"));
                    break;
            }
        }
    }

    /// <summary>
    /// Joins five blades into one shape, so the dark rim runs around the tuft and not between its
    /// blades. seed is the item's index, which varies the blades from tuft to tuft.
    /// </summary>
    private static void GrassTuft(Painter p, float x, float baseY, float s, Color32 dark, Color32 light, int seed)
    {
        var tuft = Shapes.Empty;
        for (var b = -2; b <= 2; b++)
        {
            var lean = b * 6 * s + (Hash(seed, b + 50) - 0.5f) * 6;
            // The middle blade is 1.2 times taller. At the largest s, 1.3, it rises about 56
            // pixels from the base at y 84, so it still fits in the 108-pixel strip with its
            // outline.
            var tall = (26 + 10 * Hash(seed, b + 60)) * s * (b == 0 ? 1.2f : 1f);
            tuft = tuft.Union(Triangle(x + b * 6 * s - 4 * s, baseY, x + b * 6 * s + lean, baseY - tall, x + b * 6 * s + 4 * s, baseY));
        }
        p.Fill(tuft.Grow(2.5f), dark.Darken(0.3f));
        p.Fill(tuft, Paint.Linear(0, baseY - 36 * s, 0, baseY, light, dark));
    }

    private static void Pebble(Painter p, float x, float baseY, float s, Color32 color)
    {
        // Both ellipses reach 4 s below baseY, so the stone settles slightly into the ground line.
        // Its top is at 16 s above, where the gradient starts.
        var stone = Ellipse(x, baseY - 6 * s, 16 * s, 10 * s).Union(Ellipse(x + 12 * s, baseY - 3 * s, 10 * s, 7 * s));
        p.Fill(stone.Grow(2.5f), color.Darken(0.4f));
        p.Fill(stone, Paint.Linear(0, baseY - 16 * s, 0, baseY, color.Lighten(0.2f), color.Darken(0.1f)));
        p.Fill(Ellipse(x - 4 * s, baseY - 10 * s, 6 * s, 3 * s), Color32.White, 0.35f);
    }
}
