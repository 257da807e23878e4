using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Economy;

/// <summary>
/// Every call the reward panels make into parts owned elsewhere (coins, item stocks, the panel controller, the
/// menu, the service bridge, the sound player). Each is one line here, so wiring the real member is one edit.
/// </summary>
internal static class MetaLinks
{
    // ---- coins

    public static float Coin => CoinManager.Coin;

    /// <summary>Adds (negative: spends) coins with a count-up of the coin label.</summary>
    public static void AddCoin(float amount, float seconds)
    {
        if (CoinManager.Coinmanager is { } cm) cm.AddCoin(amount, seconds);
        else Prefs.SetFloat(SaveKeys.Coin, Coin + amount); // no coin display in this scene: the balance still moves
    }

    /// <summary>Spends when the balance covers the price; otherwise shakes the coin display and spends nothing.</summary>
    public static bool TrySpend(int price, float seconds) => CoinManager.TrySpend(price, seconds);

    /// <summary>The burst of coins flying to the balance.</summary>
    /// <summary>
    /// Flies coins to the counter from <paramref name="from"/> (the prize on show), or from the middle of the screen;
    /// never from wherever the last burst began.
    /// </summary>
    public static void CoinBurst(SceneObject? from = null)
    {
        var gc = GameplayControl.gameplaycontrol;
        if (gc?.EFXCoin == null) return;
        var root = gc.EFXCoin.transform.parent;
        var start = System.Numerics.Vector3.Zero;
        if (from != null && root != null)
        {
            var p = from.transform.position;
            var local = root.InverseTransformPoint(new System.Numerics.Vector2(p.X, p.Y));
            start = new System.Numerics.Vector3(local, 0);
        }
        gc.EFXCoin.SetActive(false); // a burst still flying starts over from the new place
        gc.CreatEfxCoin(start);
    }

    // ---- item stocks

    public static int Grenades { get => PanelIngame.indexGrenade; set => PanelIngame.indexGrenade = value; }
    public static int Tam { get => PanelIngame.indexTam; set => PanelIngame.indexTam = value; }
    public static int Tenlua { get => PanelIngame.indexTenlua; set => PanelIngame.indexTenlua = value; }

    /// <summary>Refreshes the HUD's item counters when a level is on screen.</summary>
    public static void RefreshHudItems() => PanelIngame.panelingame?.ShowIndex();

    // ---- panels and menu

    /// <summary>Puts a panel into the full-screen slot, replacing what is there.</summary>
    public static void ShowInSlot(Template? panel)
    {
        if (ControlPanel.controlpanel is { } cp) cp.ShowPanel(panel);
        else Overlay(panel);
    }

    /// <summary>Stacks a panel over whatever is shown.</summary>
    public static SceneObject? Overlay(Template? panel)
    {
        if (panel == null)
        {
            Debug.LogWarning("reward panel template is not registered");
            return null;
        }
        var world = GameWorld.Current;
        var cp = ControlPanel.controlpanel;
        var parent = cp?.ParentPanel?.parent ?? world.FindObjectOfType<UiCanvas>()?.transform;
        return world.Resources.Instantiate(panel, parent);
    }

    /// <summary>The "YOU GET" notice.</summary>
    /// <summary>The reward notice: <paramref name="what"/> names what was got; without it, the coins of <paramref name="number"/>.</summary>
    public static void ShowNotice(int id, int number, string? what = null) => ControlPanel.controlpanel?.ShowPanelThongbao(id, number, what);

    /// <summary>Covers the screen with the transition mark for <paramref name="seconds"/>.</summary>
    public static void ShowMark(float seconds) => PanelMark.panelmark?.ShowMark(seconds);

    public static void HideMenu() => PanelMenu.panelMenu?.HideMenu();

    /// <summary>Hands the screen back to the menu and starts its slide-in.</summary>
    public static void ShowMenuWithTween()
    {
        var menu = PanelMenu.panelMenu;
        if (menu == null || menu.IsDestroyed) return;
        menu.ShowMenu();
        menu.groupPos?.StartTween();
    }

    /// <summary>The victory panel after a level-end chest.</summary>
    public static void ShowVictory() => ControlPanel.controlpanel?.ShowpanelVictory();

    /// <summary>Closes every pause panel that is not a result panel, with time running again (after a video).</summary>
    public static void ClosePausePanels()
    {
        foreach (var pause in GameWorld.Current.FindObjectsOfType<PanelPause>())
        {
            if (pause.panelWinlose) continue;
            Time.timeScale = 1;
            SceneObject.Destroy(pause.sceneObject);
        }
    }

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
