using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Economy;

/// <summary>
/// Every call the reward panels make into parts owned elsewhere (coins, item stocks, the panel controller, the
/// menu, the service bridge, the sound player). Each is one line here, so wiring the real member is one edit.
/// </summary>
internal static class MetaLinks
{
    // ---- coins

    public static float Coin => SaveKeys.GetFloat(SaveKeys.Coin);

    /// <summary>Adds (negative: spends) coins with a count-up of the coin label.</summary>
    public static void AddCoin(float amount, float seconds) => Prefs.SetFloat(SaveKeys.Coin, Coin + amount);

    /// <summary>Tells the player the balance is short.</summary>
    public static void Shake() { }

    /// <summary>Spends when the balance covers the price; otherwise shakes the coin display and spends nothing.</summary>
    public static bool TrySpend(int price, float seconds)
    {
        if (Coin < price)
        {
            Shake();
            return false;
        }
        AddCoin(-price, seconds);
        return true;
    }

    /// <summary>The burst of coins flying to the balance.</summary>
    public static void CoinBurst()
    {
        var gc = GameplayControl.gameplaycontrol;
        gc?.EFXCoin?.SetActive(true);
    }

    // ---- item stocks

    public static int Grenades { get => SaveKeys.GetInt(SaveKeys.IndexGrenade); set => Prefs.SetInt(SaveKeys.IndexGrenade, value); }
    public static int Tam { get => SaveKeys.GetInt(SaveKeys.IndexTam); set => Prefs.SetInt(SaveKeys.IndexTam, value); }
    public static int Tenlua { get => SaveKeys.GetInt(SaveKeys.IndexTenlua); set => Prefs.SetInt(SaveKeys.IndexTenlua, value); }

    /// <summary>Refreshes the HUD's item counters when a level is on screen.</summary>
    public static void RefreshHudItems() { }

    // ---- panels and menu

    /// <summary>Puts a panel into the full-screen slot, replacing what is there.</summary>
    public static void ShowInSlot(Template? panel) => Overlay(panel);

    /// <summary>Stacks a panel over whatever is shown.</summary>
    public static SceneObject? Overlay(Template? panel)
    {
        if (panel == null)
        {
            Debug.LogWarning("reward panel template is not registered");
            return null;
        }
        var world = GameWorld.Current;
        var canvas = world.FindObjectOfType<UiCanvas>();
        return world.Resources.Instantiate(panel, canvas?.transform);
    }

    /// <summary>The "YOU GET" notice.</summary>
    public static void ShowNotice(int id, int number) => Debug.Log($"notice {id}: {number}");

    /// <summary>Covers the screen with the transition mark for <paramref name="seconds"/>.</summary>
    public static void ShowMark(float seconds) { }

    public static void HideMenu() => Screens.PanelMenu.panelMenu?.HideMenu();

    /// <summary>Hands the screen back to the menu and starts its slide-in.</summary>
    public static void ShowMenuWithTween() { }

    /// <summary>The victory panel after a level-end chest.</summary>
    public static void ShowVictory() => Screens.ControlPanel.controlpanel?.ShowpanelVictory();

    /// <summary>Closes every pause panel that is not a result panel, with time running again (after a video).</summary>
    public static void ClosePausePanels() { }

    // ---- service bridge

    /// <summary><paramref name="onRewarded"/> runs only for a video watched to the end.</summary>
    public static void ShowRewardedAd(Action onRewarded, Action? onClosed)
    {
        var bridge = BridgeController.instance;
        if (bridge != null) bridge.ShowRewardedAd(onRewarded, onClosed);
        else onClosed?.Invoke();
    }

    public static void Moregames() => BridgeController.instance?.Moregames();
    public static void ShowFacebook() => BridgeController.instance?.ShowFacebook();
    public static void ShowInstagram() => BridgeController.instance?.ShowInstagram();

    // ---- sound

    public static void ButtonSound() => Sound.instance?.ChangeSoundBtn();

    public static bool EffectsMuted => Sound.isMute;

    public static void SoundChangeisMute() => Sound.instance?.ChangeisMute();

    public static void MusicChangeisMute() => Music.instance?.ChangeisMute();
}
