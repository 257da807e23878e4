/*
 * Queues and paints the blocks, their crack overlays, and the ground and wall pieces of the four
 * seasons. Register gives the batch a name and a drawing function for each image, and the painters
 * build shapes with Inner and colour them from Palettes or a SeasonPalette. A block goes from a
 * dark outline to a lit body and then to surface detail, so the order of fills matters. Ground and
 * Wall instead keep to periods that fit their image size, because those pieces repeat side by side
 * or one above another.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>
/// Blocks, crack overlays, ground strips and walls. Blocks fill their image edge to edge (no shadow margin) so the
/// host can stretch a sprite exactly over its collider; crack overlays share the block's size.
/// </summary>
internal static class BlockArt
{
    public const int BlockSize = 216;

    /// <summary>
    /// The plank is twice as wide and half as tall as a block, 432 by 108. The names are built from
    /// the material, stage and season, so a change to a name's pattern changes what callers must
    /// ask for.
    /// </summary>
    public static void Register(ArtBatch batch)
    {
        batch.Add("block/wood", () => Make("block/wood", BlockSize, BlockSize, WoodCrate, shadow: false));
        batch.Add("block/wood_plank", () => Make("block/wood_plank", BlockSize * 2, BlockSize / 2, WoodPlank, shadow: false));
        batch.Add("block/stone", () => Make("block/stone", BlockSize, BlockSize, StoneBlock, shadow: false));
        batch.Add("block/ice", () => Make("block/ice", BlockSize, BlockSize, IceBlock, shadow: false));
        batch.Add("block/metal", () => Make("block/metal", BlockSize, BlockSize, MetalBlock, shadow: false));
        foreach (var (material, dark, light) in new[]
                 {
                     ("wood", Hex("5A3414"), Hex("E8B77E")),
                     ("stone", Hex("3E4150"), Hex("D8DBE3")),
                     ("ice", Hex("4F8FB8"), Hex("FFFFFF")),
                 })
        {
            for (var stage = 1; stage <= 2; stage++)
            {
                var name = $"block/{material}_crack{stage}";
                // A for loop has one variable for all its passes, so a lambda that ran after the
                // loop would see stage as 3. The copy fixes the value for this entry, as n does
                // for season below.
                var s = stage;
                // The seed comes from the length of the name: 28 for wood, 35 for stone, 21 for
                // ice. A new material with as many letters as an existing one would get the same
                // crack pattern.
                var seed = material.Length * 7;
                batch.Add(name, () => Make(name, BlockSize, BlockSize, p => Cracks(p, s, dark, light, seed, material == "ice"), shadow: false));
            }
        }
        for (var season = 1; season <= 4; season++)
        {
            var palette = Palettes.ForSeason(season);
            var n = season;
            // The second pivot value is 0, the top edge, where the background layers pass 1 for
            // the bottom, so the strip hangs down from its position.
            batch.Add($"ground/season{n}", () => Make($"ground/season{n}", 512, 216, p => Ground(p, palette, n), 0.5f, 0f, shadow: false));
            batch.Add($"wall/season{n}", () => Make($"wall/season{n}", 216, 432, p => Wall(p, palette, n), shadow: false));
            // the earth under the strip, in the colour its foot ends in: it fills a window taller than the canvas
            var deep = palette.GroundBody.Darken(0.25f);
            // A flat tile is enough for a single colour, and the rectangle runs 4 pixels past each
            // side so that the borders are fully covered. The colour must stay equal to the end of
            // the gradient in Ground, or a line would show where the two meet.
            batch.Add($"ground/season{n}/deep", () => Make($"ground/season{n}/deep", 16, 16, p => p.Fill(RoundedRectEdges(-4, -4, 20, 20, 0), deep), 0.5f, 0f, shadow: false));
        }
    }

    private static Shape Inner(float w, float h, float inset, float radius) => RoundedRectEdges(inset, inset, w - inset, h - inset, radius);

    private static void WoodCrate(Painter p)
    {
        const float s = BlockSize;
        var wood = Palettes.Wood;
        var dark = HouseStyle.OutlineOf(wood);
        var outer = Inner(s, s, 3, 16);
        // The body is inset by 3 and the outline grows it by 3, so the rim ends exactly at the
        // image border. Change the two numbers together, or the block will no longer fill its
        // collider.
        p.Fill(outer.Grow(3), dark);
        p.Fill(outer, Paint.Linear(0, 0, 0, s, wood.Lighten(0.08f), wood.Darken(0.08f)));
        // Boards inside the frame, with grain.
        var panel = Inner(s, s, 30, 6);
        p.Fill(panel, wood.Darken(0.12f));
        // The panel is 156 pixels tall, so seams at y 82 and 134 split it into three boards of 52.
        for (var i = 1; i < 3; i++) p.Fill(Capsule(32, 30 + i * 52f, s - 32, 30 + i * 52f, 2.5f), dark, 0.55f);
        WoodGrain(p, panel, 30, 30, s - 30, s - 30, 11);
        // Diagonal brace and frame.
        var brace = Capsule(44, s - 44, s - 44, 44, 15).Intersect(panel.Grow(6));
        p.Fill(brace.Grow(4), dark);
        p.Fill(brace, wood);
        p.Shading(brace, wood);
        var frame = outer.Subtract(panel);
        // This outline follows the brace and covers its edges where they come near the frame. The
        // shading after it is limited to the frame, so the panel keeps its flat tone.
        p.Fill(panel.Outline(7), dark);
        p.Shading(frame, wood);
        foreach (var (x, y) in new[] { (16f, 16f), (s - 16, 16f), (16f, s - 16), (s - 16, s - 16) })
        {
            p.Fill(Circle(x, y, 6), dark);
            p.Fill(Circle(x - 1.5f, y - 1.5f, 3), wood.Lighten(0.4f));
        }
    }

    private static void WoodPlank(Painter p)
    {
        float w = BlockSize * 2, h = BlockSize / 2f;
        var wood = Palettes.Wood;
        var dark = HouseStyle.OutlineOf(wood);
        var plank = Inner(w, h, 3, 14);
        p.Fill(plank.Grow(3), dark);
        p.Fill(plank, Paint.Linear(0, 0, 0, h, wood.Lighten(0.1f), wood.Darken(0.06f)));
        WoodGrain(p, plank, 10, 10, w - 10, h - 10, 5);
        p.Shading(plank, wood);
        foreach (var x in new[] { 26f, w - 26 })
        foreach (var y in new[] { h * 0.3f, h * 0.7f })
        {
            p.Fill(Circle(x, y, 6), dark);
            p.Fill(Circle(x - 1.5f, y - 1.5f, 2.5f), wood.Lighten(0.45f));
        }
    }

    /// <summary>
    /// Draws wavy lines and one knot inside clip. The result depends only on the arguments, and
    /// lines also seeds the knot, so the crate with 11 and the plank with 5 have it in different
    /// places.
    /// </summary>
    private static void WoodGrain(Painter p, Shape clip, float left, float top, float right, float bottom, int lines)
    {
        var grain = Palettes.WoodDark;
        var spacing = (bottom - top) / (lines + 1);
        for (var i = 1; i <= lines; i++)
        {
            var y = top + i * spacing;
            var pts = new List<(float, float)>();
            var phase = Hash(i, 3) * 6f;
            // The wave swings by 18% of the spacing, so neighbouring lines cannot touch. In the
            // crate the spacing is 156 / 12 = 13 pixels and the swing about 2.3.
            for (var x = left; x <= right; x += 12) pts.Add((x, y + MathF.Sin(x * 0.025f + phase) * spacing * 0.18f));
            var start = (int)(Hash(i, 5) * pts.Count * 0.4f);
            // Only part of each line is kept, so the grain looks broken. The crate has 14 points a
            // line: start is 0 to 5 and length 4 to 11. Take stops at the end of the list, and the
            // minimum of 2 leaves enough points for a stroke.
            var length = Math.Max(2, (int)(pts.Count * (0.35f + Hash(i, 9) * 0.5f)));
            p.Fill(Polyline(pts.Skip(start).Take(length).ToList(), 3f).Intersect(clip), grain, 0.35f);
        }
        // A knot or two.
        var kx = left + (right - left) * (0.25f + Hash(lines, 1) * 0.5f);
        var ky = top + (bottom - top) * (0.3f + Hash(lines, 2) * 0.4f);
        p.Fill(Ellipse(kx, ky, 9, 5).Outline(3).Intersect(clip), grain, 0.45f);
    }

    private static void StoneBlock(Painter p)
    {
        const float s = BlockSize;
        var stone = Palettes.Stone;
        var dark = HouseStyle.OutlineOf(stone);
        var outer = Inner(s, s, 3, 22);
        p.Fill(outer.Grow(3), dark);
        p.Fill(outer, Paint.Linear(0, 0, s, s, stone.Lighten(0.12f), stone.Darken(0.1f)));
        // Chiselled face: a bevelled inner panel and a few speckles.
        var face = Inner(s, s, 26, 14);
        p.Fill(face, stone.Lighten(0.05f));
        // Subtracting a copy moved up and left leaves the lower right edges, which are darkened.
        // The next line does the reverse for the upper left, so the face looks raised and lit from
        // the top left.
        p.Fill(face.Subtract(face.Translate(-6, -6)), stone.Darken(0.25f), 0.7f);
        p.Fill(face.Subtract(face.Translate(6, 6)), stone.Lighten(0.35f), 0.7f);
        for (var i = 0; i < 26; i++)
        {
            var x = 30 + Hash(i, 11) * (s - 60);
            var y = 30 + Hash(i, 12) * (s - 60);
            p.Fill(Circle(x, y, 2 + Hash(i, 13) * 4), Hash(i, 14) > 0.5f ? stone.Darken(0.2f) : stone.Lighten(0.3f), 0.6f);
        }
        p.Fill(Polyline(new[] { (s - 60f, 40f), (s - 48f, 58f), (s - 56f, 74f) }, 3f), dark, 0.5f);
        p.Shading(outer, stone);
    }

    private static void IceBlock(Painter p)
    {
        const float s = BlockSize;
        var ice = Palettes.Ice;
        var outer = Inner(s, s, 3, 20);
        // a deep blue rim and a saturated body keep ice readable against snow and pale skies
        p.Fill(outer.Grow(4), Hex("1F5F94"));
        p.Fill(outer, Paint.Linear(0, 0, s, s, Hex("BFEAFF"), Hex("4FA8E0")));
        // Inner facets and glints read as glass-like without a texture.
        var facet = Polygon(new[] { (30f, 30f), (s * 0.62f, 30f), (30f, s * 0.62f) });
        p.Fill(facet.Grow(4), Color32.White, 0.28f);
        p.Fill(Polygon(new[] { (s - 30f, s - 30f), (s * 0.45f, s - 30f), (s - 30f, s * 0.45f) }).Grow(4), Hex("6FB8E0"), 0.35f);
        p.Fill(Capsule(s * 0.3f, s * 0.72f, s * 0.72f, s * 0.3f, 7), Color32.White, 0.6f);
        p.Fill(Capsule(s * 0.5f, s * 0.78f, s * 0.78f, s * 0.5f, 3.5f), Color32.White, 0.5f);
        p.Fill(Star(44, 44, 4, 16, 4), Color32.White, 0.9f);
        // Part of the outline lies outside the body, so the intersection keeps just the inner part
        // and leaves the blue rim unlightened.
        p.Fill(outer.Outline(8).Intersect(outer), Color32.White, 0.35f);
        p.Shading(outer, ice);
    }

    private static void MetalBlock(Painter p)
    {
        const float s = BlockSize;
        var metal = Palettes.Metal;
        var dark = HouseStyle.OutlineOf(metal);
        var outer = Inner(s, s, 3, 14);
        p.Fill(outer.Grow(3), dark);
        p.Fill(outer, Paint.Linear(0, 0, 0, s, metal.Lighten(0.15f), metal.Darken(0.12f)));
        var plate = Inner(s, s, 24, 8);
        p.Fill(plate.Grow(3), dark, 0.6f);
        p.Fill(plate, Paint.Linear(0, 24, s, s - 24, metal.Lighten(0.25f), metal.Darken(0.05f)));
        p.Fill(Strip(-1000, 1000).Intersect(Stripes(-0.8f, 110, 26, 20)).Intersect(plate), Color32.White, 0.18f);
        // Eight rivets, at the corners and the middle of each side, sit 14 pixels in, on the
        // border between the edge and the plate that starts at 24. The highlight is shifted up and
        // left to match the light.
        foreach (var (x, y) in new[] { (14f, 14f), (s - 14, 14f), (14f, s - 14), (s - 14, s - 14), (s / 2, 14f), (s / 2, s - 14), (14f, s / 2), (s - 14, s / 2) })
        {
            p.Fill(Circle(x, y, 6.5f), dark);
            p.Fill(Circle(x - 1, y - 1, 4.5f), metal.Lighten(0.45f));
        }
        p.Shading(outer, metal);
    }

    /// <summary>
    /// Paints nothing but the cracks, so the block beneath stays visible. Stage 1 has 2 cracks of 3
    /// segments, stage 2 has 5 of 5.
    /// </summary>
    private static void Cracks(Painter p, int stage, Color32 dark, Color32 light, int seed, bool shards)
    {
        const float s = BlockSize;
        var count = stage == 1 ? 2 : 5;
        var origins = new[] { (s * 0.42f, s * 0.38f), (s * 0.64f, s * 0.66f) };
        for (var c = 0; c < count; c++)
        {
            var (ox, oy) = origins[c % 2];
            // Neither the angles nor the steps depend on stage, so the first two cracks of stage 2
            // retrace those of stage 1 and run two segments further. Keep stage out of the Hash
            // calls, or the damage would jump instead of growing.
            var angle = c * 2.3f + Hash(c, seed) * 1.4f;
            var pts = new List<(float, float)> { (ox, oy) };
            var (x, y) = (ox, oy);
            var segments = stage == 1 ? 3 : 5;
            for (var k = 0; k < segments; k++)
            {
                angle += (Hash(c, k + seed) - 0.5f) * 1.2f;
                var step = s * (0.09f + Hash(k, c + seed) * 0.07f);
                x += MathF.Cos(angle) * step;
                y += MathF.Sin(angle) * step;
                pts.Add((x, y));
            }
            var width = stage == 1 ? 5f : 7f;
            // Order gives the depth: a light copy shifted 2 pixels down and right, then the dark
            // crack, then a thin darker core.
            p.Fill(Polyline(pts.Select(q => (q.Item1 + 2, q.Item2 + 2)).ToList(), width), light, 0.7f);
            p.Fill(Polyline(pts, width), dark, 0.9f);
            p.Fill(Polyline(pts, width * 0.35f), dark.Darken(0.4f));
        }
        if (shards && stage == 2)
        {
            p.Fill(Triangle(s * 0.2f, s * 0.2f, s * 0.36f, s * 0.26f, s * 0.24f, s * 0.4f), Color32.White, 0.55f);
            p.Fill(Triangle(s * 0.7f, s * 0.75f, s * 0.84f, s * 0.8f, s * 0.74f, s * 0.9f), Color32.White, 0.55f);
        }
        if (stage == 2)
        {
            // Chipped corner: the block is nearly done for.
            p.Fill(Triangle(s - 4, 4, s - 48, 4, s - 4, 44), dark, 0.85f);
        }
    }

    private static void Ground(Painter p, SeasonPalette palette, int season)
    {
        const float w = 512, h = 216;
        var body = palette.GroundBody;
        var top = palette.GroundTop;
        p.Fill(RoundedRectEdges(-20, 40, w + 20, h + 20, 0), Paint.Linear(0, 40, 0, h, body, body.Darken(0.25f)));
        // Pebbles, each also drawn one tile over so the strip wraps without a seam.
        for (var i = 0; i < 14; i++)
        {
            var x = Hash(i, season * 31) * w;
            var y = 80 + Hash(i, season * 37) * (h - 100);
            var r = 5 + Hash(i, season * 41) * 9;
            // A pebble at x 505 with r 10 spans 491 to 519 and would be cut at 512. The copy at -7
            // draws the missing part at the left edge.
            foreach (var shift in new[] { -w, 0f, w })
            {
                var pebble = Ellipse(x + shift, y, r * 1.4f, r);
                p.Fill(pebble.Grow(2), body.Darken(0.35f), 0.8f);
                p.Fill(pebble, body.Lighten(0.12f));
            }
        }
        // Top layer with round bumps on a period that divides the width.
        var bumps = 8;
        var surface = RoundedRectEdges(-40, 26, w + 40, 66, 0);
        // Bumps are 64 pixels apart, and the extra ones at -1 and 8 fill the edges. Radii
        // alternate between 22 and 18, so bumps must stay even: then -1 matches 7 and 8 matches 0,
        // and the tiles join.
        for (var i = -1; i <= bumps; i++)
        {
            var x = i * w / bumps + w / bumps * 0.5f;
            surface = surface.Union(Circle(x, 66, 18 + (i % 2 == 0 ? 4 : 0)));
        }
        p.Fill(surface.Grow(5), HouseStyle.OutlineOf(top));
        p.Fill(surface, Paint.Linear(0, 26, 0, 90, top.Lighten(0.12f), top.Darken(0.05f)));
        p.Fill(surface.Intersect(Strip(26, 38)), top.Lighten(0.4f), 0.7f);
        if (season == 1)
        {
            for (var i = 0; i < 10; i++)
            {
                // The ten blades run from x 20 to about 481, and each stays inside the tile, so
                // they need no shifted copies. The icicles and lava seams below keep within the
                // width in the same way.
                var x = i * w / 10 + 20;
                p.Fill(Triangle(x - 8, 30, x, 10, x + 8, 30).Grow(1.5f), top.Darken(0.15f));
            }
        }
        else if (season == 3)
        {
            for (var i = 0; i < 8; i++)
            {
                var x = i * w / 8 + 30;
                p.Fill(Capsule(x, 74, x, 96 + Hash(i, 3) * 16, 5), Hex("CBE9FA"));
            }
        }
        else if (season == 4)
        {
            // Lava seams glowing through the rock.
            for (var i = 0; i < 3; i++)
            {
                var x = i * w / 3 + 60;
                var seam = Polyline(new[] { (x, 110f), (x + 30, 140f), (x + 10, 170f), (x + 44, 206f) }, 7);
                p.Fill(seam.Grow(5), Palettes.Hot, 0.35f);
                p.Fill(seam, Hex("FFB347"));
            }
        }
    }

    private static void Wall(Painter p, SeasonPalette palette, int season)
    {
        const float w = 216, h = 432;
        var c = palette.Wall;
        var mortar = c.Darken(0.45f);
        p.Fill(RoundedRectEdges(0, 0, w, h, 0), mortar);
        // Bricks on a 72-pixel course so the strip tiles vertically.
        for (var row = 0; row < 6; row++)
        {
            var offset = row % 2 == 0 ? 0f : w / 4;
            // Starting at -1 matters for the shifted rows: that brick spans x -50 to 50 and fills
            // the gap at the left edge. Bricks are 100 wide on a pitch of 108, which leaves 8
            // pixels of mortar.
            for (var col = -1; col < 3; col++)
            {
                var x0 = col * w / 2 + offset + 4;
                var brick = RoundedRectEdges(x0, row * 72 + 4, x0 + w / 2 - 8, row * 72 + 68, 10);
                var tint = Color32.Lerp(c, season == 3 ? Hex("DDEBF7") : c.Lighten(0.2f), Hash(row, col + 9) * 0.5f);
                p.Fill(brick, tint);
                p.Shading(brick, tint);
            }
        }
        // The side bands go over the finished bricks, darkening both edges so that the wall looks
        // rounded off.
        p.Fill(RoundedRectEdges(0, 0, 10, h, 0), c.Darken(0.3f), 0.6f);
        p.Fill(RoundedRectEdges(w - 10, 0, w, h, 0), c.Darken(0.3f), 0.6f);
    }
}
