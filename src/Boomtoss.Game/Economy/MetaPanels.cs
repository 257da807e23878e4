using Boomtoss.Engine.Core;
using Boomtoss.Game.Content.Panels.Meta;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Economy;

/// <summary>
/// The reward and shop panels: their templates, the permanent pieces they need in the gameplay scene, and one
/// call to open each.
/// </summary>
public static class MetaPanels
{
    public const string ShopPath = "Panels/PanelShop";
    public const string SettingsPath = "Panels/PanelSetting";
    public const string LuckySpinPath = "Panels/PanelLuckySpin";
    public const string TreasurePath = "Panels/PaneltreasureReward";
    public const string DailyBonusPath = "Panels/PanelDailyBonus";
    public const string DailyMissionPath = "Panels/PanelDailyMission";
    public const string OnlineRewardPath = "Panels/OnlineReward";

    /// <summary>Registers the templates. Call before the gameplay scene is built, so the panel controller finds them.</summary>
    public static void RegisterAll(GameWorld world)
    {
        var r = world.Resources;
        r.Register(ShopPath, ShopTemplate.Build);
        r.Register(SettingsPath, SettingsTemplate.Build);
        r.Register(LuckySpinPath, LuckySpinTemplate.Build);
        r.Register(TreasurePath, TreasureTemplate.Build);
        r.Register(DailyBonusPath, DailyBonusTemplate.Build);
        r.Register(DailyMissionPath, DailyMissionTemplate.Build);
        r.Register(OnlineRewardPath, OnlineRewardTemplate.Build);
    }

    /// <summary>
    /// Adds the permanent pieces to a built gameplay scene: the daily-bonus keeper, the mission list (handed to
    /// the panel controller) and the online-gift chest on the menu. Safe to call twice.
    /// </summary>
    public static void AddToScene(GameWorld world)
    {
        if (!world.Resources.Exists(ShopPath)) RegisterAll(world);
        // during the scene's build the singletons have not woken yet: look the pieces up
        var cp = ScreenNavigator.Instance ?? world.FindObjectOfType<ScreenNavigator>(includeInactive: true);
        var menu = PanelMenu.Instance ?? world.FindObjectOfType<PanelMenu>(includeInactive: true);
        var ui = cp?.Transform;
        if (DataManager.Instance == null && world.FindObjectOfType<DataManager>(includeInactive: true) == null)
        {
            var dm = new SceneObject(world, "DataManager").AddComponent<DataManager>();
            dm.PanelDailyBonus = world.Resources.Load(DailyBonusPath);
        }
        if (PanelDailyMission.Instance == null && world.FindObjectOfType<PanelDailyMission>(includeInactive: true) == null)
        {
            var missions = world.Resources.Instantiate(world.Resources.Load(DailyMissionPath)!, ui);
            missions.Name = "PanelDailyMission";
            if (cp != null) cp.PanelDailyMission = missions;
            // the badge sits on the menu's mission button and hides with the menu
            var badge = missions.GetComponent<PanelDailyMission>()?.Notification;
            if (badge != null && menu != null) badge.Transform.SetParent(menu.Transform, worldPositionStays: false);
        }
        if (OnlineReward.Instance == null && world.FindObjectOfType<OnlineReward>(includeInactive: true) == null)
        {
            var chest = world.Resources.Instantiate(Load(OnlineRewardPath)!, menu?.Transform ?? ui);
            // shown and hidden with the menu, so a hidden chest never takes a press meant for the level
            if (menu != null) menu.ShownWithMenu = menu.ShownWithMenu.Append(chest).ToArray();
        }
    }

    public static void ShowShop() => ScreenNavigator.ShowInSlot(Load(ShopPath));

    public static void ShowSettings() => ScreenNavigator.ShowInSlot(Load(SettingsPath));

    /// <summary>The wheel, behind the transition mark when the panel controller is there.</summary>
    public static void ShowLuckySpin()
    {
        if (ScreenNavigator.Instance is { PanelLuckySpin: not null } cp) cp.ShowPanelSpin();
        else ScreenNavigator.ShowInSlot(Load(LuckySpinPath));
    }

    public static void ShowDailyBonus()
    {
        if (ScreenNavigator.Instance is { PanelDailyBonus: not null } cp) cp.ShowPanelDailyBonus();
        else ScreenNavigator.StackOverShown(Load(DailyBonusPath));
    }

    /// <summary>Opens the mission list (it stays in the scene; its first child is the visible panel).</summary>
    public static void ShowDailyMission()
    {
        var list = PanelDailyMission.Instance;
        if (list == null) return;
        // showing the panel refreshes and animates it
        if (list.Component is { ActiveSelf: false } panel) panel.SetActive(true);
        else list.ShowPanel();
    }

    /// <summary>The online-gift chest: the live one, or a new one on the menu.</summary>
    public static OnlineReward? ShowOnlineReward()
    {
        if (OnlineReward.Instance is { } live) return live;
        var world = GameWorld.Current;
        var parent = PanelMenu.Instance?.Transform ?? ScreenNavigator.Instance?.Transform;
        return world.Resources.Instantiate(Load(OnlineRewardPath)!, parent).GetComponent<OnlineReward>();
    }

    /// <summary>Opens the treasure chest over the screen; the caller then draws or gives its prize.</summary>
    public static TreasureReward? ShowTreasure()
    {
        if (ScreenNavigator.Instance is { PaneltreasureReward: not null } cp) cp.ShowPanelTreasureReward();
        else ScreenNavigator.StackOverShown(Load(TreasurePath));
        return TreasureReward.Instance;
    }

    private static Template? Load(string path)
    {
        var world = GameWorld.Current;
        if (!world.Resources.Exists(path)) RegisterAll(world);
        return world.Resources.Load(path);
    }
}
