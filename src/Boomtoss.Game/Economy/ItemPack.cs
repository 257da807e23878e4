/*
 * Sells the pack in one pass: the price is taken first, then the item counters, the bought-items
 * count, the notice and the shop's display follow.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Economy;

/// <summary>One item pack of the shop: a fixed number of grenades, aiming dots and airstrikes for a coin price.</summary>
public sealed class ItemPack : Component
{
    public int Price;
    public int Id;
    public int Grenades;
    public int AimDots;
    public int Airstrikes;
    public UiButton? BuyButton;

    public void ShowPriceLook() => CoinPriceLook.Apply(BuyButton, ButtonColor.Orange, Price);

    public void BuyItems()
    {
        // Nothing below runs unless the balance covered the price; when it falls short, TrySpend
        // asks for the shake instead.
        if (!CoinManager.TrySpend(Price, 0.6f)) return;
        PanelHud.GrenadeCount += Grenades;
        PanelHud.AimDotCount += AimDots;
        PanelHud.AirstrikeCount += Airstrikes;
        PanelDailyMission.ItemsBought += 1;
        ScreenNavigator.Instance?.ShowRewardNotice(Id, 0, RewardText.Items(Grenades, AimDots, Airstrikes));
        // A pack with no shop panel above it falls back to one found in the world; with none, the
        // refresh is skipped.
        var shop = GetComponentInParent<PanelShop>() ?? World.FindObjectOfType<PanelShop>();
        shop?.ShowCounts();
    }
}
