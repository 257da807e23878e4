using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Economy;

/// <summary>On the mission list's visible panel: whoever shows the panel also refreshes and animates the list.</summary>
public sealed class DailyMissionOpener : Component
{
    public PanelDailyMission? list;

    public override void OnEnable() => list?.ShowPanel();
}
