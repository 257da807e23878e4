using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Economy;

/// <summary>On the mission list's visible panel: whoever shows the panel also refreshes and animates the list.</summary>
public sealed class DailyMissionOpener : Component
{
    public PanelDailyMission? Panel;

    public override void OnEnable() => Panel?.ShowPanel();
}
