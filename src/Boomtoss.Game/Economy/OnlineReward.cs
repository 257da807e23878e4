using System.Globalization;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Economy;

/// <summary>
/// The gift chest of the menu: a clock of seconds in the game today (saved, so it carries over between launches
/// of a day) runs towards a list of milestones, stops at each one until its gift is opened through the treasure
/// panel, and reads "Done !" after the last until the daily reset.
/// </summary>
public sealed class OnlineReward : Component
{
    public static readonly int[] Prizes = { 50, 100, 200, 500 };

    public static OnlineReward? Instance
    {
        get => Singleton<OnlineReward>.Live();
        set => Singleton<OnlineReward>.Set(value);
    }

    public int Time;
    public UiLabel? TimeLeftLabel;
    public int[] MilestoneSeconds = { 300, 900, 1800, 3600 };
    public int CurrentMilestone;
    public SkeletonAnimation? Animation;
    public SceneObject? Notification;
    public RoutineHandle? CountdownRoutine;
    public int Minutes, SecondsPart;
    /// <summary>The chest's tap area; off while a gift is open or all are taken.</summary>
    public UiButton? Collider;

    private int LastMilestone => MilestoneSeconds.Length > 0 ? MilestoneSeconds[^1] : 0;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        Collider ??= GetComponent<UiButton>();
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    private bool started;

    public override void Start()
    {
        started = true;
        StartCountdown();
    }

    // hidden with the menu the clock stands still; it picks up from the saved value when the menu is back
    public override void OnEnable()
    {
        if (started) StartCountdown();
    }

    // a game that never showed the menu never read the clock: its zero must not overwrite the day's time
    public override void OnApplicationQuit()
    {
        if (started) Prefs.SetInt(SaveKeys.TimeOnline, Time);
    }

    /// <summary>Reloads the clock from the store and restarts it.</summary>
    public void StartCountdown()
    {
        Time = SaveKeys.GetInt(SaveKeys.TimeOnline);
        FindCurrentMilestone();
        if (CountdownRoutine != null) StopRoutine(CountdownRoutine);
        CountdownRoutine = StartRoutine(CountDown());
    }

    public void FindCurrentMilestone()
    {
        CurrentMilestone = MilestoneSeconds.Count(m => m < Time);
        if (CurrentMilestone < MilestoneSeconds.Length)
        {
            if (Collider != null) Collider.IsEnabled = true;
            return;
        }
        Done();
    }

    private void Done()
    {
        if (TimeLeftLabel != null) TimeLeftLabel.Text = "Done !";
        if (Animation != null && Animation.AnimationName != "gift2") Animation.AnimationState?.SetAnimation(0, "gift2", true);
        Notification?.SetActive(false);
        if (Collider != null) Collider.IsEnabled = false;
    }

    public IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1f);
            ShowTime();
        }
    }

    /// <summary>One second of the clock.</summary>
    public void ShowTime()
    {
        if (MilestoneSeconds.Length == 0 || Time > LastMilestone || CurrentMilestone >= MilestoneSeconds.Length) return;
        int m = MilestoneSeconds[CurrentMilestone];
        Minutes = (m - Time) / 60;
        SecondsPart = (m - Time) % 60;
        if (TimeLeftLabel != null)
        {
            if (Time == m) TimeLeftLabel.Text = "Get now!";
            else if (m < Time) TimeLeftLabel.Text = "Open Gift";
            else TimeLeftLabel.Text = "[b]" + Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + SecondsPart.ToString("00", CultureInfo.InvariantCulture);
        }
        if (Time == m) Notification?.SetActive(true);
        if (Time >= m) return;
        Time += 1;
        Prefs.SetInt(SaveKeys.TimeOnline, Time);
        if (Animation != null && Animation.AnimationName != "idle")
        {
            Animation.AnimationState?.SetAnimation(0, "idle", true);
            Notification?.SetActive(false);
            if (Collider != null) Collider.IsEnabled = true;
        }
    }

    /// <summary>The chest was tapped.</summary>
    public void RewardOnlineGift()
    {
        if (CurrentMilestone >= MilestoneSeconds.Length || Time != MilestoneSeconds[CurrentMilestone]) return;
        if (Collider != null) Collider.IsEnabled = false;
        if (Animation != null && Animation.AnimationName != "gift2")
        {
            Notification?.SetActive(false);
            Animation.AnimationState?.SetAnimation(0, "gift2", true);
        }
        int coins = Prizes[Math.Min(CurrentMilestone, Prizes.Length - 1)];
        MetaPanels.ShowTreasure();
        TreasureReward.Instance?.ShowTreasureOnlineGift(TreasurePrize.CoinsSmall, coins);
        Time += 1;
        Prefs.SetInt(SaveKeys.TimeOnline, Time);
        if (TimeLeftLabel != null) TimeLeftLabel.Text = "Open Gift";
        SoundEffects.Instance?.PlayButtonClick();
    }

    /// <summary>The treasure panel paid the gift out.</summary>
    public void Claimed()
    {
        if (Time < LastMilestone)
        {
            CurrentMilestone += 1;
            return;
        }
        Time += 1;
        Prefs.SetInt(SaveKeys.TimeOnline, Time);
        Done();
    }
}
