using System.Globalization;
using System.Text.Json;
using Boomtoss.Desktop.Hosting;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Content.Panels.Meta;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Progression;
using Xunit;
using Boomtoss.Tests.Levels;

namespace Boomtoss.Tests.Desktop;

/// <summary>
/// One data folder played on three calendar days through --today: the first run on day 1, then each new day
/// opens at the menu with the next bonus, the day's missions start from nothing, and a second run on a claimed
/// day offers no bonus. Between runs the store shows what each day did.
/// </summary>
[RunsLong(2)]
public sealed class ThreeDaysJourneyTests : IDisposable
{
    private const int LookFrames = 240;

    private static readonly string[] PlayCounters =
        { SaveKeys.KillEnemy, SaveKeys.TotalStars, SaveKeys.ItemsUsed, SaveKeys.ItemsBought, SaveKeys.GoldEarned, SaveKeys.VideosWatched };

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    private readonly string temp = Path.Combine(Path.GetTempPath(), "boomtoss-days-" + Guid.NewGuid().ToString("N"));

    private string DataDir => Path.Combine(temp, "data");

    [Fact]
    public void Each_new_day_offers_the_next_bonus_and_starts_the_missions_again()
    {
        // day 1: the first run wins two levels and takes day index 0 on the way
        var day1 = Play("2027-01-10", 3200, "journey-first-run.txt");
        Assert.Equal(1, day1.Int(SaveKeys.Today));
        Assert.Equal("10:1:2027:1", day1.Text(SaveKeys.DailyBonus));
        Assert.True(day1.Float(SaveKeys.KillEnemy) >= 1, "the second level's kill is counted after the bonus reset");
        Assert.True(day1.Float(SaveKeys.GoldEarned) > 0, "the second level's coins are counted after the bonus reset");

        // day 1 again: no bonus, nothing reset; the login mission's reward is taken and its row leaves the list
        var again = Play("2027-01-10", 500, "journey-day1-mission.txt");
        AssertNoBonusOffered(again);
        Assert.Equal(1, again.Int(SaveKeys.Today));
        Assert.Equal("10:1:2027:1", again.Text(SaveKeys.DailyBonus));
        Assert.Equal(day1.Float(SaveKeys.KillEnemy), again.Float(SaveKeys.KillEnemy));
        Assert.Equal(1, again.Int(SaveKeys.RewardMission(0)));
        Assert.Equal(day1.Coins + MissionCatalog.All[0].Reward, again.Coins);
        Assert.Single(again.Ui, b => b.Handler == "BtnReward");

        // day 2: the menu offers day index 1 before anything is played, and the day's missions start from nothing
        var day2Look = Play("2027-01-11", LookFrames);
        AssertClaimOffered(day2Look, "journey-day2.txt");
        AssertDailyReset(day2Look, again);
        Assert.Equal(1, day2Look.Int(SaveKeys.Today));
        Assert.Equal(again.Coins, day2Look.Coins);

        var day2 = Play("2027-01-11", 700, "journey-day2.txt");
        AssertNoBonusOffered(day2);
        Assert.Equal(2, day2.Int(SaveKeys.Today));
        Assert.Equal("11:1:2027:2", day2.Text(SaveKeys.DailyBonus));
        Assert.Equal(again.Coins + DailyBonusDay.Of(1).Coins, day2.Coins);
        // the list was built again for the new day: only the login mission waits, its reward can be earned again
        Assert.Single(day2.Ui, b => b.Handler == "BtnReward");
        Assert.Equal(0, day2.Int(SaveKeys.RewardMission(0)));

        // day 3: day index 2, which gives grenades and no coins
        var day3Look = Play("2027-01-12", LookFrames);
        AssertClaimOffered(day3Look, "journey-day3.txt");
        AssertDailyReset(day3Look, day2);

        var day3 = Play("2027-01-12", 600, "journey-day3.txt");
        AssertNoBonusOffered(day3);
        Assert.Equal(3, day3.Int(SaveKeys.Today));
        Assert.Equal("12:1:2027:3", day3.Text(SaveKeys.DailyBonus));
        Assert.Equal(day2.Coins, day3.Coins);
        Assert.Equal(day2.Int(SaveKeys.GrenadeCount) + DailyBonusDay.Of(2).Grenades, day3.Int(SaveKeys.GrenadeCount));

        // day 3 again: claimed already, so the menu shows no bonus and the index stays
        var day3Again = Play("2027-01-12", LookFrames);
        AssertNoBonusOffered(day3Again);
        Assert.Equal(3, day3Again.Int(SaveKeys.Today));
        Assert.Equal("12:1:2027:3", day3Again.Text(SaveKeys.DailyBonus));
    }

