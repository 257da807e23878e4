/*
 * Checks the character shop, the colour of the buy buttons and the settings switches against the
 * saved keys behind them. Each test builds a Meta scenario, opens a panel, presses its handlers
 * directly and then compares both the store and what is shown. Keys that a panel reads on opening
 * are set before it opens; a key changed behind an open panel needs a refresh call or a tick
 * before the picture follows.
 */
using Boomtoss.Game.Economy;
using Boomtoss.Game.Progression;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Economy;

public sealed class CharacterAndSettingsTests
{
    private static CharacterShopEntry[] Entries(Scenario w) => w.World.FindObjectOfType<PanelShop>()!.ChooseChar.Select(c => c!).ToArray();

    /// <summary>
    /// Joins the names of whichever state objects are active, so comparing with a single name also
    /// proves the other two are hidden: two active at once would give a comma. The scene object's
    /// name is spelled "Equiped", and the tests have to match it.
    /// </summary>
    private static string Shown(CharacterShopEntry c) =>
        string.Join(",", new[] { c.Lock!, c.Equip!, c.Equipped! }.Where(o => o.ActiveSelf).Select(o => o.Name));

    [Fact]
    public void A_new_store_owns_and_uses_the_first_character_only()
    {
        using var w = Scenario.Meta();
        w.Open(MetaPanels.ShopPath);
        var entries = Entries(w);
        Assert.Equal(1, w.Int("UnlockCharacter0"));
        Assert.Equal("Equiped", Shown(entries[0]));
        Assert.Equal("win", entries[0].Animation!.AnimationName);
        foreach (var other in entries.Skip(1))
        {
            Assert.Equal("Lock", Shown(other));
            Assert.Equal("idle", other.Animation!.AnimationName);
        }
    }

    [Fact]
    public void Buying_with_the_exact_price_leaves_nothing_and_puts_the_character_in_use()
    {
        using var w = Scenario.Meta();
        var entries = Entries(WithShop(w));
        var blaze = entries[2];
        // Coins equal to the price must be enough, so the balance ends at exactly 0.
        w.World.Settings.SetFloat("Coin", blaze.UnlockPrice);
        blaze.BtnUnlock();
        Assert.Equal(0f, w.Float("Coin"));
        Assert.Equal(1, w.Int("UnlockCharacter2"));
        Assert.Equal(2, w.Int("ChoosingCharacter"));
        Assert.Equal("Equiped", Shown(blaze));
        Assert.Equal("Equip", Shown(entries[0]));
        // The labels change within the purchase call, but the animations are compared only after a
        // tick has run.
        w.Ticks(1);
        Assert.Equal("idle", entries[0].Animation!.AnimationName);
        Assert.Equal("win", blaze.Animation!.AnimationName);
    }

    [Fact]
    public void Short_of_coins_nothing_is_bought_and_selecting_an_owned_character_is_free()
    {
        using var w = Scenario.Meta();
        var entries = Entries(WithShop(w));
        // One coin below the price is the nearest failing case; the balance must come out
        // untouched, and it serves again below to show that selecting costs nothing.
        w.World.Settings.SetFloat("Coin", entries[1].UnlockPrice - 1);
        entries[1].BtnUnlock();
        Assert.Equal(0, w.Int("UnlockCharacter1"));
        Assert.Equal(entries[1].UnlockPrice - 1, w.Float("Coin"));

        w.World.Settings.SetInt("UnlockCharacter3", 1);
        // Ownership was written straight to the store, past the entry, so CheckUnlock runs before
        // the entry is chosen.
        entries[3].CheckUnlock();
        entries[3].Choosing();
        Assert.Equal(3, w.Int("ChoosingCharacter"));
        Assert.Equal(entries[1].UnlockPrice - 1, w.Float("Coin"));
        Assert.Equal("Equiped", Shown(entries[3]));
        Assert.Equal("Equip", Shown(entries[0]));
    }

