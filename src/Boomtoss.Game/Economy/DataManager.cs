using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Economy;

/// <summary>
/// The star total, and the daily bonus: once per local calendar day (after the first level is won) it offers the
/// bonus of the next day index and runs the daily reset of missions, spin price and online gift. The index
/// only moves on a claim, so a missed day does not break the ten-day cycle.
/// </summary>
public sealed class DataManager : Component
{
    public static DataManager? Instance
    {
        get => Singleton<DataManager>.Live();
        set => Singleton<DataManager>.Set(value);
    }

    /// <summary>The day index of the next claim, loaded from "today" by the day test.</summary>
    public static int Today
    {
        get => Singleton.GetOrCreate<DailyIndex>().Value;
        set => Singleton.GetOrCreate<DailyIndex>().Value = value;
    }

    public static int StarTotal
    {
        get => SaveKeys.GetInt(SaveKeys.StarTotal);
        set => Prefs.SetInt(SaveKeys.StarTotal, value);
    }

    public static string CurrentDailyBonus
    {
        get => SaveKeys.GetString(SaveKeys.DailyBonus);
        set => Prefs.SetString(SaveKeys.DailyBonus, value);
    }

    /// <summary>The stand-in for a date that never parses: before any real one, so a bonus is always due.</summary>
    public static readonly DateOnly DefaultClaimDate = new(1111, 11, 11);

    public Template? PanelDailyBonus;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Start()
    {
        // a game started straight into a level offers the bonus when the menu first shows, not over the level
        if (GameplayDirector.InLevel || LevelReferee.Instance != null) return;
        CheckShowDailyBonus();
    }

    public void CheckShowDailyBonus()
    {
        if (SaveKeys.GetInt(SaveKeys.FirstTutorialDone) != 1) return;
        Today = SaveKeys.GetInt(SaveKeys.Today);
        if (!DailyBonus()) return;
        ShowDaily(true);
        if (DailyResetDue()) ClearDataDailyMission();
    }

    /// <summary>
    /// The daily reset runs once per new local day, not each time the unclaimed bonus is offered again: an offer
    /// left open must not wipe the day's mission progress or restart the online gift's clock. A player who never
    /// claimed a bonus has no earlier day to clear, so the first day keeps what its first level earned.
    /// </summary>
    private bool DailyResetDue()
    {
        var today = World.LocalDate.Today;
        var stamp = today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var last = SaveKeys.GetString(SaveKeys.DailyResetDate);
        bool due = DateOnly.TryParseExact(last, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastReset)
            ? today > lastReset
            : ReadClaimDate(CurrentDailyBonus) != DefaultClaimDate;
        Prefs.SetString(SaveKeys.DailyResetDate, stamp);
        return due;
    }

    /// <summary>Whether today's local date is strictly later than the date of the last claim.</summary>
    public bool DailyBonus() => World.LocalDate.Today > ReadClaimDate(CurrentDailyBonus);

    /// <summary>
    /// The date of "day:month:year:index". Anything that does not parse as a real date counts as the default
    /// date, which makes the bonus due rather than lost.
    /// </summary>
    public static DateOnly ReadClaimDate(string text)
    {
        var parts = (text ?? "").Split(':');
        if (parts.Length >= 3
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int day)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int month)
            && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int year)
            && year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month))
            return new DateOnly(year, month, day);
        Debug.LogWarning($"daily bonus: stored date '{text}' does not read as day:month:year, taking {DefaultClaimDate:dd.MM.yyyy}");
        return DefaultClaimDate;
    }

    public void ShowDaily(bool show)
    {
        if (!show) return;
        var template = PanelDailyBonus ?? World.Resources.Load(MetaPanels.DailyBonusPath);
        if (ScreenNavigator.Instance is { PanelDailyBonus: not null } cp) cp.ShowPanelDailyBonus();
        else ScreenNavigator.StackOverShown(template);
    }

    /// <summary>Credits the bonus of day <see cref="Today"/>, moves the index on and stores today as claimed.</summary>
    public void ClaimDaily()
    {
        var day = DailyBonusDay.Of(Today);
        if (day.Coins > 0) CoinManager.Add(day.Coins, day.CountSeconds);
        PanelHud.GrenadeCount += day.Grenades;
        PanelHud.AimDotCount += day.AimDots;
        PanelHud.AirstrikeCount += day.Airstrikes;
        Today += 1;
        if (Today > DailyBonusDay.Days - 1) Today = 0;
        Prefs.SetInt(SaveKeys.Today, Today);
        var d = World.LocalDate.Today;
        CurrentDailyBonus = string.Join(":", new[] { d.Day, d.Month, d.Year, Today }.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        World.FindObjectOfType<PanelDailyBonus>()?.BtnBack();
    }

    /// <summary>The keys the daily reset clears, in the order it clears them.</summary>
    public static IReadOnlyList<string> DailyResetKeys { get; } =
        SaveKeys.MissionCounters
            .Append(SaveKeys.SpinPrice)
            .Concat(Enumerable.Range(0, 10).Select(SaveKeys.RewardMission))
            .Append(SaveKeys.TimeOnline)
            .ToArray();

    public void ClearDataDailyMission()
    {
        foreach (var key in SaveKeys.MissionCounters) Prefs.SetFloat(key, 0f);
        Prefs.SetInt(SaveKeys.SpinPrice, 0);
        for (int id = 0; id < 10; id++) Prefs.SetInt(SaveKeys.RewardMission(id), 0);
        Prefs.SetInt(SaveKeys.TimeOnline, 0);
        OnlineReward.Instance?.StartCountdown();
        // the seconds counter of the new day counts again even if it had finished for the old one
        PanelDailyMission.Instance?.RestartOnlineCount();
    }

    private sealed class DailyIndex
    {
        public int Value;
    }
}
