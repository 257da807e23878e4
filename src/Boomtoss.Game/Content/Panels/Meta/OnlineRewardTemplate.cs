/*
 * Builds the chest button for the menu and wires it to an OnlineReward component, which receives
 * the button, the animation, the countdown label and the badge in its fields. A press goes through
 * UiButton to RewardOnlineGift. The chest's look is driven by clips: SkeletonAnimation plays one,
 * and UiFigurePose turns its name into one of two pictures.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The online-gift chest that sits on the menu, with its countdown and its badge.</summary>
internal static class OnlineRewardTemplate
{
    private const int D = UiKit.Depth.Menu + 6;

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "OnlineReward");
        root.Transform.LocalPosition = new Vector3(-840, 250, 0);
        var plate = UiKit.Image(root, "Plate", "ui/button_round", Vector2.Zero, new Vector2(170, 170), D);
        var picture = UiKit.Image(root, "Chest", "ui/chest_closed", new Vector2(0, 6), new Vector2(130, 115), D + 1);
        var button = root.AddComponent<UiButton>();
        // The press area follows the plate, 170 by 170, and not the smaller chest picture on it.
        button.HitSize = plate.Size;
        button.HandlerName = "RewardOnlineGift";
        var online = root.AddComponent<OnlineReward>();
        button.AddListener(online.RewardOnlineGift);
        online.Collider = button;

        var anim = root.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = ChestRig.Chest;
        anim.StartingAnimation = "idle";
        anim.UnscaledTime = true;
        online.Animation = anim;
        var pose = root.AddComponent<UiFigurePose>();
        pose.Source = anim;
        pose.Picture = picture;
        // The keys are clip names of ChestRig.Chest and must match them exactly, or the picture
        // will not follow the animation.
        pose.SpriteByClip["idle"] = "ui/chest_closed";
        pose.SpriteByClip["gift2"] = "ui/chest_open";

        var frame = UiKit.Image(root, "TimeFrame", "ui/badge", new Vector2(0, -100), new Vector2(200, 56), D + 2);
        frame.Type = UiSpriteType.Sliced;
        frame.SliceBorder = 26;
        // Starts empty and is a child of the frame, so it moves and hides with it.
        online.TimeLeftLabel = UiKit.Text(frame.SceneObject, "lbTimeLeft", "", new Vector2(0, 2), 34, D + 3, new Vector2(185, 44), UiKit.Gold);

        var badge = UiKit.Image(root, "Notification", "ui/badge", new Vector2(62, 62), new Vector2(54, 54), D + 4);
        badge.Color = new Color(0.93f, 0.29f, 0.24f, 1);
        UiKit.Text(badge.SceneObject, "Mark", "!", new Vector2(0, 2), 40, D + 5, new Vector2(40, 46));
        badge.SceneObject.SetActive(false);
        online.Notification = badge.SceneObject;
        return root;
    }
}
