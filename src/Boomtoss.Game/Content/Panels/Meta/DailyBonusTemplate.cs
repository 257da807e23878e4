/*
 * Builds the daily bonus popup: a blocker, a frame with ribbon and close button, and a grid with
 * one cell for each day of DailyBonusDay. Cell reads the day's reward to choose icon and amount,
 * and stores the parts that change in the cell's DailyBonus component. The markers for today and
 * for a claimed day are all built switched off, so a fresh popup shows every day alike until they
 * are activated. Ribbon, close button and cells then join one group for the opening animation.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The ten-day bonus: two rows of five day cells, today's with its claim button.</summary>
internal static class DailyBonusTemplate
{
    private const int D = UiKit.Depth.Overlay;
    private const string CellSprite = "ui/panel";
    private const string TodaySprite = "ui/button_orange";

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelDailyBonus");
        UiKit.Blocker(root, D);
        var panel = root.AddComponent<PanelDailyBonus>();
        // Escape leaves the popup, while Enter claims through the panel, without going through a
        // cell's own button.
        UiKit.InputLayer(root, D).Bind(Engine.Input.Key.Escape, panel.BtnBack).Bind(Engine.Input.Key.Enter, panel.ClaimToday);
        var popup = UiKit.Node(root, "Popup", new Vector2(0, -20));
        UiKit.Frame(popup, "Frame", Vector2.Zero, new Vector2(1500, 860), D + 1);
        var ribbon = UiKit.Ribbon(popup, "DAILY BONUS", new Vector2(0, 410), 680, D + 3).Transform.Parent!.SceneObject;
        var close = UiKit.RoundButton(popup, "BtnBack", "BtnBack", panel.BtnBack, "close", new Vector2(690, 380), 110, D + 6).SceneObject;
        UiKit.Text(popup, "Hint", "Come back every day for a bigger gift!", new Vector2(0, 300), 40, D + 3, new Vector2(1100, 50), UiKit.Ink).OutlineWidth = 0;

        // Ribbon and close button come first, so day i sits at index i + 2 and the cells follow in
        // day order.
        var members = new List<SceneObject?> { ribbon, close };
        for (int i = 0; i < DailyBonusDay.Days; i++)
        {
            // Five columns, filled row by row. Day index 7 gives column 2, row 1, so x = -560 +
            // 560 = 0 and y = 105 - 330 = -225. A third row would land at y = -555, below the
            // frame's lower edge at -430, so more than ten days need a new layout.
            int col = i % 5, row = i / 5;
            members.Add(Cell(popup, i, new Vector2(-560 + col * 280, 105 - row * 330)));
        }
        var group = root.AddComponent<ScaleAnimGroup>();
        group.Members = members.ToArray();
        group.DelayStep = 0.03f;
        panel.ShowMotion = group;
        return root;
    }

    private static SceneObject Cell(SceneObject parent, int id, Vector2 pos)
    {
        var sprite = UiKit.Image(parent, "Day" + N(id), CellSprite, pos, new Vector2(250, 300), D + 2);
        sprite.Type = UiSpriteType.Sliced;
        sprite.SliceBorder = 50;
        var cell = sprite.SceneObject;
        var day = cell.AddComponent<DailyBonus>();
        day.ID = id;
        day.Cell = sprite;
        day.CellSprite = CellSprite;
        day.SpriteToday = TodaySprite;
        day.TodayCountFrame = "ui/ribbon";

        // children 0 and 2 are the label and the amount frame, as the cell expects
        day.LabelToday = UiKit.Text(cell, "LabelToday", "DAY " + N(id + 1), new Vector2(0, 105), 40, D + 4, new Vector2(210, 50), UiKit.Ink);
        day.LabelToday.OutlineWidth = 0;
        var reward = DailyBonusDay.Of(id);
        // The first match wins: coins, then aim dots with airstrikes as a chest, then grenades,
        // aim dots, and airstrikes for whatever is left. Coin icons grow with the amount, from 80
        // units for 100 coins to a cap of 130 from 600 coins on.
        var (icon, size) = reward.Coins > 0 ? ("ui/coin", 70f + Math.Min(reward.Coins, 600) / 10f)
            : reward.AimDots > 0 && reward.Airstrikes > 0 ? ("ui/icon_chest", 120f)
            : reward.Grenades > 0 ? ("ui/icon_grenade", 120f)
            : reward.AimDots > 0 ? ("ui/icon_aimdot", 120f) : ("ui/icon_airstrike", 120f);
        // Must stay between the label and the amount frame, because the frame has to be child 2 of
        // the cell.
        UiKit.Image(cell, "Icon", icon, new Vector2(0, 15), new Vector2(size, size), D + 4);
        var frame = UiKit.Image(cell, "KhungSl", "ui/badge", new Vector2(0, -75), new Vector2(200, 58), D + 4);
        frame.Type = UiSpriteType.Sliced;
        frame.SliceBorder = 26;
        day.CountFrame = frame;
        // Coins and the chest pair are tested in the same order as for the icon, so text and
        // picture agree. Coins show as a bare number, 2 aim dots with 1 airstrike as "x2 + x1",
        // and 3 grenades as "x3".
        string amount = reward.Coins > 0 ? N(reward.Coins)
            : reward.AimDots > 0 && reward.Airstrikes > 0 ? "x" + N(reward.AimDots) + " + x" + N(reward.Airstrikes)
            : "x" + N(reward.Grenades + reward.AimDots + reward.Airstrikes);
        UiKit.Text(frame.SceneObject, "Amount", amount, new Vector2(0, 2), 36, D + 5, new Vector2(180, 44), UiKit.Gold);

        var tab = UiKit.Image(cell, "TabToday", "ui/ribbon", new Vector2(0, 158), new Vector2(230, 70), D + 6);
        tab.Type = UiSpriteType.Sliced;
        tab.SliceBorder = 34;
        UiKit.Text(tab.SceneObject, "Text", "TODAY", new Vector2(0, 5), 32, D + 7, new Vector2(150, 40));
        tab.SceneObject.SetActive(false);
        day.TabToday = tab.SceneObject;

        // Centred on the cell's bottom edge (half of its 300 height), so the button hangs 42 units
        // below the cell.
        day.ButtonClaim = UiKit.Button(cell, "ButtonClaim", "BtnClaim", day.BtnClaim, ButtonColor.Green, new Vector2(0, -150), new Vector2(210, 84), D + 6, null, "CLAIM").SceneObject;
        day.ButtonClaim.SetActive(false);
        var done = UiKit.Image(cell, "ButtonClaimed", "ui/icon_check", new Vector2(70, 80), new Vector2(90, 90), D + 7);
        done.SceneObject.SetActive(false);
        day.ButtonClaimed = done.SceneObject;
        return cell;
    }
}
