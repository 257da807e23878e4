using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Content.Panels.Services;

/// <summary>
/// The platform services' panels: the leaderboard (opened into the menu's panel slot) and the rating panel
/// (kept with the services, shown and hidden by the rating logic).
/// </summary>
public static class ServicePanels
{
    public const string LeaderBoardPath = "Panels/PanelLeaderBoard";
    public const string RatePath = "Panels/PanelRate";

    public static void RegisterAll(GameWorld world)
    {
        var r = world.Resources;
        r.Register(LeaderBoardPath, LeaderBoardTemplate.Build);
        r.Register(RatePath, RatePanelTemplate.Build);
    }

    /// <summary>
    /// Puts the rating panel under <paramref name="servicesRoot"/>, so it lives as long as the rating logic it
    /// shows; the panel draws on its own canvas above the game's interface. Returns the panel's root.
    /// </summary>
    public static SceneObject? AttachRatePanel(SceneObject servicesRoot)
    {
        var world = servicesRoot.World;
        if (!world.Resources.Exists(RatePath)) RegisterAll(world);
        var template = world.Resources.Load(RatePath);
        if (template == null)
        {
            Debug.LogWarning("rating panel template is not registered; the rating prompt will not show");
            return null;
        }
        return world.Resources.Instantiate(template, servicesRoot.Transform);
    }
}
