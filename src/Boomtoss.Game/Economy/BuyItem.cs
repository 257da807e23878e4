using Boomtoss.Engine.Core;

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
        if (!MetaLinks.TrySpend(price, 0.6f)) return;
        MetaLinks.Grenades += indexGrenade;
        MetaLinks.Tam += indexTam;
        MetaLinks.Tenlua += indexTenlua;
        PanelDailyMission.Buyitems += 1;
        MetaLinks.ShowNotice(id, 0, RewardText.Items(indexGrenade, indexTam, indexTenlua));
        var shop = GetComponentInParent<PanelShop>() ?? World.FindObjectOfType<PanelShop>();
        shop?.ShowSL();
    }
}
