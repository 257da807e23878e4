/*
 * Builds the chest panel around a TreasureReward component on the root: the chest and its
 * clip-driven picture, four prize icons, an amount label, and the claim buttons. The glow, the
 * prize icons and the button group start inactive and are handed to the component, while the
 * settle and rise tweens start disabled. Multiplier makes the four video buttons, which share one
 * place, and Shine makes the turning glow. The root itself begins at zero scale and is brought up
 * by its pop tween.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The treasure chest: it shakes, opens, lifts its prize out, and offers a plain and a video claim.</summary>
internal static class TreasureTemplate
{
    private const int D = UiKit.Depth.Overlay;

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PaneltreasureReward");
        UiKit.Blocker(root, D);
        var chest = root.AddComponent<TreasureReward>();
        UiKit.EscapeAndEnter(root, D, chest.ClaimKey);
        UiKit.Ribbon(root, "TREASURE!", new Vector2(0, 420), 640, D + 3);

        UiKit.Frame(root, "Frame", new Vector2(0, -10), new Vector2(940, 880), D + 1);
        chest.Glow = Shine(root, new Vector2(0, 150), D + 2);
        chest.Glow.SetActive(false);

        var chestObject = UiKit.Node(root, "Chest", new Vector2(0, 0));
        var picture = UiKit.Image(chestObject, "Picture", "ui/chest_closed", Vector2.Zero, new Vector2(360, 318), D + 4);
        var anim = chestObject.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = ChestRig.Chest;
        anim.StartingAnimation = "idle";
        anim.UnscaledTime = true;
        chest.Animation = anim;
        // once open the chest settles back a little to give the prize the stage
        var settle = chestObject.AddComponent<TweenScale>();
        settle.From = Vector3.One;
        settle.To = new Vector3(0.8f, 0.8f, 1);
        settle.Duration = 0.3f;
        settle.Enabled = false;
        var pose = chestObject.AddComponent<UiFigurePose>();
        pose.Source = anim;
        pose.Picture = picture;
        pose.SpriteByClip["idle"] = "ui/chest_closed";
        // This clip keeps the closed picture; the chest is not seen open until "gift2" plays.
        pose.SpriteByClip["gift"] = "ui/chest_closed";
        pose.SpriteByClip["gift2"] = "ui/chest_open";

        // The position in this array is the prize's id: 0 and 1 are both coins, the second drawn
        // larger. PrizeIcons is filled by index and not created here, so it must already have room
        // for four entries.
        var prizes = new (string Sprite, float Size)[] { ("ui/coin", 170), ("ui/coin", 230), ("ui/icon_aimdot", 200), ("ui/icon_airstrike", 200) };
        for (int id = 0; id < prizes.Length; id++)
        {
            var icon = UiKit.Image(root, "Icontreasure" + id.ToString(CultureInfo.InvariantCulture), prizes[id].Sprite, new Vector2(0, 230), new Vector2(prizes[id].Size, prizes[id].Size), D + 6).SceneObject;
            // played in reverse: the prize rises out of the chest to its place
            var rise = icon.AddComponent<TweenPosition>();
            // From is where the icon rests, and To is the centre of the chest at (0, 0). A
            // reversed run therefore ends at the resting place, 230 above the chest.
            rise.From = new Vector3(0, 230, 0);
            rise.To = new Vector3(0, 0, 0);
            rise.Duration = 0.45f;
            rise.Method = EaseMethod.EaseIn; // reversed, this eases out
            rise.Enabled = false;
            icon.SetActive(false);
            chest.PrizeIcons[id] = icon;
        }
        chest.PrizeAmountLabel = UiKit.Text(root, "LabelSL", "", new Vector2(0, -200), 88, D + 7, new Vector2(500, 100), UiKit.Gold);
        chest.PrizeAmountLabel.SceneObject.AddComponent<CountUpLabel>();

        var group = UiKit.Node(root, "GroupBtnClaim", new Vector2(0, -340));
        chest.GroupBtnClaim = group;
        chest.ButtonClaim = UiKit.Button(group, "ButtonClaim", "BtnClaim", chest.BtnClaim, ButtonColor.Green, new Vector2(-210, 0), new Vector2(340, 124), D + 8, "check", "CLAIM").SceneObject;
        // All four multiplier buttons stand at (210, 0), so one at a time may be active. Their
        // object names matter too: ShowMultiplierButton is given "btnx2" below, which is the name
        // set here, and the fields are filled before that call.
        chest.BtnX2 = Multiplier(group, "btnx2", "x2", chest.BtnClaimX2);
        chest.BtnX3 = Multiplier(group, "btnx3", "x3", chest.BtnClaimX3);
        chest.BtnX5 = Multiplier(group, "btnx5", "x5", chest.BtnClaimX5);
        chest.BtnX10 = Multiplier(group, "btnx10", "x10", chest.BtnClaimX10);
        // the online gift keeps this choice
        chest.ShowMultiplierButton("btnx2");
        // Hides the plain claim and the multiplier together; the choice of multiplier made above
        // is kept for when the group is shown.
        group.SetActive(false);

        // Enabled here so that it plays without a call from elsewhere. The zero scale set below
        // keeps the panel from showing at full size before the tween's first step.
        var pop = UiKit.Pop(root, 0.35f);
        pop.Enabled = true;
        root.Transform.LocalScale = Vector3.Zero;
        return root;
    }

    /// <summary>
    /// The caption also makes the handler name: "x2" gives "BtnClaimX2", the name of the method
    /// passed in, so caption and handler have to be changed together.
    /// </summary>
    private static SceneObject Multiplier(SceneObject parent, string name, string caption, Action handler)
    {
        var b = UiKit.Button(parent, name, "BtnClaim" + caption.ToUpperInvariant(), handler, ButtonColor.Orange, new Vector2(210, 0), new Vector2(340, 124), D + 8, "video", "CLAIM " + caption);
        return b.SceneObject;
    }

    private static SceneObject Shine(SceneObject parent, Vector2 at, int depth)
    {
        var shine = UiKit.Node(parent, "EFX", at);
        var glow = UiKit.Image(shine, "Glow", "ui/star_full", Vector2.Zero, new Vector2(640, 640), depth);
        glow.Color = new Color(1, 0.92f, 0.45f, 0.4f);
        for (int i = 0; i < 8; i++)
        {
            // Spark i sits at i * 45 degrees and is turned by the same angle. Spark 2, at 90
            // degrees, lands at (0, 240), directly above the centre.
            float a = i * MathF.Tau / 8;
            var s = UiKit.Image(shine, "Spark" + i.ToString(CultureInfo.InvariantCulture), "ui/star_full", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 240, new Vector2(56, 56), depth + 1);
            s.Transform.LocalRotation = i * 45;
        }
        var turn = shine.AddComponent<TweenRotation>();
        // A turn from 0 to 360 ends in the pose it started from, so the loop runs on without a
        // jump.
        turn.From = 0;
        turn.To = 360;
        turn.Duration = 10f;
        turn.Style = TweenStyle.Loop;
        turn.Method = EaseMethod.Linear;
        return shine;
    }
}
