/*
 * Paints the bomb thrower's parts for four skins and describes how they fit together. Register
 * looks up a Look for each skin, adds a builder for each part and then a composite preview
 * assembled from SetupPose, so the preview follows the pose when it changes. Every part is drawn
 * in its own pixel space with y down, and its pivot is passed to Make as a fraction; the pose
 * gives positions in world units with y up. One arm and one leg sprite serve both sides of the
 * figure, and the paint order inside each part decides what hides the joints.
 */
using Boomtoss.Engine.Graphics;
using static Boomtoss.Engine.Graphics.Shapes;
using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>
/// The bomb thrower in four looks, cut into parts for the skeletal rig: head (pivot at the neck), eye (the face,
/// pivot at its centre), body (pivot at the hips), arm (pivot at the shoulder) and leg (pivot at the hip).
/// Assembled per <see cref="SetupPose"/> the figure stands about 1.6 world units tall.
/// </summary>
public static class CharacterArt
{
    /// <summary>
    /// Each name needs an entry in Looks, since Register indexes that dictionary directly and a
    /// missing key throws.
    /// </summary>
    public static readonly string[] Skins = { "set1", "set2", "set3", "set4" };

    /// <summary>
    /// Kind selects the shapes that colours can't express: hair and headgear in Head, the brow
    /// colour in Face and the gold badge in Body. A Kind outside 1 to 4 still draws, but with a
    /// bare head, because the switch has no default.
    /// </summary>
    private sealed record Look(Color32 Skin, Color32 Shirt, Color32 Pants, Color32 Shoes, Color32 Hair, Color32 Accent, int Kind);

    private static readonly Dictionary<string, Look> Looks = new()
    {
        // Red cap kid, green headband ninja, blue miner with goggles, orange-haired girl with a bow.
        ["set1"] = new(Hex("FFD3B0"), Hex("E8443A"), Hex("3C6FD1"), Hex("5A3A2A"), Hex("6A3B1F"), Hex("E8443A"), 1),
        ["set2"] = new(Hex("E7B48C"), Hex("3FAE4F"), Hex("2F4A3A"), Hex("2B2B3A"), Hex("2B2233"), Hex("3FAE4F"), 2),
        ["set3"] = new(Hex("F5C9A0"), Hex("3D8FE0"), Hex("4A4F66"), Hex("6A4A2A"), Hex("8A5A2A"), Hex("FFC93C"), 3),
        ["set4"] = new(Hex("FFDCC0"), Hex("9B5BD6"), Hex("F28C28"), Hex("E8457A"), Hex("FF8A2B"), Hex("FF5C8A"), 4),
    };

    /// <summary>Setup pose of one skin: each part's pivot from the feet, world units, y up. The far arm and leg come first so they draw behind.</summary>
    public static IReadOnlyList<PartPlacement> SetupPose(string skin) => new[]
    {
        new PartPlacement($"char/{skin}/arm", 0.19f, 0.74f, -0.25f),
        new PartPlacement($"char/{skin}/leg", 0.1f, 0.34f),
        new PartPlacement($"char/{skin}/leg", -0.1f, 0.34f, 0f, true),
        new PartPlacement($"char/{skin}/body", 0f, 0.30f),
        new PartPlacement($"char/{skin}/head", 0f, 0.80f),
        new PartPlacement($"char/{skin}/eye", 0.03f, 1.07f),
        new PartPlacement($"char/{skin}/arm", -0.19f, 0.74f, 0.3f, true),
    };

    internal static void Register(ArtBatch batch)
    {
        foreach (var skin in Skins)
        {
            // These locals, like the foreach variable, are new in each iteration, so the lambdas
            // below keep their own skin even when they run later.
            var look = Looks[skin];
            var prefix = $"char/{skin}";
            batch.Add($"{prefix}/head", () => Head($"{prefix}/head", look));
            batch.Add($"{prefix}/eye", () => Face($"{prefix}/eye", look));
            batch.Add($"{prefix}/body", () => Body($"{prefix}/body", look));
            batch.Add($"{prefix}/arm", () => Arm($"{prefix}/arm", look));
            batch.Add($"{prefix}/leg", () => Leg($"{prefix}/leg", look));
            batch.AddComposite($"{prefix}/preview", lib => Compose($"{prefix}/preview", lib, 300 + M * 2, 390 + M * 2, 0.5f, 0.93f, SetupPose(skin)));
        }
    }

