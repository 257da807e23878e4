using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Screens;

/// <summary>The main menu.</summary>
public sealed class PanelMenu : Component
{
    public static PanelMenu? panelMenu
    {
        get => Slot<PanelMenu>.Live();
        set => Slot<PanelMenu>.Set(value);
    }

    public override void Awake() => panelMenu = this;

    public void HideMenu() => sceneObject.SetActive(false);
}
