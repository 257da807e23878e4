/*
 * Builds the logo sprite by walking along the word with a running x, asking Letter for each shape
 * and painting a stack of offset copies to give it halo, rim, face and bevel. The letter at index
 * 1 is painted as a bomb instead. Spacing comes from the advances table, which also sets the
 * canvas width, so letters and canvas stay in step.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>The title "BOOMTOSS" drawn as chunky stroked letters (no font needed); the first O is a lit bomb.</summary>
internal static class LogoArt
{
    private const float LetterHeight = 170f;
    private const float Stroke = 40f;

    public static void Register(ArtBatch batch) => batch.Add("ui/logo", Logo);

    private static Sprite Logo()
    {
        const string word = "BOOMTOSS";
        // An advance is the letter's box plus 40 pixels of spacing, which is why 40 is taken off
        // below. They add up to 1275 here, making the canvas 1335 + M * 2 wide.
        var advances = word.Select(ch => ch switch { 'M' => 190f, 'T' => 150f, 'O' => 165f, 'S' => 150f, _ => 140f }).ToArray();
        var width = (int)(advances.Sum() + 60 + M * 2);
        var height = (int)(LetterHeight + 150 + M * 2);
        return Make("ui/logo", width, height, p =>
        {
            var x = M + 40f;
            for (var i = 0; i < word.Length; i++)
            {
                // Letters hop up and down and lean a little, like they were tossed.
                var top = M + 80 + (i % 2 == 0 ? 0 : 16);
                // Cycles through -0.05, 0 and 0.05 radians.
                var tilt = (i % 3 - 1) * 0.05f;
                var letter = Letter(word[i], x, top, advances[i] - 40).Rotate(tilt, x + advances[i] * 0.4f, top + LetterHeight * 0.5f);
                if (i == 1)
                {
                    var ball = Circle(x + (advances[i] - 40) * 0.5f, top + LetterHeight * 0.5f, LetterHeight * 0.52f);
                    p.Fill(ball.Grow(16), Color32.White);
                    p.StyledWith(ball, Hex("3D4260"), () => p.HazardBand(ball, Strip(top + LetterHeight * 0.55f, top + LetterHeight * 0.75f), 24), gloss: true, outline: 8f);
                    var cx = x + (advances[i] - 40) * 0.5f;
                    p.Styled(RoundedRect(cx + 36, top - 4, 44, 30, 7, 0.5f), Hex("9AA3B5"), 6f);
                    var fuse = Curve((cx + 46, top - 16), (cx + 54, top - 60), (cx + 92, top - 62));
                    p.Fill(Polyline(fuse, 16), Hex("7A5A30"));
                    p.Fill(Polyline(fuse, 9), Hex("E8C48A"));
                    p.Fill(Star(cx + 96, top - 62, 8, 30, 11, 0.2f, 2), Hex("FFB020"));
                    p.Fill(Star(cx + 96, top - 62, 8, 17, 7, 0.6f, 1), Hex("FFF6C0"));
                }
                else
                {
                    // Widest copy first: the rim covers 9 of the halo's 16 pixels, so 7 stay
                    // white.
                    p.Fill(letter.Grow(16), Color32.White);
                    p.Fill(letter.Grow(9), Hex("7A2A0A"));
                    p.Fill(letter, Paint.Linear(0, top, 0, top + LetterHeight, Hex("FFE45C"), Hex("FF8A1E")));
                    // Removing a copy moved up by 10 leaves only the lower edges, which become the
                    // shaded underside.
                    p.Fill(letter.Subtract(letter.Translate(0, -10)), Hex("D8561A"), 0.9f);
                    var inner = letter.Grow(-8);
                    // The same trick on a shrunken letter, with the copy moved down and right,
                    // leaves a highlight along the upper left edges.
                    p.Fill(inner.Subtract(inner.Translate(6, 8)), Color32.White, 0.7f);
                }
                x += advances[i];
            }
        });
    }

    /// <summary>A letter as strokes inside a box of the given width and the shared height.</summary>
    private static Shape Letter(char ch, float left, float top, float width)
    {
        var h = LetterHeight;
        var half = Stroke * 0.5f;
        // Centre lines of the strokes, inset by half a stroke so that the painted edges meet the
        // box. M here is the local middle height and hides the M used in Logo.
        float L = left + half, R = left + width - half, T = top + half, B = top + h - half, M = top + h * 0.5f;
        switch (ch)
        {
            case 'B':
            {
                var stem = Capsule(L, T, L, B, half);
                // The half circle runs from the top line round to the middle line and touches R at
                // its widest. The lower bowl does the same from middle to bottom, shifted 4 pixels
                // further right.
                var upper = Polyline(new[] { (L, T) }.Concat(ArcPoints(R - (M - T) * 0.5f, (T + M) * 0.5f, (M - T) * 0.5f, (M - T) * 0.5f, -MathF.PI / 2, MathF.PI / 2, 12)).Concat(new[] { (L, M) }).ToList(), Stroke);
                var lower = Polyline(new[] { (L, M) }.Concat(ArcPoints(R - (B - M) * 0.5f + 4, (M + B) * 0.5f, (B - M) * 0.5f, (B - M) * 0.5f, -MathF.PI / 2, MathF.PI / 2, 12)).Concat(new[] { (L, B) }).ToList(), Stroke);
                return stem.Union(upper).Union(lower);
            }
            case 'O':
                // Outer and inner radii differ by one full stroke both ways, so the wall is 40
                // pixels thick at the sides, top and bottom.
                return Ellipse((L + R) * 0.5f, M, (R - L) * 0.5f + half, h * 0.5f).Subtract(Ellipse((L + R) * 0.5f, M, (R - L) * 0.5f - half, h * 0.5f - Stroke));
            case 'M':
                return Polyline(new[] { (L, B), (L, T), ((L + R) * 0.5f, M + 10), (R, T), (R, B) }, Stroke);
            case 'T':
                return Capsule(L - 6, T, R + 6, T, half).Union(Capsule((L + R) * 0.5f, T, (L + R) * 0.5f, B, half));
            case 'S':
            {
                var cx = (L + R) * 0.5f;
                var rx = (R - L) * 0.5f;
                // Runs anticlockwise from the right over the top and left, ending at (cx, M). The
                // lower arc starts at that same point and turns clockwise, so the joined list is
                // one unbroken stroke.
                var upper = ArcPoints(cx, (T + M) * 0.5f, rx, (M - T) * 0.5f, -0.25f, -MathF.PI * 1.5f, 18);
                var lower = ArcPoints(cx, (M + B) * 0.5f, rx, (B - M) * 0.5f, -MathF.PI / 2, MathF.PI - 0.25f, 18);
                return Polyline(upper.Concat(lower).ToList(), Stroke);
            }
            default:
                // A character without a case becomes a solid block the size of its box.
                return RoundedRectEdges(left, top, left + width, top + h, 12);
        }
    }
}
