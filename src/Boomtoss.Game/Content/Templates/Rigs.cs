/*
 * Builds the skeletons in code: bones with their offsets, slots that show pictures, skins that map
 * a picture name to an art path, and clips made of timed keys and named events. Each builder sits
 * behind a Lazy, so it runs when its property is first read and later reads return the same
 * object; a change to that object reaches all who use the rig. BuildMonster and BuildBoss both add
 * their common clips through MonsterClips, and Breathe gives several rigs the same idle motion.
 * Skin, clip and event names are plain strings that other code looks up, so renaming one means
 * renaming it there too.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Game.Content.Art;

namespace Boomtoss.Game.Content.Templates;

/// <summary>
/// The skeletons of the player, the cannon, the monsters and the boss. Each rig is built once and shared by
/// every copy; the clips carry the animation events the components listen for.
/// </summary>
public static class Rigs
{
    private static readonly Lazy<SkeletonData> CharacterRig = new(BuildCharacter);
    private static readonly Lazy<SkeletonData> CannonRig = new(BuildCannon);
    /// <summary>
    /// Four separate rigs, one per season, with season s at index s - 1. Each has its own Lazy, so
    /// reading one season does not build the others.
    /// </summary>
    private static readonly Lazy<SkeletonData>[] PellorMonsterRigs =
        Enumerable.Range(1, 4).Select(s => new Lazy<SkeletonData>(() => BuildMonster("monster/enm" + s, null))).ToArray();
    /// <summary>
    /// One rig with six skins instead of six rigs: the base art is enm1 and skin set3, for example,
    /// takes its parts from monster/ruff/set3.
    /// </summary>
    private static readonly Lazy<SkeletonData> RuffMonsterRig = new(() => BuildMonster("monster/enm1", Enumerable.Range(1, 6).Select(i => ("set" + i, "monster/ruff/set" + i)).ToArray()));
    private static readonly Lazy<SkeletonData> PuzzleMonsterRig = new(() => BuildMonster("monster/puzzle", null));
    private static readonly Lazy<SkeletonData> BossRig = new(BuildBoss);
    private static readonly Lazy<SkeletonData> RemainsRig = new(BuildRemains);
    private static readonly Lazy<SkeletonData> BannerRig = new(BuildBanner);

    public static SkeletonData Character => CharacterRig.Value;
    public static SkeletonData Cannon => CannonRig.Value;
    /// <summary>
    /// Out-of-range seasons are clamped instead of throwing: 0 gives the first rig and 9 the
    /// fourth.
    /// </summary>
    public static SkeletonData PellorMonster(int season) => PellorMonsterRigs[Math.Clamp(season, 1, 4) - 1].Value;
    public static SkeletonData RuffMonster => RuffMonsterRig.Value;
    public static SkeletonData PuzzleMonster => PuzzleMonsterRig.Value;
    public static SkeletonData Boss => BossRig.Value;
    public static SkeletonData Remains => RemainsRig.Value;
    public static SkeletonData Banner => BannerRig.Value;

    private static SkeletonData BuildCharacter()
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        // Placed as the art's own setup pose (feet at 0.8 below the root); a slot with no size shows its
        // picture at the picture's own size, pinned at its pivot.
        d.AddBone("body", "root", new Vector2(0, -0.5f));
        // Offsets are relative to the parent: the body is 0.5 below the root and the head 0.5
        // above the body, so the head's pivot is level with the root.
        d.AddBone("head", "body", new Vector2(0, 0.5f));
        d.AddBone("arm", "body", new Vector2(0.19f, 0.44f), -14f);
        // The scale of -1 in x mirrors this leg, so both legs can use the one "leg" picture.
        d.AddBone("leg_l", "root", new Vector2(-0.1f, -0.46f), 0, 0, new Vector2(-1, 1));
        d.AddBone("leg_r", "root", new Vector2(0.1f, -0.46f));
        d.AddSlot("leg_l", "leg_l", "leg", Vector2.Zero);
        d.AddSlot("leg_r", "leg_r", "leg", Vector2.Zero);
        d.AddSlot("body", "body", "body", Vector2.Zero);
        d.AddSlot("head", "head", "head", Vector2.Zero);
        d.AddSlot("eye", "head", "eye", Vector2.Zero, new Vector2(0.03f, 0.27f));
        d.AddSlot("arm", "arm", "arm", Vector2.Zero);
        for (int s = 1; s <= 4; s++)
            foreach (var part in new[] { "head", "body", "arm", "leg", "eye" })
                d.SetSkinAttachment("set" + s, part, $"char/set{s}/{part}");

        // Grows from a twentieth of full size, overshoots at 0.6 s, squashes on landing at 0.8 s
        // together with the step sound, and is at rest by 1.0 s. end_portal comes after that, just
        // before the clip ends.
        d.AddAnimation("portal_in", 1.2f)
            .Event(0.05f, "soundportal").Event(0.8f, "soundstep").Event(1.15f, "end_portal")
            .Bone("root").Size(0, 0.05f, 0.05f).Size(0.6f, 1.15f, 0.9f).Size(0.8f, 0.95f, 1.05f).Size(1.0f, 1, 1);
        Breathe(d.AddAnimation("idle", 1.6f).Bone("body"));
        Breathe(d.AddAnimation("idle_gun", 1.6f).Bone("body"));
        // The attack event falls on the key where the arm has swung from -70 to 80, so the throw
        // matches the picture; moving one means moving the other. end_attack is kept just inside
        // the 0.5 s length.
        var attack = d.AddAnimation("attack", 0.5f).Event(0.25f, "attack").Event(0.48f, "end_attack");
        attack.Bone("arm").Rot(0, 0).Rot(0.15f, -70).Rot(0.25f, 80).Rot(0.5f, 0);
        attack.Bone("body").Size(0, 1, 1).Size(0.15f, 1.06f, 0.94f).Size(0.3f, 0.96f, 1.05f).Size(0.5f, 1, 1);
        // Same two event names as "attack", so a listener can treat both clips alike; only the
        // times and the motion differ, here a short pull back of the arm.
        var gun = d.AddAnimation("attack_gun", 0.4f).Event(0.15f, "attack").Event(0.38f, "end_attack");
        gun.Bone("arm").Move(0, 0, 0).Move(0.15f, -0.08f, 0).Move(0.4f, 0, 0);
        // Ends at -8 degrees, not 0, so the last frame leaves the body leaning.
        d.AddAnimation("hit", 0.4f).Event(0.35f, "hit").Bone("body").Rot(0, 0).Rot(0.1f, -18).Rot(0.4f, -8);
        // First and last keys are equal, so the head can sway in a loop without a jump.
        d.AddAnimation("stun", 1f).Bone("head").Rot(0, -10).Rot(0.5f, 10).Rot(1f, -10);
        var win = d.AddAnimation("win", 0.8f);
        // A hop: up 0.35 at 0.3 s and down at 0.6 s. The body is wide and low on the ground,
        // narrow and tall in the air, and back to normal size by 0.8 s.
        win.Bone("root").Move(0, 0, 0).Move(0.3f, 0, 0.35f).Move(0.6f, 0, 0).Size(0, 1.1f, 0.9f).Size(0.3f, 0.92f, 1.1f).Size(0.6f, 1.1f, 0.9f).Size(0.8f, 1, 1);
        win.Bone("arm").Rot(0, 0).Rot(0.3f, 120).Rot(0.8f, 0);
        var lose = d.AddAnimation("lose", 1.2f);
        lose.Bone("head").Rot(0, -15).Rot(0.6f, -25).Rot(1.2f, -15);
        lose.Bone("body").Size(0, 1, 0.95f).Size(0.6f, 1.02f, 0.92f).Size(1.2f, 1, 0.95f);
        d.AddAnimation("portal_out", 0.8f).Bone("root").Size(0, 1, 1).Size(0.2f, 1.1f, 0.9f).Size(0.8f, 0.02f, 0.02f);
        d.AddAnimation("start_cannon", 0.6f).Bone("arm").Rot(0, 0).Rot(0.2f, -50).Rot(0.6f, 0);
        return d;
    }

    /// <summary>
    /// Widens by 3% and lowers by 3% at the middle, then returns, so it loops smoothly. The last
    /// key is at 1.6 s, so callers give their clip that same length.
    /// </summary>
    private static void Breathe(BoneTimeline bone) =>
        bone.Size(0, 1, 1).Size(0.8f, 1.03f, 0.97f).Size(1.6f, 1, 1);

    private static SkeletonData BuildCannon()
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        // the carriage's trunnion sits under the barrel's rear (the barrel turns about (0.35, 0.05)), its wheels on the ground
        d.AddBone("base", "root", new Vector2(0.35f, 0.02f));
        // The picture's size in pixels divided by pixels per unit gives the slot's size in world
        // units.
        d.AddSlot("base", "base", "base", new Vector2(CannonArt.BaseWidth, CannonArt.BaseHeight) / CannonArt.BasePixelsPerUnit);
        // All three skins show the same carriage. They still have to exist by name, because the
        // barrel picks its picture from the skin's name.
        for (int s = 1; s <= 3; s++) d.SetSkinAttachment("cannon_set" + s, "base", "cannon/base");
        Breathe(d.AddAnimation("idle", 1.6f).Bone("base"));
        d.AddAnimation("load_bullet", 0.3f).Bone("base").Size(0, 1, 1).Size(0.15f, 1.08f, 0.92f).Size(0.3f, 1, 1);
        // The shot leaves at 0.1 s, the moment the carriage is furthest back (0.12) and most
        // squashed; it then rolls forward to rest at 0.4 s.
        d.AddAnimation("attack", 0.4f).Event(0.1f, "attack").Event(0.35f, "end_attack")
            .Bone("base").Move(0, 0, 0).Move(0.1f, -0.12f, 0).Move(0.4f, 0, 0).Size(0.1f, 1.1f, 0.9f).Size(0.4f, 1, 1);
        d.AddAnimation("win", 0.8f).Bone("base").Size(0, 1, 1).Size(0.4f, 1.05f, 0.95f).Size(0.8f, 1, 1);
        d.AddAnimation("lose", 1.2f).Bone("base").Rot(0, 0).Rot(0.6f, -4).Rot(1.2f, 0);
        return d;
    }

    /// <summary>
    /// The art argument is the folder of the base look and also the prefix of the limb and mouth
    /// picture names. With null skins the monster has only that look.
    /// </summary>
    private static SkeletonData BuildMonster(string art, (string Skin, string Look)[]? skins)
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        d.AddBone("body", "root", new Vector2(0, 0.05f));
        d.AddBone("limb_l", "body", new Vector2(-0.42f, -0.1f));
        d.AddBone("limb_r", "body", new Vector2(0.42f, -0.1f));
        d.AddBone("mouth", "body", new Vector2(0, -0.14f));
        d.AddSlot("limb_l", "limb_l", art + "/limb", new Vector2(0.3f, 0.22f));
        d.AddSlot("limb_r", "limb_r", art + "/limb", new Vector2(0.3f, 0.22f));
        d.AddSlot("body", "body", "body", new Vector2(1.1f, 1.1f));
        d.AddSlot("mouth", "mouth", art + "/mouth_idle", new Vector2(0.36f, 0.2f));
        d.SetSkinAttachment("default", "body", art + "/body");
        // a skin swaps every part for its look's own, so no part keeps the base look's colour
        if (skins != null)
            foreach (var (skin, look) in skins)
            {
                d.SetSkinAttachment(skin, "body", look + "/body");
                // mouth_scared fills no slot at the start, but the fright clips switch the mouth
                // to it, so it needs an entry too. For set3, monster/enm1/limb becomes
                // monster/ruff/set3/limb.
                foreach (var part in new[] { "/limb", "/mouth_idle", "/mouth_scared" }) d.SetSkinAttachment(skin, art + part, look + part);
            }
        MonsterClips(d, art);
        return d;
    }

    /// <summary>
    /// The art prefix must be the one the rig's skins were built with, since the scared mouth is
    /// named by its full path and a skin finds its own version by that name.
    /// </summary>
    private static void MonsterClips(SkeletonData d, string art)
    {
        Breathe(d.AddAnimation("idle", 1.6f).Bone("body"));
        for (int i = 1; i <= 5; i++)
        {
            // Each idle is 0.2 s longer and sways a little more than the one before. For i = 2 the
            // length is 1.6 s, the event fires at 1.59 s, and at 0.8 s the body is 1.02 by 0.98
            // and tilted 4 degrees; odd numbers tilt the other way.
            float len = 1.2f + 0.2f * i;
            var idle = d.AddAnimation("idle" + i, len).Event(len - 0.01f, "end_idle_ruffwing");
            idle.Bone("body").Size(0, 1, 1).Size(len / 2, 1 + 0.01f * i, 1 - 0.01f * i).Size(len, 1, 1).Rot(0, 0).Rot(len / 2, i % 2 == 0 ? 4 : -4).Rot(len, 0);
        }
        var scary = d.AddAnimation("scary", 0.6f).Event(0.02f, "soundscary").Attachment(0, "mouth", art + "/mouth_scared");
        // Shakes between -5 and 5 degrees and ends on its starting angle, so a repeat does not
        // jerk.
        scary.Bone("body").Rot(0, -5).Rot(0.15f, 5).Rot(0.3f, -5).Rot(0.45f, 5).Rot(0.6f, -5);
        scary.Bone("limb_l").Rot(0, 40).Rot(0.3f, 60).Rot(0.6f, 40);
        scary.Bone("limb_r").Rot(0, -40).Rot(0.3f, -60).Rot(0.6f, -40);
        // the second fright is a jump: squash, stretch up, land and squash again
        var scary2 = d.AddAnimation("scary2", 0.7f).Event(0.02f, "soundscary").Attachment(0, "mouth", art + "/mouth_scared");
        // The root stays down until 0.12 s for the squash, peaks at 0.45 high at 0.35 s and lands
        // at 0.55 s, where the second squash is timed. Shift the move and size keys together.
        scary2.Bone("root").Move(0, 0, 0).Move(0.12f, 0, 0).Move(0.35f, 0, 0.45f).Move(0.55f, 0, 0)
            .Size(0, 1, 1).Size(0.12f, 1.2f, 0.8f).Size(0.3f, 0.85f, 1.2f).Size(0.55f, 1.25f, 0.78f).Size(0.7f, 1, 1);
    }

    /// <summary>The boss skin of a Pellor season (1 to 4).</summary>
    public static string BossSkin(int season) => "boss" + season;

    private const int ArtMargin = HouseStyle.Margin;

    private static SkeletonData BuildBoss()
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        d.AddBone("body", "root", new Vector2(0, 0.02f));
        d.AddBone("arm_l", "body", new Vector2(-0.95f, -0.1f));
        d.AddBone("arm_r", "body", new Vector2(0.95f, -0.1f));
        d.AddBone("head", "body", new Vector2(0, 0.55f));
        // Slot sizes follow the art's own proportions, so no part is squashed.
        var k = MonsterArt.BossUnitsPerPixel;
        // Turns a picture's size in pixels into world units. Callers add the art margin twice,
        // once for each side, because the pictures include that border.
        Vector2 Size(int w, int h) => new(w * k, h * k);
        d.AddSlot("arm_l", "arm_l", "monster/boss/arm", Size(200 + ArtMargin * 2, 270 + ArtMargin * 2));
        d.AddSlot("arm_r", "arm_r", "monster/boss/arm_r", Size(200 + ArtMargin * 2, 270 + ArtMargin * 2));
        d.AddSlot("body", "body", "monster/boss/body", Size(MonsterArt.BossBodyWidth, MonsterArt.BossBodyHeight));
        // The eye sits 0.25 below the head bone, which is 0.55 above the body bone, so it ends up
        // 0.3 above the body's centre.
        d.AddSlot("eye", "head", "monster/boss/eye", Size(340 + ArtMargin * 2, 170 + ArtMargin * 2), new Vector2(0, -0.25f));
        d.AddSlot("mouth", "body", "monster/boss/mouth", Size(220 + ArtMargin * 2, 160 + ArtMargin * 2), new Vector2(0, -0.3f));
        // one skin per season: every part of the season-1 look maps to the same part of that season's look
        for (int season = 1; season <= MonsterArt.BossLooks.Count; season++)
        {
            var look = MonsterArt.BossLooks[season - 1];
            foreach (var part in new[] { "arm", "arm_r", "body", "eye", "mouth", "mouth_scared" })
                d.SetSkinAttachment(BossSkin(season), "monster/boss/" + part, look + "/" + part);
        }
        MonsterClips(d, "monster/boss");
        var attack = d.AddAnimation("attack", 1.1f).Event(0.5f, "attack").Event(1.05f, "end_attack");
        attack.Bone("body").Size(0, 1, 1).Size(0.4f, 1.12f, 0.88f).Size(0.55f, 0.9f, 1.12f).Size(1.1f, 1, 1);
        // The arms turn in mirror image: back to 70 degrees by 0.3 s, then down to -40 by 0.4 s,
        // when attack2 fires. It closes with the same end_attack event as the first attack.
        var slam = d.AddAnimation("attack2", 1f).Event(0.4f, "attack2").Event(0.95f, "end_attack");
        slam.Bone("arm_l").Rot(0, 0).Rot(0.3f, 70).Rot(0.4f, -40).Rot(1f, 0);
        slam.Bone("arm_r").Rot(0, 0).Rot(0.3f, -70).Rot(0.4f, 40).Rot(1f, 0);
        return d;
    }

    private static SkeletonData BuildRemains()
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        d.AddSlot("remains", "root", "remains", new Vector2(1f, 0.6f), new Vector2(0, -0.25f));
        // Burnt remains look the same for each monster, but the skins carry the monsters' names,
        // so one can be chosen by name without a special case.
        for (int s = 1; s <= 4; s++) d.SetSkinAttachment("enm" + s, "remains", "monster/burnt");
        d.SetSkinAttachment("default", "remains", "monster/burnt");
        d.AddAnimation("idle", 1f).Bone("root").Size(0, 1.1f, 0.6f).Size(0.3f, 1, 1).Size(1f, 1, 1);
        return d;
    }

    private static SkeletonData BuildBanner()
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        d.AddSlot("figure", "root", "figure", new Vector2(2.2f, 2.2f));
        for (int s = 1; s <= 4; s++) d.SetSkinAttachment("set" + s, "figure", $"char/set{s}/head");
        d.SetSkinAttachment("may_bay", "figure", "bomb/rocket");
        // Pops up from nothing to 1.15, settles at full size by 0.45 s, holds until 2.2 s and
        // shrinks to nothing at 2.5 s.
        d.AddAnimation("show", 2.5f).Bone("root").Size(0, 0, 0).Size(0.3f, 1.15f, 1.15f).Size(0.45f, 1, 1).Size(2.2f, 1, 1).Size(2.5f, 0, 0);
        return d;
    }
}