    private static string Look(Boomtoss.Engine.Ui.UiButton b) => b.GetComponent<Boomtoss.Engine.Ui.UiSprite>()!.SpriteName;

    /// <summary>
    /// The balances include an empty purse and both sides of 200, so that buttons are seen grey and
    /// orange. The expected colour is worked out from the current balance and each item's own
    /// price, so the same check serves before and after the purchase.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(199)]
    [InlineData(200)]
    [InlineData(999)]
    [InlineData(5000)]
    public void Every_buy_button_is_grey_exactly_while_the_coins_fall_short_and_follows_the_balance(float coins)
    {
        using var w = Scenario.Meta();
        w.World.Settings.SetFloat("Coin", coins);
        var shop = WithShop(w).World.FindObjectOfType<PanelShop>()!;
        w.Ticks(1);
        void AssertLooks()
        {
            // The first character is skipped because a new store already owns it.
            foreach (var c in shop.ChooseChar.Skip(1))
                Assert.Equal(CoinManager.Coin >= c!.UnlockPrice ? "ui/button_orange" : "ui/button_grey", Look(c.BuyButton!));
            foreach (var p in shop.Packs)
                Assert.Equal(CoinManager.Coin >= p!.Price ? "ui/button_orange" : "ui/button_grey", Look(p.BuyButton!));
        }
        AssertLooks();

        // a purchase (or a short press) moves the balance; the next tick shows what is still payable
        shop.Packs[0]!.BuyItems();
        w.Ticks(1);
        AssertLooks();
    }

    /// <summary>
    /// Hands back the scenario it was given, not a new one, so the caller's using still disposes
    /// it.
    /// </summary>
    private static Scenario WithShop(Scenario w)
    {
        w.Open(MetaPanels.ShopPath);
        return w;
    }

    /// <summary>
    /// The stored switches are inverted: 0, which a new store reads as, means on, and 1 means off.
    /// Two taps on sound therefore go 0, 1, 0.
    /// </summary>
    [Fact]
    public void Settings_show_the_on_pictures_on_a_new_store_and_flip_each_switch()
    {
        using var w = Scenario.Meta();
        var s = w.Open(MetaPanels.SettingsPath).GetComponent<PanelSetting>()!;
        Assert.True(s.ImageSoundOn!.ActiveSelf && s.ImageMusicOn!.ActiveSelf && s.ImageVibrateOn!.ActiveSelf);
        Assert.False(s.ImageSoundOff!.ActiveSelf || s.ImageMusicOff!.ActiveSelf || s.ImageVibrateOff!.ActiveSelf);

        s.BtnSound();
        Assert.Equal(1, w.Int("sound"));
        Assert.True(s.ImageSoundOff.ActiveSelf);
        s.BtnSound();
        Assert.Equal(0, w.Int("sound"));
        Assert.True(s.ImageSoundOn.ActiveSelf);

        s.BtnVibrate();
        Assert.Equal(1, w.Int("vibrate"));
        Assert.True(s.ImageVibrateOff.ActiveSelf);
    }

    /// <summary>
    /// 7 is neither of the two values a tap writes. It has to show as off, and the tap must store 0
    /// outright; a flip by arithmetic, such as 1 - 7, would leave another odd value.
    /// </summary>
    [Fact]
    public void An_odd_stored_music_value_counts_as_off_and_the_next_tap_turns_it_on()
    {
        using var w = Scenario.Meta();
        w.World.Settings.SetInt("music", 7);
        var s = w.Open(MetaPanels.SettingsPath).GetComponent<PanelSetting>()!;
        Assert.True(s.ImageMusicOff!.ActiveSelf);
        Assert.False(s.ImageMusicOn!.ActiveSelf);
        s.BtnMusic();
        Assert.Equal(0, w.Int("music"));
        Assert.True(s.ImageMusicOn.ActiveSelf);
    }
}
