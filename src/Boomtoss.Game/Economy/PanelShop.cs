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
    public PositionAnimGroup? ShowMotion;

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        // characters first: that is what the coins are saved up for
        if (TabCharacter != null) ShowTab(TabCharacter.name);
        if (ShopCharacter != null) ShowPage(ShopCharacter.name);
        ShowCounts();
        ShowMotion?.StartTween();
    }

    public override void OnDisable()
    {
        PanelMenu.ShowWithTween();
        PanelDailyMission.Instance?.RefreshProgress();
    }

    public void ShowCounts()
    {
        if (GrenadeCountLabel != null) GrenadeCountLabel.text = PanelIngame.GrenadeCount.ToString(CultureInfo.InvariantCulture);
        if (AimDotCountLabel != null) AimDotCountLabel.text = PanelIngame.AimDotCount.ToString(CultureInfo.InvariantCulture);
        if (AirstrikeCountLabel != null) AirstrikeCountLabel.text = PanelIngame.AirstrikeCount.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowTab(string tabname)
    {
        foreach (var t in new[] { TabCharacter, TabItem }) t?.SetActive(t.name == tabname);
    }

    public void ShowPage(string shopname)
    {
        foreach (var s in new[] { ShopCharacter, ShopItem }) s?.SetActive(s.name == shopname);
    }

    public void BtnTabCharacter()
    {
        if (TabCharacter != null) ShowTab(TabCharacter.name);
        if (ShopCharacter != null) ShowPage(ShopCharacter.name);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnTabItem()
    {
        if (TabItem != null) ShowTab(TabItem.name);
        if (ShopItem != null) ShowPage(ShopItem.name);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnBack()
    {
        SceneObject.Destroy(sceneObject);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
