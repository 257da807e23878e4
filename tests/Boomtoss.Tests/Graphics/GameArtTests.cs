/*
 * Checks the painted art set against what the game expects of it: the agreed names exist and are
 * visible, skinned monsters use their own parts, cannon barrels match their bombs, and outlines
 * keep a tint. The tests read one library that is painted on first use and shared with other test
 * classes, so they must not change its pictures. The name check takes its list from ContractNames,
 * the skin check walks rig slots through a Skeleton, and the colour check reduces each picture to
 * one hue.
 */
using Xunit;
using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;
using Boomtoss.Game.Content.Templates;

namespace Boomtoss.Tests.Graphics;

[RunsLong(2)]
public class GameArtTests
{
    private static Lazy<SpriteLibrary> Library => PaintedArt.Library;

    /// <summary>The names the rest of the game refers to; renaming one breaks someone else's code.</summary>
    private static IEnumerable<string> ContractNames()
    {
        // Stacked loops pair each skin with each part: 4 skins by 5 parts give 20 names, from
        // char/set1/head to char/set4/eye.
        foreach (var skin in new[] { "set1", "set2", "set3", "set4" })
        foreach (var part in new[] { "head", "body", "arm", "leg", "eye" })
            yield return $"char/{skin}/{part}";
        foreach (var n in new[] { "cannon/cannon_set1", "cannon/cannon_set2", "cannon/cannon_set3", "cannon/base" }) yield return n;
        var monsterParts = new[] { "body", "eye", "mouth_idle", "mouth_scared", "limb" };
        var looks = new[] { "monster/enm1", "monster/enm2", "monster/enm3", "monster/enm4", "monster/puzzle" }
            .Concat(Enumerable.Range(1, 6).Select(i => $"monster/ruff/set{i}"));
        // Each of the 11 looks (5 named, 6 ruff sets) gives its whole figure and its 5 parts, 66
        // names in all.
        foreach (var look in looks)
        {
            yield return look;
            foreach (var part in monsterParts) yield return $"{look}/{part}";
        }
        // Bosses are listed by their parts alone; unlike the looks above, the whole figure is not
        // asked for here.
        foreach (var boss in MonsterArt.BossLooks)
        foreach (var part in new[] { "body", "horn", "eye", "mouth", "mouth_scared", "arm", "arm_r" })
            yield return $"{boss}/{part}";
        yield return "monster/burnt";
        foreach (var n in new[] { "pellor0", "pellor1", "pellor2", "pellor3", "red", "yellow", "blue", "grenade", "rocket", "fuse_spark" })
            yield return $"bomb/{n}";
        foreach (var n in new[]
                 {
                     "block/wood", "block/wood_plank", "block/wood_crack1", "block/wood_crack2", "block/stone", "block/stone_crack1",
                     "block/stone_crack2", "block/ice", "block/ice_crack1", "block/ice_crack2", "block/metal", "barrel/round",
                     "barrel/horizontal", "barrel/rocket", "prop/saw", "prop/spike", "prop/laser_emitter", "prop/laser_beam",
                     "prop/switch_off", "prop/switch_on", "prop/gear", "prop/balloon", "prop/chest", "prop/box", "prop/portal_in",
                     "prop/portal_out", "prop/gun", "prop/bullet", "prop/killzone", "prop/rope", "prop/container", "prop/giftbox", "prop/plane",
                 })
            yield return n;
        for (var s = 1; s <= 4; s++)
        {
            yield return $"ground/season{s}";
            yield return $"wall/season{s}";
            yield return $"ui/season{s}";
            yield return $"ui/avatar{s}";
        }
        foreach (var bg in new[] { "bg/menu", "bg/ss1", "bg/ss2", "bg/ss3", "bg/ss4", "bg/ruffwing" })
        foreach (var layer in new[] { "sky", "far", "near" })
            yield return $"{bg}/{layer}";
        foreach (var n in new[] { "flash", "ring", "smoke", "spark", "debris_wood", "debris_stone", "debris_ice", "fire", "dot", "dot_gold", "star_particle", "coin_small" })
            yield return $"fx/{n}";
        foreach (var n in new[] { "green", "orange", "blue", "red", "grey" })
        {
            yield return $"ui/button_{n}";
            yield return $"ui/button_{n}_pressed";
        }
        foreach (var n in new[]
                 {
                     "panel", "ribbon", "button_round", "badge", "coin", "star_full", "star_empty", "padlock", "hand", "page_dot_on",
                     "page_dot_off", "progress_bg", "progress_fill", "logo", "wheel", "wheel_pointer", "chest_closed", "chest_open",
                     "mode_pellor", "mode_ruffwing", "mode_puzzle", "flag_generic",
                 })
            yield return $"ui/{n}";
        foreach (var icon in new[]
                 {
                     "pause", "play", "replay", "next", "home", "levels", "settings", "sound_on", "sound_off", "music_on", "music_off",
                     "vibrate_on", "vibrate_off", "shop", "spin", "gift", "chest", "calendar", "mission", "leaderboard", "video", "close",
                     "back", "boost", "grenade", "aimdot", "airstrike", "bomb", "check", "star", "lock", "share", "rate", "mail", "facebook_like",
                 })
            yield return $"ui/icon_{icon}";
    }

