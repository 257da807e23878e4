/*
 * Shows one season as open or locked and handles its press. OnEnable loads the saved flag into
 * Unlocked and CheckUnlock draws it; SelectSeason then either enters the season or hands over to
 * Unlock, which tests the star total. PanelSeason reads Unlocked and calls SelectSeason for its
 * own shortcut.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Progression;

/// <summary>A season button: open seasons go to their levels; a locked one opens with enough stars (a threshold, not a price).</summary>
public sealed class SeasonButton : Component
{
    public int Season;
    public bool Unlocked;
    public SceneObject? Lock;
    public SceneObject? BtnPlay;
    public int StarsToUnlock;
    public SceneObject? AskMeFrame;
    /// <summary>The stars won in this season out of those it offers.</summary>
    public UiLabel? LabelStars;

    public override void OnEnable()
    {
        // The saved flag decides, not the star total, so a season once opened stays open if the
        // total or threshold changes.
        Unlocked = Season == 0 || SaveKeys.GetInt(SaveKeys.UnlockSeason(Season)) == 1;
        CheckUnlock();
        if (LabelStars != null && GameplayDirector.Instance is { } director && Season < director.MaxlevelSeason.Length)
            LabelStars.Text = SeasonLengths.StarsText(Season, director.MaxlevelSeason[Season]);
    }

    public void CheckUnlock()
    {
        Lock?.SetActive(!Unlocked);
        BtnPlay?.SetActive(Unlocked);
        LabelStars?.Transform.Parent?.SceneObject.SetActive(Unlocked);
    }

    public void SelectSeason()
    {
        SoundEffects.Instance?.PlayButtonClick();
        if (!Unlocked)
        {
            // A press that unlocks stops here, so entering the season takes a second press.
            Unlock();
            return;
        }
        ScreenNavigator.Instance?.ShowPanelChooseLevel(Season);
        var director = GameplayDirector.Instance;
        if (director != null) director.CurrentSeason = Season;
        var panel = GetComponentInParent<PanelSeason>();
        if (panel != null) SceneObject.Destroy(panel.SceneObject);
    }

    public void Unlock()
    {
        // Reaching the threshold exactly is enough: with StarsToUnlock at 60, 59 stars bring up
        // the dialog and 60 open the season. No stars are taken.
        if (DataManager.StarTotal < StarsToUnlock)
        {
            if (AskMeFrame == null) return;
            AskMeFrame.SetActive(true);
            if (AskMeFrame.GetComponent<TweenScale>() is { } pop)
            {
                pop.Play(true);
                pop.ResetToBeginning();
            }
            else AskMeFrame.Transform.LocalScale = Vector3.One;
            return;
        }
        Unlocked = true;
        Prefs.SetInt(SaveKeys.UnlockSeason(Season), 1);
        CheckUnlock();
    }

    /// <summary>Closes the locked-season dialog.</summary>
    public void BtnBack()
    {
        AskMeFrame?.SetActive(false);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
