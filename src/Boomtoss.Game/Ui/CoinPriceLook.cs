using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Ui;

/// <summary>
/// A coin-priced button the balance cannot pay turns grey, so the player sees before pressing why a press only
/// shakes the coin counter; it takes its own colour back once the coins are there.
/// </summary>
public static class CoinPriceLook
{
    /// <summary>Whether the coins in hand pay <paramref name="price"/>.</summary>
    public static bool CanPay(int price) => CoinManager.Coin >= price;

    /// <summary>Shows <paramref name="button"/> in <paramref name="color"/> when the price can be paid, grey when not.</summary>
    public static void Apply(UiButton? button, ButtonColor color, int price)
    {
        if (button == null) return;
        var body = button.GetComponent<UiSprite>();
        if (body == null) return;
        var sprite = UiKit.ButtonSprite(CanPay(price) ? color : ButtonColor.Grey);
        body.SpriteName = sprite;
        button.NormalSprite = sprite;
        button.PressedSprite = sprite + "_pressed";
    }
}
