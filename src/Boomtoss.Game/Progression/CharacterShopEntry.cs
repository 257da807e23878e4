using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Progression;

/// <summary>
/// One character entry of the shop: its figure and exactly one of the buy button (<see cref="Lock"/>), the select
/// button (<see cref="Equip"/>) and the in-use marker (<see cref="Equipped"/>), all read from the saved state.
/// </summary>
public sealed class CharacterShopEntry : Component
{
    public bool Unlocked;
    public int ID;
    public int NoticeId;
    public SkeletonAnimation? Animation;
    public SceneObject? Lock;
    public SceneObject? Equip;
    public SceneObject? Equipped;
    public int UnlockPrice;
    /// <summary>The button of <see cref="Lock"/>, which carries the price.</summary>
    public UiButton? BuyButton;

    public override void Start()
    {
        // the first character is everyone's from the start
        if (ID == 0) Prefs.SetInt(SaveKeys.UnlockCharacter(0), 1);
        CheckUnlock();
        ShowEquipped();
    }

    public void CheckUnlock()
    {
        Unlocked = SaveKeys.GetInt(SaveKeys.UnlockCharacter(ID)) == 1;
        if (!Unlocked && Lock != null) ShowOnlyButton(Lock.Name);
    }

    public void ShowEquipped()
    {
        string clip;
        if (SaveKeys.GetInt(SaveKeys.ChoosingCharacter) == ID)
        {
            if (Equipped != null) ShowOnlyButton(Equipped.Name);
            clip = "win";
        }
        else
        {
            if (Unlocked && Equip != null) ShowOnlyButton(Equip.Name);
            clip = "idle";
        }
        Animation?.AnimationState?.SetAnimation(0, clip, true);
    }

    public void ShowPriceLook() => CoinPriceLook.Apply(BuyButton, ButtonColor.Orange, UnlockPrice);

    /// <summary>Shows exactly the one of the three whose name is <paramref name="activeButton"/>.</summary>
    public void ShowOnlyButton(string activeButton)
    {
        foreach (var o in new[] { Lock, Equip, Equipped })
            o?.SetActive(o.Name == activeButton);
    }

    public void BtnUnlock()
    {
        if (!CoinManager.TrySpend(UnlockPrice, 1f)) return;
        ScreenNavigator.Instance?.ShowRewardNotice(NoticeId, 0, "a new hero");
        Prefs.SetInt(SaveKeys.UnlockCharacter(ID), 1);
        Prefs.SetInt(SaveKeys.ChoosingCharacter, ID);
        CheckUnlock();
        Choosing();
    }

    public void Choosing()
    {
        Prefs.SetInt(SaveKeys.ChoosingCharacter, ID);
        var shop = GetComponentInParent<PanelShop>() ?? World.FindObjectOfType<PanelShop>();
        if (shop == null)
        {
            ShowEquipped();
            return;
        }
        foreach (var entry in shop.ChooseChar) entry?.ShowEquipped();
    }
}
