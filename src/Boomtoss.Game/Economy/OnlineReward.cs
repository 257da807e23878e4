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
    public UiLabel? lbTimeLeft;
    public int[] MocTime = { 300, 900, 1800, 3600 };
    public int currentMoctime;
    public SkeletonAnimation? anim;
    public SceneObject? Notification;
    public RoutineHandle? Coro;
    public int min, sec;
    /// <summary>The chest's tap area; off while a gift is open or all are taken.</summary>
    public UiButton? Collider;

    private int LastMilestone => MocTime.Length > 0 ? MocTime[^1] : 0;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        Collider ??= GetComponent<UiButton>();
    }

    public override void OnDestroy()
    {
        if (Singleton<OnlineReward>.Get() == this) Instance = null;
    }

    private bool started;

    public override void Start()
    {
        started = true;
        Delay();
    }

    // hidden with the menu the clock stands still; it picks up from the saved value when the menu is back
    public override void OnEnable()
    {
        if (started) Delay();
    }

    public override void OnApplicationQuit() => Prefs.SetInt(SaveKeys.TimeOnline, Time);

    /// <summary>Reloads the clock from the store and restarts it.</summary>
    public void Delay()
    {
        Time = SaveKeys.GetInt(SaveKeys.TimeOnline);
        ControlCurrentMoctime();
        if (Coro != null) StopRoutine(Coro);
        Coro = StartRoutine(coroUpdateFreeSpin());
    }

    public void ControlCurrentMoctime()
    {
        currentMoctime = MocTime.Count(m => m < Time);
        if (currentMoctime < MocTime.Length)
        {
            if (Collider != null) Collider.isEnabled = true;
            return;
        }
        Done();
    }

    private void Done()
    {
        if (lbTimeLeft != null) lbTimeLeft.text = "Done !";
        if (anim != null && anim.AnimationName != "gift2") anim.AnimationState?.SetAnimation(0, "gift2", true);
        Notification?.SetActive(false);
        if (Collider != null) Collider.isEnabled = false;
    }

    public IEnumerator<Wait> coroUpdateFreeSpin()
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
        if (MocTime.Length == 0 || Time > LastMilestone || currentMoctime >= MocTime.Length) return;
        int m = MocTime[currentMoctime];
        min = (m - Time) / 60;
        sec = (m - Time) % 60;
        if (lbTimeLeft != null)
        {
            if (Time == m) lbTimeLeft.text = "Get now!";
            else if (m < Time) lbTimeLeft.text = "Open Gift";
            else lbTimeLeft.text = "[b]" + min.ToString("00", CultureInfo.InvariantCulture) + ":" + sec.ToString("00", CultureInfo.InvariantCulture);
        }
        if (Time == m) Notification?.SetActive(true);
        if (Time >= m) return;
        Time += 1;
        Prefs.SetInt(SaveKeys.TimeOnline, Time);
        if (anim != null && anim.AnimationName != "idle")
        {
            anim.AnimationState?.SetAnimation(0, "idle", true);
            Notification?.SetActive(false);
            if (Collider != null) Collider.isEnabled = true;
        }
    }

    /// <summary>The chest was tapped.</summary>
    public void RewardOnlineGift()
    {
        if (currentMoctime >= MocTime.Length || Time != MocTime[currentMoctime]) return;
        if (Collider != null) Collider.isEnabled = false;
        if (anim != null && anim.AnimationName != "gift2")
        {
            Notification?.SetActive(false);
            anim.AnimationState?.SetAnimation(0, "gift2", true);
        }
        int coins = Prizes[Math.Min(currentMoctime, Prizes.Length - 1)];
        MetaPanels.ShowTreasure();
        TreasureReward.Instance?.ShowTreasureOnlineGift(TreasurePrize.CoinsSmall, coins);
        Time += 1;
        Prefs.SetInt(SaveKeys.TimeOnline, Time);
        if (lbTimeLeft != null) lbTimeLeft.text = "Open Gift";
        Sound.Instance?.ChangeSoundBtn();
    }

    /// <summary>The treasure panel paid the gift out.</summary>
    public void Claimed()
    {
        if (Time < LastMilestone)
        {
            currentMoctime += 1;
            return;
        }
        Time += 1;
        Prefs.SetInt(SaveKeys.TimeOnline, Time);
        Done();
    }
}