    /// <summary>The bonus panel is up with one claim button, and the day's script taps inside it.</summary>
    private static void AssertClaimOffered(RunResult run, string script)
    {
        var claim = Assert.Single(run.Ui, b => b.Handler == "BtnClaim");
        Assert.True(claim.Enabled);
        var (x, y) = FirstTap(script);
        Assert.True(x >= claim.X && x <= claim.X + claim.Width && y >= claim.Y && y <= claim.Y + claim.Height,
            $"{script} taps ({x}, {y}) but the claim button is at ({claim.X}, {claim.Y}) {claim.Width}x{claim.Height}");
    }

    private static void AssertNoBonusOffered(RunResult run)
    {
        Assert.DoesNotContain(run.Ui, b => b.Handler == "BtnClaim");
        Assert.Contains(run.Ui, b => b.Handler == "BtnPlay");
    }

    /// <summary>A new day's first menu cleared what the day before counted and took, and kept the claim state.</summary>
    private static void AssertDailyReset(RunResult run, RunResult dayBefore)
    {
        foreach (var key in PlayCounters) Assert.True(run.Float(key) == 0, $"{key} is {run.Float(key)} on a new day");
        for (int id = 0; id < 10; id++) Assert.Equal(0, run.Int(SaveKeys.RewardMission(id)));
        Assert.Equal(1, run.Float(SaveKeys.Login));
        Assert.True(run.Float(SaveKeys.TimeOnlineMission) < PanelDailyMission.OnlineFirstStop,
            $"online seconds {run.Float(SaveKeys.TimeOnlineMission)} were not started again");
        Assert.Equal(dayBefore.Text(SaveKeys.DailyBonus), run.Text(SaveKeys.DailyBonus));
    }

    private RunResult Play(string today, int frames, string? script = null)
    {
        var dump = Path.Combine(temp, $"ui-{today}-{Guid.NewGuid():N}.json");
        var args = new List<string> { "--headless", "--seed", "12345", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--today", today, "--data-dir", DataDir, "--dump-ui", dump };
        if (script != null) args.AddRange(new[] { "--input", ScriptPath(script) });
        var (code, _, stderr) = HostProcess.Run(false, args.ToArray());
        Assert.True(code == 0, $"run on {today} ({script ?? "no input"}) exited {code}:\n{stderr}");
        var ui = JsonSerializer.Deserialize<List<UiDump.ButtonEntry>>(File.ReadAllText(dump), Json)!;
        using var store = SqliteSettingsStore.Open(Path.Combine(DataDir, "settings.db"), new MemoryLog(), "test");
        return new RunResult(ui, store);
    }

    private static (float x, float y) FirstTap(string script)
    {
        var line = File.ReadLines(ScriptPath(script))
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .First(f => f.Length == 4 && f[1] == "down");
        return (float.Parse(line[2], CultureInfo.InvariantCulture), float.Parse(line[3], CultureInfo.InvariantCulture));
    }

    private static string ScriptPath(string name) => Path.Combine(TestAssets.RepositoryRoot, "docs", name);

    /// <summary>The buttons on screen at the end of a run and the saved keys this journey follows, read as their own types.</summary>
    private sealed class RunResult
    {
        private static readonly string[] IntKeys =
            new[] { SaveKeys.Today, SaveKeys.GrenadeCount }.Concat(Enumerable.Range(0, 10).Select(SaveKeys.RewardMission)).ToArray();

        private static readonly string[] FloatKeys = SaveKeys.MissionCounters.Append(SaveKeys.Coin).ToArray();

        private readonly Dictionary<string, int> ints;
        private readonly Dictionary<string, float> floats;
        private readonly string dailyBonus;

        public RunResult(List<UiDump.ButtonEntry> ui, ISettingsStore store)
        {
            Ui = ui;
            ints = IntKeys.ToDictionary(k => k, k => store.GetInt(k, -1));
            floats = FloatKeys.ToDictionary(k => k, k => store.GetFloat(k, -1));
            dailyBonus = store.GetString(SaveKeys.DailyBonus, "(none)");
        }

        public List<UiDump.ButtonEntry> Ui { get; }

        public float Coins => Float(SaveKeys.Coin);

        public int Int(string key) => ints[key];

        public float Float(string key) => floats[key];

        public string Text(string key) => key == SaveKeys.DailyBonus ? dailyBonus : throw new ArgumentException(key);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
