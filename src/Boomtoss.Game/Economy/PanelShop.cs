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
    public UiLabel? SLBomb, AimDotCountLabel, AirstrikeCountLabel;
    public ChooseCharacter?[] ChooseChar = Array.Empty<ChooseCharacter?>();
    public PositionAnimGroup? group;

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        // characters first: that is what the coins are saved up for
        if (TabCharacter != null) Setactivetab(TabCharacter.name);
        if (ShopCharacter != null) SetactiveShop(ShopCharacter.name);
        ShowSL();
        group?.StartTween();
    }

    public override void OnDisable()
    {
        PanelMenu.ShowWithTween();
        PanelDailyMission.Instance?.RefreshProgress();
    }

    public void ShowSL()
    {
        if (SLBomb != null) SLBomb.text = PanelIngame.indexGrenade.ToString(CultureInfo.InvariantCulture);
        if (AimDotCountLabel != null) AimDotCountLabel.text = PanelIngame.aimDotCount.ToString(CultureInfo.InvariantCulture);
        if (AirstrikeCountLabel != null) AirstrikeCountLabel.text = PanelIngame.airstrikeCount.ToString(CultureInfo.InvariantCulture);
    }

    public void Setactivetab(string tabname)
    {
        foreach (var t in new[] { TabCharacter, TabItem }) t?.SetActive(t.name == tabname);
    }

    public void SetactiveShop(string shopname)
    {
        foreach (var s in new[] { ShopCharacter, ShopItem }) s?.SetActive(s.name == shopname);
    }

    public void BtntabCharacter()
    {
        if (TabCharacter != null) Setactivetab(TabCharacter.name);
        if (ShopCharacter != null) SetactiveShop(ShopCharacter.name);
        Sound.Instance?.ChangeSoundBtn();
    }

    public void BtntabItem()
    {
        if (TabItem != null) Setactivetab(TabItem.name);
        if (ShopItem != null) SetactiveShop(ShopItem.name);
        Sound.Instance?.ChangeSoundBtn();
    }

    public void BtnBack()
    {
        SceneObject.Destroy(sceneObject);
        Sound.Instance?.ChangeSoundBtn();
    }
}
