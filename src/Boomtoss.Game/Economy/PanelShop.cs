/*
 * Runs the shop panel, which takes the menu's place while it is enabled. OnEnable hides the menu,
 * opens the character tab and page, fills in the item counts and starts the motion; OnDisable
 * brings the menu back and refreshes the missions. The tab buttons switch between two tab markers
 * and two pages, matching them by object name.
 */
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Economy;

/// <summary>The coin shop: a character page and an item page, and the counts of the items the player owns.</summary>
public sealed class PanelShop : Component
{
    public SceneObject? TabCharacter, TabItem;
    public SceneObject? ShopCharacter, ShopItem;
    public UiLabel? GrenadeCountLabel, AimDotCountLabel, AirstrikeCountLabel;
    public CharacterShopEntry?[] ChooseChar = Array.Empty<CharacterShopEntry?>();
    public ItemPack?[] Packs = Array.Empty<ItemPack?>();
    public PositionAnimGroup? ShowMotion;

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        // characters first: that is what the coins are saved up for
        if (TabCharacter != null) ShowTab(TabCharacter.Name);
        if (ShopCharacter != null) ShowPage(ShopCharacter.Name);
        // The labels are a snapshot of the stocks, so ShowCounts has to be called again after a
        // stock changes.
        ShowCounts();
        ShowMotion?.StartTween();
    }

    public override void OnDisable()
    {
        PanelMenu.ShowWithTween();
        // Lets the mission rows pick up counters that changed while the shop was open.
        PanelDailyMission.Instance?.RefreshProgress();
    }

    public void ShowCounts()
    {
        if (GrenadeCountLabel != null) GrenadeCountLabel.Text = PanelHud.GrenadeCount.ToString(CultureInfo.InvariantCulture);
        if (AimDotCountLabel != null) AimDotCountLabel.Text = PanelHud.AimDotCount.ToString(CultureInfo.InvariantCulture);
        if (AirstrikeCountLabel != null) AirstrikeCountLabel.Text = PanelHud.AirstrikeCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every buy button of both pages grey while the coins fall short of its price.</summary>
    public void ShowPriceLooks()
    {
        foreach (var entry in ChooseChar) entry?.ShowPriceLook();
        foreach (var pack in Packs) pack?.ShowPriceLook();
    }

    public void ShowTab(string tabName)
    {
        // The two tabs need different names, or both would light up together. A missing tab is
        // skipped, and its name is then not read.
        foreach (var t in new[] { TabCharacter, TabItem }) t?.SetActive(t.Name == tabName);
    }

    public void ShowPage(string shopName)
    {
        foreach (var s in new[] { ShopCharacter, ShopItem }) s?.SetActive(s.Name == shopName);
    }

    public void BtnTabCharacter()
    {
        // Tab marker and page are switched separately, so both calls are needed to keep them in
        // step.
        if (TabCharacter != null) ShowTab(TabCharacter.Name);
        if (ShopCharacter != null) ShowPage(ShopCharacter.Name);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnTabItem()
    {
        if (TabItem != null) ShowTab(TabItem.Name);
        if (ShopItem != null) ShowPage(ShopItem.Name);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnBack()
    {
        // Just removes the panel; the menu's return is left to OnDisable.
        SceneObject.Destroy(SceneObject);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
