using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Screens;

/// <summary>
/// Opens every screen: full-screen panels go into the one slot <see cref="ParentPanel"/> (a new one replaces the
/// old one a frame later); result, pause and notice panels stack as overlays on the slot's parent and close
/// themselves.
/// </summary>
public sealed class ScreenNavigator : Component
{
    public static ScreenNavigator? Instance
    {
        get => Singleton<ScreenNavigator>.Live();
        set => Singleton<ScreenNavigator>.Set(value);
    }

    public Template? PanelSetting;
    public Template? PanelShop;
    public Template? PanelVictory;
    public Template? PanelLose;
    public Template? PanelPause;
    public Template? PaneltreasureReward;
    public Template? PanelDailyBonus;
    public SceneObject? PanelDailyMission;
    public Template? PanelLuckySpin;
    public Template? PanelSeason;
    public Template? PanelChooseLevel;
    public SceneObject? PanelMenu;
    public Template? PanelIngame;
    public Transform? ParentPanel;
    public Template? PanelLeaderBoard;
    public Template? RewardNoticePanel;
    public SceneObject? VirusModeNotice;
    public SceneObject? PortalModeNotice;
    public RoutineHandle? ResultRoutine;

    /// <summary>The last screen asked for, by name (for logs and tests).</summary>
    public string LastRequest { get; private set; } = "";

    /// <summary>The season the next level-selection panel opens on (the template's configured season).</summary>
    public int ChooseLevelSeason;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    private Transform OverlayParent => ParentPanel?.Parent ?? Transform;

    /// <summary>Puts a panel into the full-screen slot, replacing what is there; without a panel controller, stacks it.</summary>
    public static void ShowInSlot(Template? panel)
    {
        if (Instance is { } cp) cp.ShowPanel(panel);
        else StackOverShown(panel);
    }

    /// <summary>Stacks a panel over whatever is shown (on the canvas when there is no panel controller).</summary>
    public static SceneObject? StackOverShown(Template? panel)
    {
        if (panel == null)
        {
            Debug.LogWarning("reward panel template is not registered");
            return null;
        }
        var world = GameWorld.Current;
        var parent = Instance?.ParentPanel?.Parent ?? world.FindObjectOfType<UiCanvas>()?.Transform;
        return world.Resources.Instantiate(panel, parent);
    }

    /// <summary>Replaces the slot's panel by a new copy of <paramref name="panel"/> on the next frame; the last ask of a frame wins.</summary>
    public void ShowPanel(Template? panel)
    {
        if (panel == null)
        {
            Debug.LogWarning("ShowPanel: no panel template configured");
            return;
        }
        LastRequest = panel.Name;
        if (ResultRoutine != null) StopRoutine(ResultRoutine);
        ResultRoutine = StartRoutine(ReplaceNextFrame(panel));
    }

    private IEnumerator<Wait> ReplaceNextFrame(Template panel)
    {
        yield return Wait.NextFrame;
        if (ParentPanel == null) yield break;
        if (ParentPanel.ChildCount > 0) SceneObject.Destroy(ParentPanel.GetChild(0).SceneObject);
        World.Resources.Instantiate(panel, ParentPanel);
        Progression.EffectSound.Play(Content.Templates.ClipNames.PanelIn, 0.8f);
    }

    /// <summary>The panel in the slot now, if any (one that is being replaced still counts until the frame ends).</summary>
    public SceneObject? SlotPanel => ParentPanel != null && ParentPanel.ChildCount > 0 ? ParentPanel.GetChild(ParentPanel.ChildCount - 1).SceneObject : null;

    public void ShowPanelIngame()
    {
        ShowPanel(PanelIngame);
        LastRequest = "PanelIngame";
    }

    public void ShowPanelSeason() => ShowPanel(PanelSeason);

    public void ShowPanelChooseLevel(int id)
    {
        ChooseLevelSeason = id;
        ShowPanel(PanelChooseLevel);
    }

    /// <summary>Opens the pause overlay and freezes time, unless a pause, victory or defeat panel is already up.</summary>
    public void ShowPanelPause()
    {
        if (World.FindObjectOfType<PanelPause>() != null) return;
        if (Overlay(PanelPause) == null) return;
        Time.Scale = 0;
    }

    public void ShowPanelVictory()
    {
        LastRequest = "PanelVictory";
        Overlay(PanelVictory);
        var director = GameplayDirector.Instance;
        if (director == null) return;
        director.LevelsWon++;
        if (director.LevelsWon % 5 == 0) ServicesGateway.RateOrLog();
    }

    public void ShowPanelLose()
    {
        LastRequest = "PanelLose";
        Overlay(PanelLose);
    }

    public void ShowPanelTreasureReward()
    {
        if (PaneltreasureReward != null) Overlay(PaneltreasureReward);
        else
        {
            // without the chest the win must still be paid
            Debug.LogWarning("ShowPanelTreasureReward: no treasure panel in this build, showing the victory panel");
            ShowPanelVictory();
        }
        LastRequest = "PanelTreasureReward";
    }

    public void ShowPanelDailyBonus() => Overlay(PanelDailyBonus);

    public void ShowRewardNotice(int id, int index, string? what = null)
    {
        var o = Overlay(RewardNoticePanel);
        o?.GetComponentInChildren<RewardNotice>(includeInactive: true)?.ShowComponent(id, index, what);
    }

    public void ShowPanelSpin()
    {
        TransitionMark.Instance?.ShowMark(1);
        StartRoutine(DelayShowPanelSpin());
    }

    private IEnumerator<Wait> DelayShowPanelSpin()
    {
        yield return Wait.Seconds(1f);
        ShowPanel(PanelLuckySpin);
    }

    public void ShowPanelDailyMission()
    {
        if (PanelDailyMission == null || PanelDailyMission.Transform.ChildCount == 0) return;
        PanelDailyMission.Transform.GetChild(0).SceneObject.SetActive(true);
    }

    private SceneObject? Overlay(Template? template)
    {
        if (template == null)
        {
            Debug.LogWarning("overlay panel template not configured");
            return null;
        }
        var overlay = World.Resources.Instantiate(template, OverlayParent);
        Progression.EffectSound.Play(Content.Templates.ClipNames.Pop, 0.8f);
        return overlay;
    }

    public void BtnSetting()
    {
        ShowPanel(PanelSetting);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnShop()
    {
        if (GameplayDirector.InLevel) return;
        if (PanelDailyBonus != null && World.Find(PanelDailyBonus.Name + "(Clone)") != null) return;
        var current = SlotPanel;
        if (current != null && PanelShop != null && current.Name == PanelShop.Name + "(Clone)") return;
        ShowPanel(PanelShop);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnSpin()
    {
        ShowPanelSpin();
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnDailyMission()
    {
        ShowPanelDailyMission();
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnLeaderBoard()
    {
        ShowPanel(PanelLeaderBoard);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
