using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Ui;

/// <summary>
/// A coin-priced button the balance cannot pay turns grey, so the player sees before pressing why a press only
/// shakes the coin counter; it takes its own colour back once the coins are there.
/// </summary>
public static class CoinPriceLook
{
    /// <summary>The price of a tag the coins cannot pay: a pale grey that still reads on the dark pill.</summary>
    public static readonly Color ShortPrice = Color.FromHex("C9C2BA");

    /// <summary>The coin beside a price the coins cannot pay, dimmed to grey.</summary>
    public static readonly Color ShortCoin = new(0.55f, 0.55f, 0.55f, 1f);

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

    /// <summary>
    /// Shows a price pill (its <paramref name="priceLabel"/> and the coin beside it) in gold when the price can be
    /// paid, in grey when not. The pill itself stays dark, so the figure reads either way.
    /// </summary>
    public static void ApplyTag(UiLabel? priceLabel, int price)
    {
        if (priceLabel == null) return;
        bool payable = CanPay(price);
        priceLabel.Color = payable ? UiKit.Gold : ShortPrice;
        var coin = priceLabel.Transform.Parent?.Find("Coin")?.SceneObject.GetComponent<UiSprite>();
        if (coin != null) coin.Color = payable ? Color.White : ShortCoin;
    }
}
