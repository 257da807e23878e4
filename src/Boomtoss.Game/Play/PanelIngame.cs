using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Play;

/// <summary>The in-level HUD: level and bombs, items, boost and pause.</summary>
public sealed class PanelIngame : Component
{
    public static PanelIngame? panelingame
    {
        get => Slot<PanelIngame>.Live();
        set => Slot<PanelIngame>.Set(value);
    }

    /// <summary>The three cannon-bomb selectors, in the order blue, yellow, red.</summary>
    public ChooseUXBomRuffwing?[] UXRuffWing = new ChooseUXBomRuffwing?[3];
    public Template? PanelFinishHim;
    /// <summary>An item tutorial is running; presses on the playfield are refused.</summary>
    public bool Tuttorial;
    /// <summary>The bomb in flight, written by the bomb itself; null when none.</summary>
    public Objects.TestMuiten? CurrentBomb;

    public override void Awake() => panelingame = this;

    public override void OnDestroy()
    {
        if (panelingame == this) panelingame = null;
    }

    public void ShowCurrentLevel() { }
    public void ShowIndexBoom(int total, int red, int yellow, int blue) { }
    /// <summary>Gives the aiming-dot and airstrike buttons their active look and turns their hit areas on.</summary>
    public void ActivateItemButtons() { }
    /// <summary>The grenade price back to its first step.</summary>
    public void Resetgiatien() { }
    public void HideTutorialLabel() { }
    public void ShowLabelTut(string Text) { }
    public void CheckTutorialTam() { }
    public void CheckTutorialTenlua() { }
    /// <summary>Starts the cannon tutorial, which frees the player's throw when it ends.</summary>
    public void PlayTut()
    {
        if (PlayerControl._instance != null) PlayerControl._instance.isAtk = false;
    }
}
