/*
 * Ties the resource paths of the interface to the methods that build the objects. RegisterAll
 * passes the builders as delegates to the world's resources, and ScreenRoots.Build later loads the
 * main panels by the same paths, so registration has to run first. The remaining paths name
 * smaller pieces and banners.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Content.Panels;

/// <summary>Resource paths of the panels built in code, and their registration.</summary>
public static class PanelTemplates
{
    /// <summary>
    /// These strings are lookup keys, used for both registering and loading. Change a value here
    /// and both sides follow, but a path typed out as a literal elsewhere would no longer match.
    /// </summary>
    public const string PanelIngame = "Panels/PanelIngame";
    public const string PanelVictory = "Panels/PanelVictory";
    public const string PanelLose = "Panels/PanelLose";
    public const string PanelPause = "Panels/PanelPause";
    public const string PanelSeason = "Panels/PanelSeason";
    public const string PanelChooseLevel = "Panels/PanelChooseLevel";
    public const string LayoutLevel = "Panels/LayoutLevel";
    public const string LayoutLevelRuffwing = "Panels/LayoutLevelRuffwing";
    public const string RewardNoticePanel = "Panels/Panelthongbao";
    public const string ShowSkill = "Panels/ShowSkill";
    public const string PanelFinishHim = "Panels/PanelFinishHim";
    public const string EffectChoosing = "Panels/EffectChoosing";

    public static void RegisterAll(GameWorld world)
    {
        var r = world.Resources;
        // pieces first: the panels look them up while they are built
        r.Register(ShowSkill, BannerTemplates.ShowSkill);
        r.Register(PanelFinishHim, BannerTemplates.FinishHim);
        r.Register(EffectChoosing, BannerTemplates.EffectChoosing);
        // SelectionTemplates.ChooseLevel loads this layout and the next one inside its own
        // builder, so both must be known before that panel is built.
        r.Register(LayoutLevel, SelectionTemplates.Layout);
        r.Register(LayoutLevelRuffwing, SelectionTemplates.LayoutRuffwing);
        r.Register(PanelIngame, HudTemplate.Build);
        r.Register(PanelVictory, ResultTemplates.Victory);
        r.Register(PanelLose, ResultTemplates.Lose);
        r.Register(PanelPause, PauseTemplate.Build);
        r.Register(PanelSeason, SelectionTemplates.Season);
        r.Register(PanelChooseLevel, SelectionTemplates.ChooseLevel);
        r.Register(RewardNoticePanel, NoticeTemplate.Build);
        // Hands over the same world, so the service panels are added to the same resources.
        Services.ServicePanels.RegisterAll(world);
    }
}
