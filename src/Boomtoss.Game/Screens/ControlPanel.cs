using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Screens;

/// <summary>Opens panels: the HUD, the result panels, the treasure chest.</summary>
public sealed class ControlPanel : Component
{
    public static ControlPanel? controlpanel
    {
        get => Slot<ControlPanel>.Live();
        set => Slot<ControlPanel>.Set(value);
    }

    /// <summary>What was last asked for (the result panels arrive with the screens).</summary>
    public string LastRequest { get; private set; } = "";

    public override void Awake() => controlpanel = this;

    public void ShowPanelIngame() => LastRequest = "PanelIngame";
    public void ShowpanelVictory() => LastRequest = "PanelVictory";
    public void ShowpanelLose() => LastRequest = "PanelLose";
    public void ShowPanelTreasureReward() => LastRequest = "PanelTreasureReward";
}
