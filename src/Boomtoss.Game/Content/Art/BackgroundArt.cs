/*
 * Queues three paint jobs for each of six backdrops: a sky gradient, a far layer and a near layer.
 * Register only stores closures; the pictures are painted when the batch runs, several at once, so
 * each paint method draws only on the Painter it is handed. Sky, Far and Near choose their motif
 * by theme and build the land from Clouds, Hills and Layer, working from back to front because
 * later fills cover earlier ones. The scattered positions and sizes come from Hash with fixed
 * seeds, so a backdrop looks the same on each run.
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
    /// Gives a layer 720 / 108 = 6.67 world units of height. Far and Near place scenery at literal
    /// heights with y growing downwards, so changing this value moves the bottom edge but not the
    /// scenery.
    /// </summary>
    public const int LayerHeight = 720;
    private const int SkyWidth = 512;
    private const int SkyHeight = 288;

    // The view is 1920 canvas units = 17.8 world units wide at 108 canvas units a world unit.
    private const float LayerPixelsPerUnit = 108f;
    /// <summary>
    /// 288 / 10 = 28.8 pixels a unit makes the sky 10 units high and 512 / 28.8 = 17.8 wide, which
    /// matches the layers with far fewer pixels.
    /// </summary>
    private const float SkyPixelsPerUnit = SkyHeight / 10f;

    /// <summary>
    /// Far and Near have no default case, so a theme added here gives empty layers until both
    /// handle it; Sky paints everything but Volcano as day.
    /// </summary>
    private enum Theme { Meadow, Desert, Ice, Volcano, Sky }

    public static void Register(ArtBatch batch)
    {
        foreach (var (name, palette, theme) in new[]
                 {
                     ("bg/menu", Palettes.Menu, Theme.Meadow), ("bg/ss1", Palettes.Season1, Theme.Meadow), ("bg/ss2", Palettes.Season2, Theme.Desert),
                     ("bg/ss3", Palettes.Season3, Theme.Ice), ("bg/ss4", Palettes.Season4, Theme.Volcano), ("bg/ruffwing", Palettes.RuffWing, Theme.Sky),
                 })
        {
            batch.Add($"{name}/sky", () => Make($"{name}/sky", SkyWidth, SkyHeight, p => Sky(p, palette, theme), shadow: false, pixelsPerUnit: SkyPixelsPerUnit));
            // The length of the name is the seed: 7 for bg/menu and 6 for bg/ss1, so the two
            // meadows differ in layout, and a rename to another length reshuffles the scenery.
            // Pivot y is measured from the top, so 1 is the bottom edge.
            batch.Add($"{name}/far", () => Make($"{name}/far", LayerWidth, LayerHeight, p => Far(p, palette, theme, name.Length), 0.5f, 1f, false, LayerPixelsPerUnit));
            batch.Add($"{name}/near", () => Make($"{name}/near", LayerWidth, LayerHeight, p => Near(p, palette, theme, name.Length), 0.5f, 1f, false, LayerPixelsPerUnit));
        }
    }

    private static void Sky(Painter p, SeasonPalette palette, Theme theme)
    {
        var all = RoundedRectEdges(-2, -2, SkyWidth + 2, SkyHeight + 2, 0);
        p.Fill(all, Paint.Linear(0, 0, 0, SkyHeight, palette.SkyTop, palette.SkyBottom));
        var sunX = theme == Theme.Volcano ? SkyWidth * 0.78f : SkyWidth * 0.22f;
        var glow = theme == Theme.Volcano ? Hex("FF8A5C") : Hex("FFF6C8");
        // The gradient reaches zero alpha at 160, the radius of the circle itself, so the glow
        // ends without a visible rim.
        p.Fill(Circle(sunX, SkyHeight * 0.3f, 160), Paint.Radial(sunX, SkyHeight * 0.3f, 160, glow.WithAlpha(0.55f), glow.WithAlpha(0f)));
        if (theme == Theme.Volcano)
        {
            // The second Hash argument gives each property of a star its own sequence. Stars stay
            // in the top 60% of the sky, with radii from 0.8 to 2.2.
            for (var i = 0; i < 40; i++)
                p.Fill(Circle(Hash(i, 1) * SkyWidth, Hash(i, 2) * SkyHeight * 0.6f, 0.8f + Hash(i, 3) * 1.4f), Color32.White, 0.5f + Hash(i, 4) * 0.4f);
            // Cutting a slightly smaller disc, moved right and up, out of the moon leaves a
            // crescent.
            p.Fill(Circle(sunX, SkyHeight * 0.28f, 22).Subtract(Circle(sunX + 10, SkyHeight * 0.25f, 19)), Hex("FFF0D8"), 0.95f);
        }
        else
        {
            p.Fill(Circle(sunX, SkyHeight * 0.3f, 26), Hex("FFFBE6"), 0.9f);
        }
    }

    private static void Clouds(Painter p, Color32 color, float y, int seed, int count, float scale, float opacity)
    {
        for (var i = 0; i < count; i++)
        {
            // Each cloud keeps to its own slot, between 0.3 and 0.8 of the way across, which
            // spreads them out. With five clouds a slot is 384 wide, so the first lies between x
            // 115 and 307.
            var x = (i + 0.3f + Hash(i, seed) * 0.5f) * LayerWidth / count;
            var cy = y + Hash(i, seed + 1) * 120;
            var s = scale * (0.7f + Hash(i, seed + 2) * 0.6f);
            // The puffs are joined into one shape before filling, so a partly transparent cloud
            // has no darker patches where they overlap.
            var cloud = Ellipse(x, cy, 110 * s, 34 * s)
                .Union(Circle(x - 50 * s, cy - 16 * s, 42 * s))
                .Union(Circle(x + 10 * s, cy - 36 * s, 56 * s))
                .Union(Circle(x + 64 * s, cy - 12 * s, 38 * s));
            p.Fill(cloud, Paint.Linear(0, cy - 90 * s, 0, cy + 34 * s, color, color.Darken(0.08f)), opacity);
        }
    }

    private static Shape Hills(float baseY, float amplitude, int count, int seed)
    {
        var shape = RoundedRectEdges(-100, baseY, LayerWidth + 100, LayerHeight + 40, 0);
        // Runs one hump past each end so that the hills do not stop short at the image sides. A
        // hump peaks 0.65 r above baseY: with baseY 470 and amplitude 170, r is 136 to 238 and the
        // peaks lie between y 382 and 315.
        for (var i = -1; i <= count; i++)
        {
            var x = (i + Hash(i, seed) * 0.6f) * LayerWidth / count;
            var r = amplitude * (0.8f + Hash(i, seed + 1) * 0.6f);
            shape = shape.Union(Ellipse(x, baseY + r * 0.35f, r * 1.6f, r));
        }
        return shape;
    }

    private static void Layer(Painter p, Shape shape, Color32 color)
    {
        // Flat tone with a soft lit rim: depth without competing with the outlined playfield.
        var b = shape.Bounds;
        // Starts the gradient at the shape's top, but no higher than the image, so a shape that
        // sticks out above does not spend part of its range out of sight.
        p.Fill(shape, Paint.Linear(0, Math.Max(b.Top, 0), 0, LayerHeight, color.Lighten(0.06f), color.Darken(0.1f)));
        // Subtracting a copy moved 8 pixels down leaves a thin band along the edges that face up,
        // which becomes the lit rim.
        p.Fill(shape.Subtract(shape.Translate(0, 8)), color.Lighten(0.22f), 0.7f);
    }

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
                foreach (var (x, size) in new[] { (420f, 260f), (700f, 180f), (1500f, 220f) })
                    Layer(p, Triangle(x - size, 600, x, 600 - size * 0.9f, x + size, 600), far.Darken(0.06f));
                // Painted after the pyramids because the hill body starts at y 560 and hides their
                // flat bases at 600.
                Layer(p, Hills(560, 110, 4, seed), far);
                break;
            }
            case Theme.Ice:
            {
                Clouds(p, Color32.White, 90, seed, 4, 1f, 0.7f);
                var peaks = new List<(float, float)> { (-50f, LayerHeight + 10f) };
                // Even points are valleys between y 440 and 560, odd points are peaks between 300
                // and 440. The ranges do not overlap, so the zigzag holds for any seed.
                for (var i = 0; i <= 12; i++) peaks.Add((i * 170f - 40, i % 2 == 0 ? 560 - Hash(i, seed) * 120 : 300 + Hash(i, seed + 3) * 140));
                peaks.Add((LayerWidth + 50f, LayerHeight + 10f));
                var mountains = Polygon(peaks);
                Layer(p, mountains, far);
                // Keeps only what lies above y 420, so a peak that ends lower than that gets no
                // snow. The huge negative top means no upper limit.
                p.Fill(mountains.Intersect(Strip(-1e4f, 420)), Color32.White, 0.75f);
                break;
            }
            case Theme.Volcano:
            {
                var cone = Polygon(new[] { (700f, LayerHeight + 10f), (1060f, 250f), (1180f, 250f), (1560f, LayerHeight + 10f) }).Grow(20);
                // Has to come before the cone, which then covers the lower part of the glow and
                // leaves the light standing above the crater.
                p.Fill(Circle(1120, 230, 200), Paint.Radial(1120, 230, 200, Palettes.Hot.WithAlpha(0.45f), Palettes.Hot.WithAlpha(0f)));
                Layer(p, cone, far);
                p.Fill(Polyline(new[] { (1110f, 260f), (1090f, 360f), (1130f, 450f), (1100f, 560f) }, 16), Hex("FF8A3D"), 0.8f);
                foreach (var (x, y, r) in new[] { (1080f, 170f, 50f), (1150f, 110f, 64f), (1220f, 50f, 80f) })
                    p.Fill(Circle(x, y, r), Hex("6A5A7A"), 0.45f);
                Layer(p, Hills(600, 90, 5, seed), far.Darken(0.1f));
                break;
            }
            case Theme.Sky:
            {
                Clouds(p, Hex("FFE8D8"), 420, seed, 4, 1.6f, 0.8f);
                foreach (var (x, y, s) in new[] { (380f, 260f, 1f), (1420f, 200f, 0.8f) })
                {
                    var island = Ellipse(x, y, 180 * s, 40 * s).Union(Triangle(x - 170 * s, y, x + 170 * s, y, x + 20 * s, y + 160 * s).Grow(10));
                    Layer(p, island, far);
                    Layer(p, Ellipse(x, y - 10 * s, 184 * s, 30 * s), Hex("A8D08A"));
                }
                break;
            }
        }
    }

    /// <summary>
    /// Adds offsets to the seed in most places, so that trees, clouds and hills do not repeat the
    /// pattern of the far layer. The ground is painted last to cover the feet of what stands on it.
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
                    // Bites a slanted notch out of the top to make the column look broken. At h =
                    // 300 the top block starts at y 320 and the notch reaches down to 350.
                    column = column.Subtract(Triangle(x - 60, 640 - h - 30, x + 60, 640 - h - 30, x + 30, 640 - h + 10));
                    Layer(p, column, near);
                }
                // The ellipse reaches y 710, past the rectangle's bottom at 700, so the opening
                // goes right through and leaves two legs.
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
                    // Snow covers the top 0.3 h of the tree: with h = 200 the tip is at y 420 and
                    // the snow line at 480.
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
                // Lifting every third point by 90 adds regular crags to the random ridge.
                for (var i = 0; i <= 16; i++) rocks.Add((i * 124f - 30, 520 + Hash(i, seed) * 130 - (i % 3 == 0 ? 90 : 0)));
                rocks.Add((LayerWidth + 50f, 730f));
                var ridge = Polygon(rocks);
                Layer(p, ridge, near);
                // Strip has no side limits, so the rectangle bounds it. The gradient begins at
                // 640, above the strip, so the glow already has some strength at its upper edge.
                p.Fill(Strip(670, 730).Intersect(RoundedRectEdges(-10, 0, LayerWidth + 10, 800, 0)), Paint.Linear(0, 640, 0, 720, Palettes.Hot.WithAlpha(0f), Palettes.Hot.WithAlpha(0.5f)));
                break;
            }
            case Theme.Sky:
            {
                Clouds(p, Hex("FFF3EA"), 600, seed + 4, 6, 1.9f, 0.95f);
                Layer(p, Hills(660, 60, 6, seed + 5), near);
                break;
            }
        }
    }
}
