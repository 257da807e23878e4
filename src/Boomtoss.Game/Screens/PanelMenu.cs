using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;
using Boomtoss.Game.Ui;
using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Screens;

/// <summary>
/// The main menu: the mode cards and the menu buttons. It lives for the whole scene and is shown (scale 1, its
/// objects active) or hidden (scale 0, its objects inactive) while its scripts keep running.
/// </summary>
public sealed class PanelMenu : Component
{
    public static PanelMenu? Instance
    {
        get => Singleton<PanelMenu>.Live();
        set => Singleton<PanelMenu>.Set(value);
    }

    public CenterOnChild? ModeStrip;
    public PositionAnimGroup? SlideGroup;
    public SceneObject?[] ShownWithMenu = Array.Empty<SceneObject?>();

    public bool IsShown => Transform.LocalScale.X > 0 && SceneObject.ActiveInHierarchy;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    /// <summary>Waits out the one-second transition mark, then gives the screen back to the menu and closes <paramref name="leaving"/>.</summary>
    public static IEnumerator<Wait> ReturnAfterMark(SceneObject leaving)
    {
        yield return Wait.Seconds(1f);
        Instance?.ShowMenu();
        Economy.PanelDailyMission.Instance?.RefreshProgress();
        Instance?.SlideGroup?.StartTween();
        SceneObject.Destroy(leaving);
    }

    /// <summary>Hands the screen back to the menu and starts its slide-in.</summary>
    public static void ShowWithTween()
    {
        var menu = Instance;
        if (menu == null || menu.IsDestroyed) return;
        menu.ShowMenu();
        menu.SlideGroup?.StartTween();
    }

    public override void OnEnable()
    {
        SlideGroup?.StartTween();
        if (LevelReferee.Instance is { } level) SceneObject.Destroy(level.SceneObject);
        var director = GameplayDirector.Instance;
        if (director != null && director.CurrentSeason >= 0 && director.CurrentSeason < director.SeasonWalls.Length) director.SeasonWalls[director.CurrentSeason]?.SetActive(false);
    }

    public void ShowMenu()
    {
        var director = GameplayDirector.Instance;
        if (director != null && director.Type == GameplayDirector.GameType.Pellor)
            foreach (var wall in director.SeasonWalls) wall?.SetActive(false);
        if (World.FindObjectOfType<LevelReferee>() is { } level) SceneObject.Destroy(level.SceneObject);
        if (World.FindObjectOfType<PanelResult>() is { } result) SceneObject.Destroy(result.SceneObject);
        Transform.LocalScale = Vector3.One;
        foreach (var o in ShownWithMenu) o?.SetActive(true);
        StartRoutine(OfferDailyBonusWhenFree());
    }

    /// <summary>
    /// The daily bonus waits for the screen to be the menu's own: when the panel that just closed was replaced by
    /// another (My Levels opened from the settings), that one keeps the screen and the bonus comes when it closes
    /// in turn; one bonus panel at a time.
    /// </summary>
    private IEnumerator<Wait> OfferDailyBonusWhenFree()
    {
        yield return Wait.NextFrame;
        if (ScreenNavigator.Instance?.SlotPanel is { ActiveSelf: true, IsDestroyed: false }) yield break;
        if (World.FindObjectOfType<PanelDailyBonus>() != null) yield break;
        DataManager.Instance?.CheckShowDailyBonus();
    }

    public void HideMenu()
    {
        Transform.LocalScale = Vector3.Zero;
        foreach (var o in ShownWithMenu) o?.SetActive(false);
    }

    /// <summary>Centres the mode strip on card <paramref name="t"/>.</summary>
    public void CenterOnChild(Transform t) => ModeStrip?.CenterOn(t);
}
