/*
 * Shows the daily missions against their saved counters and pays out their coins. RefreshProgress
 * copies each stored counter into its DailyMission slot and has the slot redraw; Start, ShowPanel
 * and the online count all go through it. That count is a routine that adds one to
 * TimeOnlineMission per real second until it reaches a stop. BtnReward finds the tapped mission by
 * its row's position, and BtnBack hides the visible panel without destroying this object.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Economy;

/// <summary>
/// The daily missions. The eight counters are saved and grow where the activity happens; this list shows them
/// against their targets and pays each mission's coins once a day. It lives for the whole run (its first child is
/// the visible panel) and counts the online minutes itself.
/// </summary>
public sealed class PanelDailyMission : Component
{
    /// <summary>
    /// Both limits are in seconds, as the count grows by one per second.
    /// </summary>
    public const int OnlineCap = 600;
    public const int OnlineFirstStop = 30;

    public static PanelDailyMission? Instance
    {
        get => Singleton<PanelDailyMission>.Live();
        set => Singleton<PanelDailyMission>.Set(value);
    }

    /// <summary>
    /// These properties go straight to the store and keep no copy, so a slot's CurrentIndex lags
    /// behind until RefreshProgress runs.
    /// </summary>
    public static float Login { get => SaveKeys.GetFloat(SaveKeys.Login); set => Prefs.SetFloat(SaveKeys.Login, value); }
    public static float KillEnemy { get => SaveKeys.GetFloat(SaveKeys.KillEnemy); set => Prefs.SetFloat(SaveKeys.KillEnemy, value); }
    public static float TotalStars { get => SaveKeys.GetFloat(SaveKeys.TotalStars); set => Prefs.SetFloat(SaveKeys.TotalStars, value); }
    public static float TimeOnlineMission { get => SaveKeys.GetFloat(SaveKeys.TimeOnlineMission); set => Prefs.SetFloat(SaveKeys.TimeOnlineMission, value); }
    public static float ItemsUsed { get => SaveKeys.GetFloat(SaveKeys.ItemsUsed); set => Prefs.SetFloat(SaveKeys.ItemsUsed, value); }
    public static float ItemsBought { get => SaveKeys.GetFloat(SaveKeys.ItemsBought); set => Prefs.SetFloat(SaveKeys.ItemsBought, value); }
    public static float GoldEarned { get => SaveKeys.GetFloat(SaveKeys.GoldEarned); set => Prefs.SetFloat(SaveKeys.GoldEarned, value); }
    public static float VideosWatched { get => SaveKeys.GetFloat(SaveKeys.VideosWatched); set => Prefs.SetFloat(SaveKeys.VideosWatched, value); }

    public SceneObject? FramePanel;
    public SceneObject? Component;
    public SceneObject? Notification;
    public DailyMission[] Slots = Array.Empty<DailyMission>();
    public UiGrid? Grid;
    public SceneObject?[] MissionRows = Array.Empty<SceneObject?>();
    public ScaleAnimGroup? ShowMotion;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        foreach (var m in Slots) m.Panel = this;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    private RoutineHandle? onlineCount;

    public override void Start()
    {
        RefreshProgress();
        onlineCount = StartRoutine(CountTimeOnline());
    }

    /// <summary>Starts the seconds counter again after the daily reset.</summary>
    public void RestartOnlineCount()
    {
        // The old routine must stop first, or two would run and add two seconds per second.
        if (onlineCount != null) StopRoutine(onlineCount);
        onlineCount = StartRoutine(CountTimeOnline());
    }

    public IEnumerator<Wait> CountTimeOnline()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1f);
            TimeOnlineMission += 1;
            float t = TimeOnlineMission;
            // The test is for equality, so the stop at 30 holds just once: a count going from 29
            // to 30 ends here, while one restarted with 30 saved goes to 31 and runs on towards
            // 600.
            if (t == OnlineFirstStop)
            {
                RefreshProgress();
                yield break;
            }
            if (t >= OnlineCap) yield break;
        }
    }

    public void RefreshProgress()
    {
        // Done before the loop, so a slot that reads the login counter sees 1 in this same pass.
        if (Login == 0) Login = 1;
        foreach (var m in Slots)
        {
            // Repeats the link made in Awake, so a slot put into Slots later gets its panel too.
            m.Panel = this;
            m.CurrentIndex = SaveKeys.GetFloat(DailyMission.CounterKey(m.Slot));
            m.ShowProgress();
        }
    }

    /// <summary>The reward button of row <paramref name="test"/> was tapped.</summary>
    public void BtnReward(SceneObject test)
    {
        // The row's place among its siblings is the mission id, so reordering the rows without
        // changing the slots' ID values would pay a different mission.
        int id = test.Transform.GetSiblingIndex();
        foreach (var m in Slots)
        {
            if (m.ID == id)
            {
                m.Reward(id);
                CoinManager.Add(m.RewardCoins, 0.6f);
            }
            m.ShowProgress();
        }
    }

    /// <summary>Opens the list.</summary>
    public void ShowPanel()
    {
        RefreshProgress();
        var scale = FramePanel?.GetComponent<TweenScale>();
        var move = FramePanel?.GetComponent<TweenPosition>();
        foreach (UiTweener? t in new UiTweener?[] { scale, move })
        {
            if (t == null) continue;
            // The panel stays in the scene between openings, so its tweens are rewound each time
            // to play again.
            t.Play(true);
            t.ResetToBeginning();
        }
        StartRoutine(DelayShowScaleAnimGroup());
    }

    public IEnumerator<Wait> DelayShowScaleAnimGroup()
    {
        yield return Wait.Seconds(0.3f);
        ShowMotion?.StartTween();
    }

    public void BtnBack()
    {
        // Puts the motion back to its starting state before hiding, ready for the next opening.
        ShowMotion?.ResetToFrom();
        Component?.SetActive(false);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
