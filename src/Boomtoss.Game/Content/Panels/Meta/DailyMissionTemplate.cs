/*
 * Builds the mission list and its menu badge under one root that carries PanelDailyMission.
 * Everything the player sees as the panel hangs on the child node Component, which starts switched
 * off, while the root stays active. The badge is attached to the root, so it can appear while the
 * panel is closed. Each entry of MissionCatalog becomes a DailyMission object and a row; Row draws
 * the row and stores its changeable parts in that object.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The mission list: permanent in the scene, its first child the panel the menu button shows.</summary>
internal static class DailyMissionTemplate
{
    private const int D = UiKit.Depth.Overlay;
    private const float RowHeight = 84f;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelDailyMission");
        var list = root.AddComponent<PanelDailyMission>();
        // Created before the badge so that it is the root's first child.
        var component = UiKit.Node(root, "Component");
        list.Component = component;
        UiKit.Blocker(component, D);
        UiKit.EscapeAndEnter(component, D, list.BtnBack);

        // high enough that the frame ends well above the ad banner along the bottom edge
        var frameNode = UiKit.Node(component, "Khung", new Vector2(0, -10));
        list.FramePanel = frameNode;
        // Both opening tweens are left disabled and have to be started on opening. The rise ends
        // at y = -10, the resting place of the frame node, so moving that node means changing To,
        // and From along with it.
        var grow = frameNode.AddComponent<TweenScale>();
        grow.From = new Vector3(0.6f, 0.6f, 1);
        grow.To = Vector3.One;
        grow.Method = EaseMethod.BackOut;
        grow.Duration = 0.3f;
        grow.Enabled = false;
        var rise = frameNode.AddComponent<TweenPosition>();
        rise.From = new Vector3(0, -210, 0);
        rise.To = new Vector3(0, -10, 0);
        rise.Method = EaseMethod.EaseOut;
        rise.Duration = 0.3f;
        rise.Enabled = false;
        UiKit.Frame(frameNode, "Frame", Vector2.Zero, new Vector2(1480, 860), D + 1);
        UiKit.Ribbon(frameNode, "DAILY MISSIONS", new Vector2(0, 430), 720, D + 3);
        UiKit.RoundButton(frameNode, "BtnBackMission", "BtnBack", list.BtnBack, "close", new Vector2(680, 400), 110, D + 6);

        var gridObject = UiKit.Node(frameNode, "Grid", new Vector2(0, 300));
        var grid = gridObject.AddComponent<UiGrid>();
        grid.Arrangement = GridArrangement.Vertical;
        // Rows are 78 high in a cell of 84, which leaves a gap of 6 between them. Row sets no
        // position of its own and leaves that to the grid.
        grid.CellHeight = RowHeight;
        grid.CellWidth = 1300;
        list.Grid = grid;

        var missions = MissionCatalog.All;
        list.Slots = new DailyMission[missions.Length];
        list.MissionRows = new SceneObject?[missions.Length];
        // The catalogue index serves as ID and as the index into both Slots and MissionRows, so
        // the three stay in step. Slot is a separate value taken from the catalogue entry and need
        // not equal the index.
        for (int id = 0; id < missions.Length; id++)
        {
            // Target and RewardCoins must be set before Row is called, because Row reads them for
            // its labels.
            var m = new DailyMission { Slot = missions[id].Slot, ID = id, Target = missions[id].Target, RewardCoins = missions[id].Reward };
            list.MissionRows[id] = Row(gridObject, list, m, missions[id].Text, id);
            list.Slots[id] = m;
        }
        UiKit.Text(frameNode, "Footer", "New missions every day", new Vector2(0, -375), 34, D + 3, new Vector2(800, 44), UiKit.Ink).OutlineWidth = 0;

        var group = root.AddComponent<ScaleAnimGroup>();
        // Only the rows take part in this animation; the array is handed over after the loop has
        // filled it.
        group.Members = list.MissionRows;
        group.DelayStep = 0.04f;
        list.ShowMotion = group;

        // Uses menu depths instead of the overlay depth D, which places the badge with the menu
        // and not with the panel.
        var badge = UiKit.Image(root, "Notification", "ui/badge", new Vector2(-670, -390), new Vector2(54, 54), UiKit.Depth.Menu + 9);
        badge.Color = new Color(0.93f, 0.29f, 0.24f, 1);
        UiKit.Text(badge.SceneObject, "Mark", "!", new Vector2(0, 2), 40, UiKit.Depth.Menu + 10, new Vector2(40, 46));
        badge.SceneObject.SetActive(false);
        list.Notification = badge.SceneObject;

        component.AddComponent<DailyMissionOpener>().Panel = list;
        // Switched off last, once everything below it has been built and linked.
        component.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the visible row for one mission and fills in the references m needs to update it:
    /// fill bar, progress label, claim button and check mark. Returns the row node, which also
    /// identifies the mission when its reward is claimed.
    /// </summary>
    private static SceneObject Row(SceneObject grid, PanelDailyMission list, DailyMission m, string text, int id)
    {
        var row = UiKit.Node(grid, "Mission" + N(id));
        var back = UiKit.Image(row, "Back", "ui/badge", Vector2.Zero, new Vector2(1360, 78), D + 2);
        back.Type = UiSpriteType.Sliced;
        back.SliceBorder = 36;
        UiKit.Text(row, "Text", text, new Vector2(-430, 2), 36, D + 3, new Vector2(420, 48), align: TextAlignment.Left);

        // The trough is 16 wider and 12 higher than the fill, leaving a rim of 8 at the sides and
        // 6 above and below.
        var barBack = UiKit.Image(row, "BarBack", "ui/progress_bg", new Vector2(60, 0), new Vector2(DailyMission.BarWidth + 16, 54), D + 3);
        barBack.Type = UiSpriteType.Sliced;
        barBack.SliceBorder = 26;
        // Starts with zero width at the left end of the trough. With the pivot on its left edge,
        // widening the sprite up to BarWidth fills it to the right without moving it.
        var bar = UiKit.Image(row, "StatusCurrentIndex", "ui/progress_fill", new Vector2(60 - DailyMission.BarWidth / 2, 0), new Vector2(0, 42), D + 4);
        bar.Type = UiSpriteType.Sliced;
        bar.SliceBorder = 20;
        bar.Pivot = new Vector2(0, 0.5f);
        m.ProgressIcon = bar;
        m.LabelCurrentIndex = UiKit.Text(row, "LabelCurrentIndex", "0/" + DailyMission.Number(m.Target), new Vector2(60, 2), 34, D + 5, new Vector2(400, 44));

        UiKit.Image(row, "Coin", "ui/coin", new Vector2(400, 0), new Vector2(52, 52), D + 3);
        UiKit.Text(row, "Reward", N(m.RewardCoins), new Vector2(465, 2), 38, D + 3, new Vector2(100, 46), UiKit.Gold);
        // The handler captures this row and passes it to the list, so the claim goes through
        // PanelDailyMission and not through the mission object.
        m.ButtonReward = UiKit.Button(row, "ButtonReward", "BtnReward", () => list.BtnReward(row), ButtonColor.Green, new Vector2(600, 0), new Vector2(170, 70), D + 4, null, "CLAIM").SceneObject;
        m.ButtonReward.SetActive(false);
        var done = UiKit.Image(row, "ButtonRewarded", "ui/icon_check", new Vector2(600, 0), new Vector2(70, 70), D + 4);
        // The check mark shares the claim button's position, so showing both at once would make
        // them overlap; both start hidden.
        done.SceneObject.SetActive(false);
        m.ButtonRewarded = done.SceneObject;
        m.Panel = list;
        return row;
    }
}
