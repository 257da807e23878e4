using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Economy;

/// <summary>One item pack of the shop: a fixed number of grenades, aiming dots and airstrikes for a coin price.</summary>
public sealed class BuyItem : Component
{
    public int price;
    public int id;
    public int indexGrenade;
    public int indexTam;
    public int indexTenlua;

    public void BuyItems()
    {
        if (!CoinManager.TrySpend(price, 0.6f)) return;
        PanelIngame.indexGrenade += indexGrenade;
        PanelIngame.indexTam += indexTam;
        PanelIngame.indexTenlua += indexTenlua;
        PanelDailyMission.Buyitems += 1;
        ControlPanel.controlpanel?.ShowPanelThongbao(id, 0, RewardText.Items(indexGrenade, indexTam, indexTenlua));
        var shop = GetComponentInParent<PanelShop>() ?? World.FindObjectOfType<PanelShop>();
        shop?.ShowSL();
    }
}
