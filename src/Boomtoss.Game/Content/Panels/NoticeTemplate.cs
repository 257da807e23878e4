/*
 * Builds the reward notice as a root object whose RewardNotice component is handed the pictures
 * and the message label, and supplies the OK handler to both the button and the keyboard binding.
 * The pictures lie on top of each other at one spot and start inactive, so whoever shows the
 * notice must activate the wanted id. PanelTemplates registers Build under the notice's resource
 * path.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>The "YOU GET" notice: one picture per notice id and an OK button.</summary>
internal static class NoticeTemplate
{
    /// <summary>
    /// Base depth: the blocker sits at D and the frame, ribbon, picture and texts stack above it
    /// from D + 1 to D + 4.
    /// </summary>
    private const int D = UiKit.Depth.Notice;
    /// <summary>Pictures by id: coin piles for 0 to 5, the three items, then chests and gifts.</summary>
    public const int IconCount = 30;

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "Panelthongbao");
        UiKit.Blocker(root, D);
        var notice = root.AddComponent<RewardNotice>();
        UiKit.EscapeAndEnter(root, D, notice.BtnOK);
        var popup = UiKit.Node(root, "KhungThongbao");
        UiKit.Frame(popup, "Frame", Vector2.Zero, new Vector2(760, 560), D + 1);
        UiKit.Ribbon(popup, "REWARD", new Vector2(0, 260), 520, D + 2);
        notice.Icon = new SceneObject?[IconCount];
        for (int id = 0; id < IconCount; id++)
        {
            // Coins grow 14 units per id, so id 0 is 110 wide and id 5 is 180. Ids 9 to 23 and 25
            // to 29 fall through to the gift.
            var (sprite, size) = id switch
            {
                <= 5 => ("ui/coin", 110f + id * 14f),
                6 => ("ui/icon_grenade", 170f),
                7 => ("ui/icon_aimdot", 170f),
                8 => ("ui/icon_airstrike", 170f),
                24 => ("ui/icon_chest", 180f),
                _ => ("ui/icon_gift", 170f),
            };
            var icon = UiKit.Image(popup, "Icon" + id, sprite, new Vector2(0, 70), new Vector2(size, size), D + 3).SceneObject;
            icon.SetActive(false);
            notice.Icon[id] = icon;
        }
        notice.MessageLabel = UiKit.Text(popup, "Labeltext", "YOU GET !", new Vector2(0, -80), 56, D + 4, new Vector2(680, 72));
        UiKit.Button(popup, "BtnOK", "BtnOK", notice.BtnOK, ButtonColor.Green, new Vector2(0, -200), new Vector2(280, 104), D + 4, "check", "OK");
        var pop = UiKit.Pop(popup);
        pop.Enabled = true;
        // Starts the popup at zero size, so it stays unseen until the pop enabled above scales it
        // up.
        popup.Transform.LocalScale = Vector3.Zero;
        return root;
    }
}