    [Fact]
    public void Every_contract_name_is_painted_with_visible_pixels_and_a_sane_pivot()
    {
        // Problems are gathered and reported together, so one run names every bad picture instead
        // of stopping at the first.
        var problems = new List<string>();
        foreach (var name in ContractNames())
        {
            var sprite = Library.Value.Get(name);
            // A missing sprite has no image or pivot to look at, so the checks below are skipped
            // for it.
            if (sprite is null) { problems.Add($"{name}: missing"); continue; }
            if (!sprite.Image.HasVisiblePixels()) problems.Add($"{name}: blank");
            // A pivot is a fraction of the picture's size; 0 and 1, its very edges, are still
            // accepted.
            if (sprite.PivotX is < 0 or > 1 || sprite.PivotY is < 0 or > 1) problems.Add($"{name}: pivot {sprite.PivotX},{sprite.PivotY}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<string, string, string> MonsterSkins()
    {
        var data = new TheoryData<string, string, string>();
        // BossLooks counts from 0 and seasons from 1, so season 1 takes BossLooks[0]. With the 6
        // ruff sets this makes 10 cases.
        for (var season = 1; season <= 4; season++) data.Add("boss", Rigs.BossSkin(season), MonsterArt.BossLooks[season - 1]);
        for (var set = 1; set <= 6; set++) data.Add("ruffwing", "set" + set, "monster/ruff/set" + set);
        return data;
    }

    /// <summary>A skinned monster shows only its own look's parts (no season-1 limb or mouth left on another look), all of them painted.</summary>
    [Theory]
    [MemberData(nameof(MonsterSkins))]
    public void Every_part_of_a_skinned_monster_comes_from_its_own_look(string rig, string skin, string look)
    {
        var data = rig == "boss" ? Rigs.Boss : Rigs.RuffMonster;
        var skeleton = new Boomtoss.Engine.Animation.Skeleton(data);
        // The skin must be known to the rig, or the slots below would be judged on some other
        // look.
        Assert.True(skeleton.SetSkin(skin));
        skeleton.SetSlotsToSetupPose();
        AllFromLook();
        // the fright swaps the mouth: the scared one must be the look's own too
        foreach (var key in data.Animations["scary"].AttachmentKeys) skeleton.SetAttachment(key.Slot, key.Attachment);
        // The same check again in the frightened pose, since a skin may be complete at rest and
        // still lack the scared mouth.
        AllFromLook();

        void AllFromLook()
        {
            // Each slot must show something in both poses: a slot that resolves to no sprite fails
            // the test.
            for (var i = 0; i < data.Slots.Count; i++)
            {
                var sprite = skeleton.ResolveSprite(i);
                Assert.NotNull(sprite);
                // The slash matters: without it the look monster/boss would also accept
                // monster/boss2/body.
                Assert.StartsWith(look + "/", sprite);
                Assert.NotNull(Library.Value.Get(sprite));
            }
        }
    }

    /// <summary>Colour selector N loads bomb colour N and gives the cannon skin N + 1: the barrel must wear that bomb's colour.</summary>
    [Theory]
    [InlineData(0, "red")]
    [InlineData(1, "yellow")]
    [InlineData(2, "blue")]
    public void The_cannon_barrel_wears_the_colour_of_the_bomb_it_fires(int colour, string bomb)
    {
        float barrel = DominantHue(Library.Value.Get("cannon/cannon_set" + (colour + 1))!.Image);
        float expected = DominantHue(Library.Value.Get("bomb/" + bomb)!.Image);
        float apart = MathF.Abs(barrel - expected);
        // Hue is a circle, so the shorter way round counts: 352.5 and 7.5 differ by 345, but are
        // 360 - 345 = 15 apart and pass. As DominantHue answers in steps of 15, the barrel may be
        // at most one band away from the bomb.
        Assert.True(MathF.Min(apart, 360 - apart) <= 15, $"the {bomb} bomb's cannon is hue {barrel}, the bomb hue {expected}");
    }

    /// <summary>The middle of the 15-degree hue band that holds most of a picture's strongly coloured pixels.</summary>
    private static float DominantHue(Image image)
    {
        // 24 bands of 15 degrees cover the full 360.
        var bands = new int[24];
        // Pixels holds four bytes for each pixel, in the order red, green, blue, alpha.
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            float r = image.Pixels[i] / 255f, g = image.Pixels[i + 1] / 255f, b = image.Pixels[i + 2] / 255f;
            float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
            // Leaves out see-through, dark and greyish pixels, such as soft edges and outlines. It
            // also protects the division below: a pure grey has max - min = 0, which is under 0.35
            // * max, so d is never 0.
            if (image.Pixels[i + 3] < 200 || max < 0.25f || max - min < 0.35f * max) continue;
            float d = max - min;
            // The remainder keeps its sign in C#, so reds leaning to blue come out negative: r 1,
            // g 0, b 0.5 gives 60 * -0.5 = -30.
            float hue = max == r ? 60 * ((g - b) / d % 6) : max == g ? 60 * ((b - r) / d + 2) : 60 * ((r - g) / d + 4);
            // Adding 360 first brings negative hues into range: -30 becomes 330, and 330 / 15 is
            // band 22.
            bands[(int)((hue + 360) % 360 / 15)]++;
        }
        // On a tie the lowest band wins. Band 22 gives 22 * 15 + 7.5 = 337.5; a picture with no
        // counted pixel gives 7.5, the same as band 0.
        return Array.IndexOf(bands, bands.Max()) * 15 + 7.5f;
    }

    /// <summary>
    /// Compares sets, so a name listed but not painted fails just as one painted but not listed;
    /// order and repeats do not count.
    /// </summary>
    [Fact]
    public void Names_lists_exactly_what_BuildAll_paints() =>
        Assert.Equal(GameArt.Names().ToHashSet(), Library.Value.All.Select(s => s.Name).ToHashSet());

    [Fact]
    public void Sprite_outline_is_a_shade_of_the_fill_not_black()
    {
        // The pixel just outside a block's fill is the house outline.
        var stone = Library.Value.Get("block/stone")!.Image;
        // Halfway along the width keeps clear of the corners; row 1 is one pixel in from the edge.
        var rim = stone.GetPixel(stone.Width / 2, 1);
        // The three channels add up to at most 765, so the outline must average more than 20 per
        // channel.
        Assert.True(rim.R + rim.G + rim.B > 60, $"outline {rim} is too close to black");
        Assert.True(rim.B >= rim.R, $"outline {rim} lost the stone's cool tint");
    }
}
