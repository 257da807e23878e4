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
    public int aimDotCount;
    public int airstrikeCount;

    public void BuyItems()
    {
        if (!CoinManager.TrySpend(price, 0.6f)) return;
        PanelIngame.indexGrenade += indexGrenade;
        PanelIngame.aimDotCount += aimDotCount;
        PanelIngame.airstrikeCount += airstrikeCount;
        PanelDailyMission.Buyitems += 1;
        ControlPanel.Instance?.ShowRewardNotice(id, 0, RewardText.Items(indexGrenade, aimDotCount, airstrikeCount));
        var shop = GetComponentInParent<PanelShop>() ?? World.FindObjectOfType<PanelShop>();
        shop?.ShowSL();
    }
}
