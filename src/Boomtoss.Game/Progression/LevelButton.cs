/*
 * Turns a slot on a list page into a playable button for one level of a season. Start waits
 * briefly, then Refresh makes the page-local Level season-wide, hides the button if no such level
 * is listed, and has CreateLevel read the save and update the visuals. SelectLevel later locks the
 * panel, passes through the interstitial call and hands the actual start to a routine on the
 * panel. Level counts from 0 in this class and in the save keys, while the label, the par lookup
 * and the director take Level + 1.
 */
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Progression;

/// <summary>One level button: number, lock, stars and the marker of the level to play next.</summary>
public sealed class LevelButton : Component
{
    public int Season;
    public int Level;
    public SceneObject? StarFrame;
    public SceneObject?[] Star = new SceneObject?[3];
    public int Stars;
    public UiLabel? LabelTextLevel;
    /// <summary>"best 2 · par 1" under the stars, once the level is won.</summary>
    public UiLabel? LabelPar;
    public SceneObject? Lock;
    public bool Unlocked;
    public string OpenSprite = "ui/button_orange";
    public string LockedSprite = "ui/button_grey";
    public SceneObject? NextMarker;
    /// <summary>The boss chest of a tenth level: closed until the level is won.</summary>
    public UiSprite? Treasure;
    private bool chosen;

    public override void Start() => StartRoutine(RefreshNextTick());

    private IEnumerator<Wait> RefreshNextTick()
    {
        // The delay lets the panel finish numbering the pages before Refresh reads them.
        yield return Wait.Seconds(0.1f);
        Refresh();
    }

    public void Refresh()
    {
        var page = GetComponentInParent<LevelPage>();
        if (page != null)
        {
            // Slot 3 on page 2 becomes level 23, shown as 24. The offset is added to the field
            // itself, so Refresh must run once per button.
            Level += 10 * page.Page;
            Season = page.Season;
        }
        SceneObject.Name = "BtnLevel" + (Level + 1).ToString(CultureInfo.InvariantCulture);
        // the last page of a season may be part full: a level that does not ship has no button
        var list = GetComponentInParent<PanelChooseLevel>();
        if (list != null && Level >= list.LevelCount)
        {
            SceneObject.SetActive(false);
            return;
        }
        CreateLevel();
        // the list opens on the furthest open level's page; with every level won, on the last page
        int furthest = SaveKeys.GetInt(SaveKeys.CompleteLevelFromSeason(Season));
        // The saved value is also the index of the next level to play: 3 centres level 3. With all
        // ten of ten won it is 10, and the cap brings it back to 9.
        if (list != null && list.LevelCount > 0) furthest = Math.Min(furthest, list.LevelCount - 1);
        if (Level == furthest) CenterOnThis();
    }

    public void CreateLevel()
    {
        if (LabelTextLevel != null) LabelTextLevel.Text = (Level + 1).ToString(CultureInfo.InvariantCulture);
        // A saved value of 3 opens levels 0 to 3. This only ever opens: a button already marked
        // Unlocked stays so.
        if (SaveKeys.GetInt(SaveKeys.CompleteLevelFromSeason(Season)) >= Level) Unlocked = true;
        Stars = SaveKeys.GetInt(SaveKeys.StarLevel(Season, Level));
        CheckUnlock();
        ShowStars();
    }

    private void ShowPar()
    {
        if (LabelPar == null) return;
        int best = Levels.LevelPar.Best(Season, Level);
        var director = GameplayDirector.Instance;
        // Par is 0 when there is no director; the label then shows the best result alone, in
        // cream.
        int par = director == null ? 0 : Levels.LevelPar.Of(World, director.Type, Season, Level + 1);
        LabelPar.SceneObject.SetActive(Stars > 0 && best > 0);
        if (Stars > 0 && best > 0)
            LabelPar.Text = par > 0 ? $"best {best} · par {par}" : $"best {best}";
        // Matching par is enough for gold: best 2 with par 2 is gold, best 3 is cream.
        LabelPar.Color = par > 0 && best <= par ? Ui.UiKit.Gold : Ui.UiKit.Cream;
    }

    public void CheckUnlock()
    {
        var button = GetComponent<UiButton>();
        var sprite = GetComponent<UiSprite>();
        StarFrame?.SetActive(Unlocked);
        Lock?.SetActive(!Unlocked);
        LabelTextLevel?.SceneObject.SetActive(Unlocked);
        if (button != null)
        {
            button.IsEnabled = Unlocked;
            button.NormalSprite = Unlocked ? OpenSprite : LockedSprite;
            button.PressedSprite = button.NormalSprite + "_pressed";
        }
        // An open level without stars is the one still to be won, so the marker goes as soon as a
        // star is saved.
        NextMarker?.SetActive(Unlocked && Stars == 0);
        if (sprite != null) sprite.SpriteName = Unlocked ? OpenSprite : LockedSprite;
    }

    public void ShowStars()
    {
        for (int i = 0; i < Star.Length; i++) Star[i]?.SetActive(i < Stars);
        // Par display depends on Stars, so Stars must be loaded before this method is called.
        ShowPar();
        if (Treasure != null) Treasure.SpriteName = Stars > 0 ? "ui/chest_open" : "ui/chest_closed";
    }

    public void CenterOnThis()
    {
        var panel = PanelChooseLevel.Instance;
        var page = GetComponentInParent<LevelPage>();
        // Nothing is done when the page is already centred, which avoids a needless move.
        if (panel?.LevelPages == null || page == null || panel.LevelPages.CenteredObject == page.SceneObject) return;
        panel.CenterOn(page.Transform);
    }

    public void SelectLevel()
    {
        var owner = GetComponentInParent<PanelChooseLevel>();
        // chosen stops a second tap on this button, and IsStarting stops a tap on any other button
        // of the panel. Both are set before the interstitial call, so they hold while it is
        // pending.
        if (!Unlocked || chosen || owner is { IsStarting: true }) return;
        chosen = true;
        owner?.MarkStarting();
        ServicesGateway.ShowInterstitialOrContinue(true, () =>
        {
            TransitionMark.Instance?.ShowMark(1.5f);
            var panel = GetComponentInParent<PanelChooseLevel>();
            panel?.StartRoutine(StartLevel(panel, Level + 1));
            SoundEffects.Instance?.PlayButtonClick();
            foreach (var pause in World.FindObjectsOfType<PanelPause>())
            {
                if (pause.IsResultPanel) continue;
                // A pause panel is removed here without its own resume step, so the time scale is
                // put back to 1 by hand.
                Time.Scale = 1;
                SceneObject.Destroy(pause.SceneObject);
            }
        });
    }

    // run by the panel, which outlives this button until the level is built
    private static IEnumerator<Wait> StartLevel(PanelChooseLevel panel, int level)
    {
        // The same 1.5 is given to ShowMark, so the switch of screens comes as that time runs out.
        yield return Wait.Seconds(1.5f);
        ScreenNavigator.Instance?.ShowPanelIngame();
        GameplayDirector.Instance?.CreateLevel(level);
        // The panel goes last because it is running this routine.
        SceneObject.Destroy(panel.SceneObject);
    }
}
