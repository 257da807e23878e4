using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Progression;

/// <summary>The season panel of the first mode: the star total and one button per season.</summary>
public sealed class PanelSeason : Component
{
    public UiLabel? LabelStar;
    /// <summary>
    /// Keeps a second Escape or tap during the one-second wait from starting another return.
    /// </summary>
    private bool leaving;

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        if (LabelStar != null) LabelStar.Text = DataManager.StarTotal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Enter: opens the furthest season that is open.</summary>
    public void PlayFurthestSeason()
    {
        if (leaving) return;
        SeasonButton? furthest = null;
        foreach (var s in GetComponentsInChildren<SeasonButton>())
            if (s.Unlocked && (furthest == null || s.Season > furthest.Season)) furthest = s;
        furthest?.SelectSeason();
    }

    public void BtnBack()
    {
        if (leaving) return;
        leaving = true;
        TransitionMark.Instance?.ShowMark(1);
        StartRoutine(PanelMenu.ReturnAfterMark(SceneObject));
        SoundEffects.Instance?.PlayButtonClick();
    }
}
