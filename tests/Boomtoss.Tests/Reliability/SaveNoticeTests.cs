/*
 * Checks what the player sees when the save or a level file is bad, and that a notice keeps input
 * away from the field behind it. SystemNoticeTemplate.Create puts a watch in the scenario's world;
 * as ticks pass, it turns the store's Problem into a notice or a banner and retries failed writes.
 * The tests therefore change the state, run a few ticks and then look. Later classes use the full
 * game and a real level, where taps and drags show whether the notice is modal.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Content.Panels;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Microsoft.Data.Sqlite;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Reliability;

/// <summary>The player is told about the save on screen: once for a file set aside, for as long as saving fails.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("boomtoss-notice-").FullName;
    private string DbPath => Path.Combine(folder, "settings.db");

    public void Dispose()
    {
        // The static hook entry and pooled connections outlive the test, so both are cleared
        // before the folder is deleted.
        StoreFile.ConnectionOpenedForTests.TryRemove(DbPath, out _);
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_save_set_aside_is_told_once_in_a_notice_that_Enter_closes()
    {
        // Plain text has no SQLite header, so Open sets the file aside. The stamp "t" gives it the
        // name settings.db.corrupt-t.
        File.WriteAllText(DbPath, "not a database at all, just text");
        using var scenario = new Scenario(new ScenarioOptions { Store = SqliteSettingsStore.Open(DbPath, new MemoryLog(), "t") });
        var watch = SystemNoticeTemplate.Create(scenario.World);

        scenario.Ticks(2);
        var notice = Assert.IsType<SceneObject>(watch.Notice);
        Assert.Contains("settings.db.corrupt-t", string.Join(" ", notice.GetComponentsInChildren<Boomtoss.Engine.Ui.UiLabel>().Select(l => l.Text)), StringComparison.Ordinal);

        scenario.Key(Key.Enter);
        scenario.Ticks(2);
        Assert.Null(watch.Notice);
        // Half a second or so is not the point here: the store still knows of the problem, and the
        // watch must not show it again.
        scenario.Ticks(30);
        Assert.Null(watch.Notice);
        // A file set aside is a past event. Saving works again, so the strip must stay away.
        Assert.False(watch.ShowsNotSaving);
    }

    [Fact]
    public void While_writes_fail_a_strip_says_so_the_watch_retries_and_the_strip_goes_once_saving_works()
    {
        SqliteConnection? held = null;
        // Set before Open, which is when the store's connection is handed over. Writes are blocked
        // only later, so the game starts healthy.
        StoreFile.ConnectionOpenedForTests[DbPath] = c => held = c;
        using var scenario = new Scenario(new ScenarioOptions { Store = SqliteSettingsStore.Open(DbPath, new MemoryLog(), "t") });
        var watch = SystemNoticeTemplate.Create(scenario.World);
        scenario.Ticks(2);
        Assert.False(watch.ShowsNotSaving);

        Exec(held!, "PRAGMA query_only = 1");
        scenario.Store.SetInt(SaveKeys.StarTotal, 5);
        scenario.Ticks(2);
        Assert.True(watch.ShowsNotSaving);
        Assert.Contains("not being saved", watch.BannerText!.Text, StringComparison.Ordinal);

        Exec(held!, "PRAGMA query_only = 0");
        // Nothing in the test calls RetryPending, so only the watch's own timer can save the
        // value. The 5 extra ticks leave room for the retry and the change of text.
        scenario.Ticks(Scenario.TicksIn(SaveWatch.RetrySeconds) + 5);
        Assert.False(watch.ShowsNotSaving);
        // The banner outlasts the fault: ShowsNotSaving is already false while it still tells the
        // good news.
        Assert.Contains("saved again", watch.BannerText!.Text, StringComparison.Ordinal);
        Assert.Equal("5", ((SqliteSettingsStore)scenario.Store).ReadRaw(SaveKeys.StarTotal));
        // After RecoveredSeconds the banner object itself is switched off.
        scenario.Ticks(Scenario.TicksIn(SaveWatch.RecoveredSeconds) + 5);
        Assert.False(watch.Banner!.ActiveSelf);
    }

    [Fact]
    public void Saved_numbers_outside_what_they_mean_read_as_their_defaults()
    {
        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(DbPath, log, "t");
        // Uses the game's own ranges, not ones made up for the test.
        store.UseLimits(SavedValueRanges.Build());
        store.SetFloat(SaveKeys.Coin, -300);
        store.SetInt(SaveKeys.ChoosingCharacter, 9);
        store.SetInt(SaveKeys.StarLevel(1, 4), 4);
        // Three stars is the most a level can hold, so this one is kept while the 4 above reads as
        // 0. The other four values are out of range and give one log line each.
        store.SetInt(SaveKeys.StarLevel(1, 5), 3);
        store.SetInt(SaveKeys.Today, 10);
        Assert.Equal(0f, store.GetFloat(SaveKeys.Coin));
        Assert.Equal(0, store.GetInt(SaveKeys.ChoosingCharacter));
        Assert.Equal(0, store.GetInt(SaveKeys.StarLevel(1, 4)));
        Assert.Equal(3, store.GetInt(SaveKeys.StarLevel(1, 5)));
        Assert.Equal(0, store.GetInt(SaveKeys.Today));
        Assert.Equal(4, log.Lines.Count);
    }

    /// <summary>
    /// Runs on the store's own connection, since query_only holds only for the connection that sets
    /// it.
    /// </summary>
    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}

public sealed class MissingLevelTests
{
    [Fact]
    public void A_level_with_no_usable_file_returns_to_the_level_list_with_a_notice_not_an_empty_field()
    {
        // The setting is written before the game starts, so the first tutorial counts as done.
        using var h = Scenario.FullGame(w => w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1));
        SystemNoticeTemplate.Create(h.World);
        Boomtoss.Game.Screens.ScreenNavigator.Instance!.ShowPanelIngame();
        // No usable file exists for level 999, so the game has to give up the level and go back.
        Boomtoss.Game.Play.GameplayDirector.Instance!.CreateLevel(999);

        h.RunUntil("the level list is back", () => h.World.FindObjectOfType<Boomtoss.Game.Progression.PanelChooseLevel>() != null, 300);
        h.Ticks(10);
        // The HUD must be gone too, or it would lie over the level list.
        Assert.Null(Boomtoss.Game.Play.PanelHud.Instance);
        var notice = h.World.Find("Notice");
        Assert.NotNull(notice);
        // The notice names the missing file, and its text may be spread over several labels, so
        // they are joined before the search.
        Assert.Contains("level999.json", string.Join(" ", notice.GetComponentsInChildren<Boomtoss.Engine.Ui.UiLabel>().Select(l => l.Text)), StringComparison.Ordinal);
        h.Tap("BtnOK");
        h.Ticks(2);
        Assert.Null(h.World.Find("Notice"));
    }
}

public sealed class NoticeIsModalTests
{
    [Fact]
    public void While_a_save_notice_is_up_a_drag_on_the_field_throws_nothing_and_OK_gives_the_field_back()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        var watch = SystemNoticeTemplate.Create(play.World);
        play.WaitForPlayerReady();
        // Shown directly with an empty close action, so no damaged save is needed for this test.
        var notice = SystemNoticeTemplate.ShowSetAside(watch.SceneObject, "Your save file was damaged.", () => { });
        play.Ticks(2);
        int bombs = play.Level.BombsLeft;

        var player = play.Player!.Transform.Position;
        // Pulls 2 units left and 1 down from the player. The same drag is made again after the
        // notice closes, and there it must throw, which proves that the notice stopped it here.
        play.Drag(ScreenPoint.OfWorld(new System.Numerics.Vector2(player.X, player.Y)), ScreenPoint.OfWorld(new System.Numerics.Vector2(player.X - 2, player.Y - 1)), ticks: 5);
        play.Ticks(30);
        Assert.Equal(bombs, play.Level.BombsLeft);

        play.Key(Key.Enter);
        play.Ticks(2);
        Assert.True(notice.IsDestroyed);
        play.Drag(ScreenPoint.OfWorld(new System.Numerics.Vector2(player.X, player.Y)), ScreenPoint.OfWorld(new System.Numerics.Vector2(player.X - 2, player.Y - 1)), ticks: 5);
        play.Ticks(30);
        // Exactly one bomb is spent, so the drag made under the notice was not kept and thrown
        // late.
        Assert.Equal(bombs - 1, play.Level.BombsLeft);
    }

    [Fact]
    public void A_click_on_a_notice_during_the_hand_tutorial_throws_nothing()
    {
        // Tut1 is set to 0 before the start, so the hand tutorial still has to run.
        using var play = Scenario.OnLevel("Pellor/0/1", s => s.SetInt("Tut1", 0));
        var watch = SystemNoticeTemplate.Create(play.World);
        play.RunUntil("the hand shows the throw", () => play.Game.HandTutorial is { ActiveInHierarchy: true }, 600);
        SystemNoticeTemplate.ShowSetAside(watch.SceneObject, "Your save file was damaged.", () => { });
        play.Ticks(2);
        int bombs = play.Level.BombsLeft;

        // Press, move and release fall in separate ticks, so that the game sees a whole drag and
        // not one instant event.
        play.Press(new System.Numerics.Vector2(960, 800));
        play.Ticks(1);
        // Checked while the button is still down, because the press alone could dismiss the
        // tutorial.
        Assert.True(play.Game.HandTutorial is { ActiveInHierarchy: true }, "a click on the notice dismissed the tutorial");
        play.MoveTo(new System.Numerics.Vector2(900, 820));
        play.Ticks(1);
        play.Release();
        // Gives a throw time to show in the bomb count before it is compared.
        play.Ticks(29);

        Assert.Equal(bombs, play.Level.BombsLeft);
    }
}
