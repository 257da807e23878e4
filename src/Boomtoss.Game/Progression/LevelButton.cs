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

    public override void Start() => StartRoutine(DelayRoutine());

    private IEnumerator<Wait> DelayRoutine()
    {
        yield return Wait.Seconds(0.1f);
        Delay();
    }

    public void Delay()
    {
        var page = GetComponentInParent<LevelPage>();
        if (page != null)
        {
            Level += 10 * page.Page;
            Season = page.Season;
        }
        sceneObject.name = "BtnLevel" + (Level + 1).ToString(CultureInfo.InvariantCulture);
        // the last page of a season may be part full: a level that does not ship has no button
        var list = GetComponentInParent<PanelChooseLevel>();
        if (list != null && Level >= list.LevelCount)
        {
            sceneObject.SetActive(false);
            return;
        }
        CreateLevel();
        // the list opens on the furthest open level's page; with every level won, on the last page
        int furthest = SaveKeys.GetInt(SaveKeys.CompleteLevelFromSeason(Season));
        if (list != null && list.LevelCount > 0) furthest = Math.Min(furthest, list.LevelCount - 1);
        if (Level == furthest) CenterOnThis();
    }

    public void CreateLevel()
    {
        if (LabelTextLevel != null) LabelTextLevel.text = (Level + 1).ToString(CultureInfo.InvariantCulture);
        if (SaveKeys.GetInt(SaveKeys.CompleteLevelFromSeason(Season)) >= Level) Unlocked = true;
        Stars = SaveKeys.GetInt(SaveKeys.StarLevel(Season, Level));
        CheckUnlock();
        CheckStar();
    }

    private void ShowPar()
    {
        if (LabelPar == null) return;
        int best = Levels.LevelPar.Best(Season, Level);
        var gc = GameplayDirector.Instance;
        int par = gc == null ? 0 : Levels.LevelPar.Of(World, gc.Type, Season, Level + 1);
        LabelPar.sceneObject.SetActive(Stars > 0 && best > 0);
        if (Stars > 0 && best > 0)
            LabelPar.text = par > 0 ? $"best {best} · par {par}" : $"best {best}";
        LabelPar.color = par > 0 && best <= par ? Ui.UiKit.Gold : Ui.UiKit.Cream;
    }

    public void CheckUnlock()
    {
        var button = GetComponent<UiButton>();
        var sprite = GetComponent<UiSprite>();
        StarFrame?.SetActive(Unlocked);
        Lock?.SetActive(!Unlocked);
        LabelTextLevel?.sceneObject.SetActive(Unlocked);
        if (button != null)
        {
            button.isEnabled = Unlocked;
            button.normalSprite = Unlocked ? OpenSprite : LockedSprite;
            button.pressedSprite = button.normalSprite + "_pressed";
        }
        NextMarker?.SetActive(Unlocked && Stars == 0);
        if (sprite != null) sprite.spriteName = Unlocked ? OpenSprite : LockedSprite;
    }

    public void CheckStar()
    {
        for (int i = 0; i < Star.Length; i++) Star[i]?.SetActive(i < Stars);
        ShowPar();
        if (Treasure != null) Treasure.spriteName = Stars > 0 ? "ui/chest_open" : "ui/chest_closed";
    }

    public void CenterOnThis()
    {
        var panel = PanelChooseLevel.Instance;
        var page = GetComponentInParent<LevelPage>();
        if (panel?.LevelPages == null || page == null || panel.LevelPages.CenteredObject == page.sceneObject) return;
        panel.CenterOn(page.transform);
    }

    public void SelectLevel()
    {
        var owner = GetComponentInParent<PanelChooseLevel>();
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
                Time.timeScale = 1;
                SceneObject.Destroy(pause.sceneObject);
            }
        });
    }

    // run by the panel, which outlives this button until the level is built
    private static IEnumerator<Wait> StartLevel(PanelChooseLevel panel, int level)
    {
        yield return Wait.Seconds(1.5f);
        ScreenNavigator.Instance?.ShowPanelIngame();
        GameplayDirector.Instance?.CreateLevel(level);
        SceneObject.Destroy(panel.sceneObject);
    }
}