    /// <summary>
    /// Layers run from back to front: pigtails or headband tails, ears, the round head, then
    /// headgear. Eyes and mouth are absent because Face supplies them as a separate sprite. The
    /// pivot lies 4 pixels above the chin, at M + 118 + 74 - 4 = M + 188, so the head overlaps the
    /// body slightly when placed on the neck.
    /// </summary>
    private static Sprite Head(string name, Look look)
    {
        const int w = 210 + M * 2, h = 210 + M * 2;
        float cx = w * 0.5f, cy = M + 118, r = 74;
        return Make(name, w, h, p =>
        {
            // Hair and hats that sit behind the head come first.
            if (look.Kind == 4)
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    var tail = Ellipse(cx + side * 82, cy + 16, 30, 44, side * -0.4f);
                    p.Styled(tail, look.Hair);
                    p.Styled(Circle(cx + side * 66, cy - 18, 14), look.Accent, 4f);
                }
            }
            if (look.Kind == 2)
            {
                // Both ribbons start about 72 pixels from the head's centre, just inside its
                // radius of 74, so the head painted later covers their knot end.
                var tails = Polyline(new[] { (cx + 60f, cy - 40f), (cx + 98f, cy - 20f), (cx + 110f, cy + 10f) }, 16)
                    .Union(Polyline(new[] { (cx + 60f, cy - 40f), (cx + 102f, cy - 48f), (cx + 122f, cy - 28f) }, 14));
                p.Styled(tails, look.Accent);
            }
            var ear = Circle(cx - r + 4, cy + 8, 18);
            p.Styled(ear, look.Skin);
            p.Styled(ear.MirrorX(cx), look.Skin);
            var head = Circle(cx, cy, r);
            p.StyledWith(head, look.Skin, () =>
            {
                p.Fill(Ellipse(cx - 40, cy + 34, 16, 10), Hex("FF8A8A"), 0.45f);
                p.Fill(Ellipse(cx + 48, cy + 34, 16, 10), Hex("FF8A8A"), 0.45f);
            });
            switch (look.Kind)
            {
                case 1:
                {
                    // The cap is a circle 4 pixels larger than the head, cut off below cy - 22;
                    // -1e4f merely means no upper limit. The brim is painted first so that the cap
                    // overlaps its inner end.
                    var cap = Circle(cx, cy - 6, r + 4).Intersect(Strip(-1e4f, cy - 22));
                    var brim = Ellipse(cx + 52, cy - 24, 56, 13, 0.08f);
                    p.Styled(brim, look.Accent.Darken(0.15f));
                    p.StyledWith(cap, look.Accent, () => p.Fill(Circle(cx - 6, cy - 54, 16), Color32.White), gloss: true);
                    p.Styled(Circle(cx, cy - r - 2, 9), Color32.White, 4f);
                    break;
                }
                case 2:
                {
                    var hair = Circle(cx, cy - 4, r + 3).Intersect(Strip(-1e4f, cy - 34)).Union(Star(cx - 10, cy - 70, 5, 34, 18, -0.3f, 4));
                    p.Styled(hair, look.Hair);
                    // The band spans cy - 44 to cy - 22 and so covers the lower edge of the hair
                    // at cy - 34. The metal plate is centred on the band at cy - 33.
                    var band = Circle(cx, cy, r + 4).Intersect(Strip(cy - 44, cy - 22));
                    p.StyledWith(band, look.Accent, () => p.Fill(RoundedRect(cx + 4, cy - 33, 30, 16, 4), Hex("C8D0DC")));
                    break;
                }
                case 3:
                {
                    // The flat ellipse sits on the cut at cy - 18 and reaches 8 pixels further out
                    // than the dome, forming the rim.
                    var helmet = Circle(cx, cy - 2, r + 6).Intersect(Strip(-1e4f, cy - 18)).Union(Ellipse(cx, cy - 18, r + 14, 10));
                    p.StyledWith(helmet, look.Accent, () => p.Fill(Capsule(cx, cy - r, cx, cy - 30, 8).Intersect(helmet), look.Accent.Lighten(0.3f)), gloss: true);
                    foreach (var gx in new[] { cx - 26, cx + 30 })
                    {
                        p.Styled(Circle(gx, cy - 46, 20), Hex("6A4A2A"), 5f);
                        // The gradient's centre is 5 pixels up and left of the lens centre, which
                        // makes the glass look lit from that side.
                        p.Fill(Circle(gx, cy - 46, 13), Paint.Radial(gx - 5, cy - 51, 16, Hex("DDF4FF"), Hex("5AB0E8")));
                    }
                    break;
                }
                case 4:
                {
                    // Three circles straddle the straight cut at cy - 26, turning it into a
                    // scalloped hairline.
                    var fringe = Circle(cx, cy - 8, r + 2).Intersect(Strip(-1e4f, cy - 26))
                        .Union(Circle(cx - 40, cy - 30, 22)).Union(Circle(cx + 6, cy - 34, 20)).Union(Circle(cx + 48, cy - 28, 20));
                    p.Styled(fringe, look.Hair, gloss: true);
                    var bow = Triangle(cx + 40, cy - 76, cx + 84, cy - 96, cx + 80, cy - 56).Grow(6)
                        .Union(Triangle(cx + 40, cy - 76, cx + 6, cy - 100, cx + 10, cy - 60).Grow(6));
                    p.Styled(bow, look.Accent);
                    p.Styled(Circle(cx + 42, cy - 78, 11), look.Accent.Darken(0.1f), 4f);
                    break;
                }
            }
        }, 0.5f, (cy + r - 4) / h);
    }

    /// <summary>
    /// Pupils and mouth sit 4 pixels right of centre, so the figure looks to the right. This sprite
    /// lies on top of the head, where a shadow of its own would show on the skin, hence shadow:
    /// false. Outlines are made by filling a shape grown by 4 in ink and then the shape itself.
    /// </summary>
    private static Sprite Face(string name, Look look)
    {
        const int w = 130 + M * 2, h = 90 + M * 2;
        float cx = w * 0.5f, cy = M + 34;
        return Make(name, w, h, p =>
        {
            var ink = Hex("2B2140");
            foreach (var ex in new[] { cx - 26, cx + 26 })
            {
                var eye = Ellipse(ex, cy, 15, 19);
                p.Fill(eye.Grow(4), ink);
                p.Fill(eye, Color32.White);
                p.Fill(Circle(ex + 4, cy + 3, 9), ink);
                p.Fill(Circle(ex + 1, cy - 2, 4), Color32.White);
                p.Fill(Arc(ex, cy - 10, 18, 6, -MathF.PI * 0.8f, MathF.PI * 0.6f).Translate(0, -12), look.Kind == 4 ? look.Hair.Darken(0.3f) : ink);
            }
            // A confident grin.
            var mouth = Ellipse(cx + 4, cy + 42, 22, 14).Intersect(Strip(cy + 40, 1e4f));
            p.Fill(mouth.Grow(4), ink);
            p.Fill(mouth, Hex("B23A48"));
            p.Fill(Ellipse(cx + 4, cy + 52, 12, 5).Intersect(mouth), Hex("FF7A8A"));
            p.Fill(RoundedRect(cx + 4, cy + 43, 26, 5, 2).Intersect(mouth), Color32.White);
        }, shadow: false);
    }

    private static Sprite Body(string name, Look look)
    {
        const int w = 140 + M * 2, h = 140 + M * 2;
        float cx = w * 0.5f, bottom = M + 128;
        return Make(name, w, h, p =>
        {
            var torso = RoundedRectEdges(cx - 56, M + 10, cx + 56, bottom, 44).SmoothUnion(Ellipse(cx, bottom - 30, 62, 36), 14);
            p.StyledWith(torso, look.Shirt, () =>
            {
                // The trousers are a recoloured lower part of the torso, not a shape of their own.
                // Their upper edge at bottom - 34 falls within the belt, bottom - 42 to bottom -
                // 28, which is painted next and hides the seam.
                p.Fill(torso.Intersect(Strip(bottom - 34, 1e4f)), look.Pants);
                var belt = torso.Intersect(Strip(bottom - 42, bottom - 28));
                p.Fill(belt, Hex("4A3020"));
                p.Styled(RoundedRect(cx, bottom - 35, 22, 18, 4), Palettes.Gold, 3f);
                // Bandolier with little bombs: this is the one who throws them.
                var strap = Capsule(cx - 48, M + 26, cx + 44, bottom - 50, 8).Intersect(torso);
                p.Fill(strap, Hex("6A4A2A"));
                for (var i = 0; i < 3; i++)
                {
                    // The bombs sit at a quarter, half and three quarters of the strap. The 92 and
                    // the by span repeat the strap's end points (-48 to 44, M + 26 to bottom -
                    // 50), so both must change together; at t = 0.5 the bomb is at cx - 2, M + 52.
                    var t = 0.25f + i * 0.25f;
                    var bx = cx - 48 + 92 * t;
                    var by = M + 26 + (bottom - 50 - M - 26) * t;
                    p.Fill(Circle(bx, by, 9).Grow(3), Hex("1E2236"));
                    p.Fill(Circle(bx, by, 9), Hex("3D4260"));
                    p.Fill(Circle(bx - 3, by - 3, 3), Color32.White, 0.7f);
                }
                if (look.Kind == 3) p.Fill(RoundedRect(cx - 28, M + 52, 24, 8, 3), Palettes.Gold);
            });
        }, 0.5f, (bottom - 8) / h);
    }

    /// <summary>
    /// The pivot is the centre of the sleeve's rounded top, so the shoulder keeps its outline when
    /// the arm turns. The forearm goes first because the sleeve has to cover its upper end, and the
    /// hand then covers the wrist.
    /// </summary>
    private static Sprite Arm(string name, Look look)
    {
        const int w = 70 + M * 2, h = 120 + M * 2;
        float cx = w * 0.5f, top = M + 14;
        return Make(name, w, h, p =>
        {
            var sleeve = Capsule(cx, top, cx, top + 50, 19);
            var forearm = Capsule(cx, top + 40, cx, top + 78, 14);
            p.Styled(forearm, look.Skin);
            p.Styled(sleeve, look.Shirt);
            var hand = Circle(cx, top + 88, 20);
            p.Styled(hand, Color32.White, gloss: true);
            p.Fill(Capsule(cx - 10, top + 78, cx - 6, top + 94, 2), Hex("B8BCD0"));
        }, 0.5f, top / h);
    }

    /// <summary>
    /// The leg stands left of the sprite's middle to leave room for the toe, which reaches cx + 46,
    /// so the horizontal pivot is cx / w and not 0.5. The pivot is 6 pixels below the centre of the
    /// leg's rounded top, which leaves some trouser above the hip for the body to overlap.
    /// </summary>
    private static Sprite Leg(string name, Look look)
    {
        const int w = 100 + M * 2, h = 90 + M * 2;
        float cx = M + 40, top = M + 4;
        return Make(name, w, h, p =>
        {
            var leg = Capsule(cx, top + 4, cx, top + 56, 18);
            p.Styled(leg, look.Pants);
            var shoe = Ellipse(cx + 12, top + 70, 34, 16).Union(RoundedRectEdges(cx - 22, top + 64, cx + 46, top + 86, 8));
            // The sole is the part of the shoe below top + 80, a strip 6 pixels high that follows
            // the shoe's outline.
            p.StyledWith(shoe, look.Shoes, () => p.Fill(shoe.Intersect(Strip(top + 80, 1e4f)), Color32.White, 0.9f), gloss: true);
        }, cx / w, (top + 10) / h);
    }
}
