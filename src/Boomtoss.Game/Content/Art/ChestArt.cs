/*
 * Registers the closed and open chest sprites and holds the painting routine they share, which the
 * chest icon calls as well at a smaller scale. Register only hands factories to the batch, so
 * nothing is painted at that point. Chest works from back to front, and lid, base and latch are
 * all placed relative to the seam at cy, so moving cy moves the whole chest.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>The treasure chest, shared by the level prop and the reward screens.</summary>
internal static class ChestArt
{
    private static readonly Color32 ChestWood = Hex("B0622E");
    private static readonly Color32 Trim = Hex("FFC93C");

    public static void Register(ArtBatch batch)
    {
        batch.Add("ui/chest_closed", () => Make("ui/chest_closed", 260 + M * 2, 230 + M * 2, p => Chest(p, M + 130, M + 128, 1.2f, false)));
        // The seam is 50 pixels lower than in the closed sprite and the canvas 50 taller, which
        // makes room for the raised lid and keeps the same space under the base.
        batch.Add("ui/chest_open", () => Make("ui/chest_open", 260 + M * 2, 280 + M * 2, p => Chest(p, M + 130, M + 178, 1.2f, true)));
    }

    /// <summary>A chest centred horizontally on cx, its lid seam at cy; <paramref name="s"/> scales the 200-pixel design.</summary>
    public static void Chest(Painter p, float cx, float cy, float s, bool open)
    {
        float hw = 100 * s, baseH = 80 * s, lidH = 62 * s;
        if (open)
        {
            // Glow and coins spilling up out of it.
            p.Fill(Circle(cx, cy - 20 * s, 120 * s), Paint.Radial(cx, cy - 20 * s, 120 * s, Hex("FFF3B0").WithAlpha(0.9f), Hex("FFD34A").WithAlpha(0f)));
            var lid = RoundedRectEdges(cx - hw, cy - lidH * 2.1f, cx + hw, cy - lidH * 1.25f, 16 * s);
            p.StyledWith(lid, ChestWood.Darken(0.15f), () => p.Fill(Strip(-1e4f, 1e4f).Intersect(lid).Intersect(HalfPlane(cx - 16 * s, 0, -1, 0)).Intersect(HalfPlane(cx + 16 * s, 0, 1, 0)), Trim));
            p.Fill(RoundedRectEdges(cx - hw + 10 * s, cy - 18 * s, cx + hw - 10 * s, cy + 4 * s, 10 * s), Hex("4A2410"));
            for (var i = 0; i < 7; i++)
            {
                var x = cx + (i - 3) * 24 * s;
                // Heaps the coins towards the middle: i = 0 and 6 give cy - 16 * s, while i = 3
                // gives cy - 60 * s.
                var y = cy - 16 * s - (i % 2) * 14 * s - (3 - Math.Abs(i - 3)) * 10 * s;
                UiArt.CoinShape(p, x, y, 20 * s);
            }
        }
        // Painted after the glow and coins so that the base covers whatever hangs below the seam.
        var body = RoundedRectEdges(cx - hw, cy, cx + hw, cy + baseH, 14 * s);
        p.StyledWith(body, ChestWood, () =>
        {
            for (var i = 1; i < 3; i++) p.Fill(Capsule(cx - hw, cy + i * baseH / 3, cx + hw, cy + i * baseH / 3, 2f * s).Intersect(body), ChestWood.Darken(0.35f));
            foreach (var x in new[] { cx - hw * 0.72f, cx + hw * 0.72f })
                p.Fill(RoundedRect(x, cy + baseH * 0.5f, 20 * s, baseH + 10, 0).Intersect(body), Trim);
        });
        if (!open)
        {
            var lid = RoundedRectEdges(cx - hw, cy - lidH, cx + hw, cy + 4 * s, 30 * s).Intersect(Strip(cy - lidH, cy + 4 * s));
            // The box runs 30 * s below the seam and the strip cuts it at cy + 4 * s, leaving
            // round top corners and a flat lower edge that overlaps the base.
            lid = RoundedRectEdges(cx - hw, cy - lidH, cx + hw, cy + 30 * s, 34 * s).Intersect(Strip(cy - lidH - 10, cy + 4 * s));
            p.StyledWith(lid, ChestWood.Lighten(0.05f), () =>
            {
                foreach (var x in new[] { cx - hw * 0.72f, cx + hw * 0.72f })
                    p.Fill(RoundedRect(x, cy - lidH * 0.5f, 20 * s, lidH + 20, 0).Intersect(lid), Trim);
            }, gloss: true);
        }
        // Spans cy - 14 * s to cy + 26 * s, so it has to come after both lid and base to lie
        // across them.
        var latch = RoundedRect(cx, cy + 6 * s, 34 * s, 40 * s, 8 * s);
        p.Styled(latch, Trim, 5f);
        p.Fill(Circle(cx, cy + 2 * s, 6 * s), Hex("5A3A10"));
        p.Fill(Capsule(cx, cy + 2 * s, cx, cy + 14 * s, 3 * s), Hex("5A3A10"));
    }
}
