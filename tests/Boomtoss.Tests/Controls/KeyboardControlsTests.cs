/*
 * Drives the game's keyboard input and checks what the player, the aim readout and the level
 * report afterwards. The in-level tests open a scenario on a level, get the player to a state
 * where it can aim, press keys and read the results, advancing ticks wherever an effect needs
 * time. A fresh scenario aims at 30 degrees and 45 % power, and the expected readouts count up or
 * down from there. Key rebinding is also tested against a bare in-memory store, the readout's
 * placement as plain geometry, and the controls page by running the desktop host as a separate
 * process and reading the settings it saved.
 */
using System.Numerics;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Controls;
using Boomtoss.Game.Play;
using Xunit;
using Boomtoss.Tests.Levels;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Controls;

/// <summary>The keyboard's part in a level: fine aim, the throw it makes, cancelling, restart, and rebinding.</summary>
public sealed class KeyboardControlsTests
{
    [Fact]
    public void Keys_take_the_last_aim_nudge_it_and_throw_the_same_throw_as_a_drag()
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        play.Key(Key.Space);
        var player = play.Player!;
        Assert.True(player.KeyboardAiming);
        for (int i = 0; i < 3; i++) play.Key(Key.Up);
        play.KeyDown(Key.LeftShift);
        play.Key(Key.Right);
        play.KeyUp(Key.LeftShift);
        // Three Up steps of one degree take 30 to 33. With Shift held, Right adds 0.1 instead of a
        // whole percent, hence 45.1 below.
        Assert.Equal("33.0", play.Game.LabelCurrentDir!.Text);
        // the readout's percent is the drag's: 0.6 of full power reads 45 %
        Assert.Equal("45.1%", play.Game.LabelCurrentForce!.Text);
        // Read while the aim is still held, because Enter ends it. This is the value measured from
        // the game; the figure worked out by hand is built in the last assertion.
        var expected = player.ThrowForce();
        int before = play.Level.BombsLeft;

        play.Key(Key.Enter);
        Assert.False(player.IsDragging);
        Assert.True(player.IsThrowing);
        // Enter ends the aim at once, but the bomb is only counted as spent when it leaves the
        // hand, so the count is polled for up to 120 ticks.
        play.RunUntil("the bomb leaves the hand", () => play.Level.BombsLeft == before - 1, 120);
        float rad = 33f * MathF.PI / 180f;
        // 75 % on the readout is full impulse, so 45.1 / 75 gives about 0.601 of MaxImpulse along
        // 33 degrees. The comparer allows a distance of 0.5 between the two vectors.
        Assert.Equal(new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (45.1f / 75f) * PlayerCharacter.MaxImpulse, expected, new Vector2Comparer(0.5f));
    }

    [Fact]
    public void The_readout_hidden_through_a_long_wait_shows_and_follows_the_next_aim_and_hides_after_it()
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        var frame = play.Game.CurrentAimFrame!;
        var group = frame.GetComponent<Boomtoss.Engine.Ui.UiGroup>()!;
        // Puts the frame at a known spot, so that finding it elsewhere later proves the new aim
        // placed it again.
        frame.Transform.LocalPosition = Vector3.Zero;
        play.Ticks(300); // no aim: the readout waits out of the tick
        Assert.Equal(0f, group.Alpha);

        play.Key(Key.Up);
        Assert.True(play.Player!.KeyboardAiming);
        play.Ticks(1); // the readout comes before the player in the walk: it shows from the next tick
        Assert.Equal(1f, group.Alpha);
        Assert.NotEqual(Vector3.Zero, frame.Transform.LocalPosition); // placed beside the player

        play.Key(Key.Escape);
        play.Ticks(1);
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>
    /// Each row is one step away from 30 degrees and 45 %: Up and Down move the angle by a degree,
    /// Left and Right the power by a percent. The first key press both starts the aim and applies
    /// its step.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, "31.0", "45.0%")]
    [InlineData(Key.Down, "29.0", "45.0%")]
    [InlineData(Key.Right, "30.0", "46.0%")]
    [InlineData(Key.Left, "30.0", "44.0%")]
    public void An_aim_key_starts_an_aim_from_the_last_one_with_its_step_and_space_throws_it(Key key, string angle, string power)
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        var player = play.Player!;
        int before = play.Level.BombsLeft;

        play.Key(key);
        Assert.True(player.KeyboardAiming);
        Assert.Equal(angle, play.Game.LabelCurrentDir!.Text);
        Assert.Equal(power, play.Game.LabelCurrentForce!.Text);

        play.Key(Key.Space);
        Assert.False(player.IsDragging);
        play.RunUntil("the bomb leaves the hand", () => play.Level.BombsLeft == before - 1, 120);
    }

    [Fact]
    public void A_key_nudges_a_drag_by_one_percent_of_the_same_readout()
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        // Pulling back by (-3, -3) aims the opposite way, at 45 degrees. The pull is √18 ≈ 4.24
        // units long, and at 15 % a unit that is 63.64 %, shown rounded as 64 %. The button stays
        // down so the key can act on a live drag.
        play.Drag(ScreenPoint.OfWorld(new Vector2(0, 0)), ScreenPoint.OfWorld(new Vector2(-3, -3)), ticks: 5, release: false);
        Assert.Equal("64%", play.Game.LabelCurrentForce!.Text);
        var before = play.Player!.ThrowForce().Length();
        play.Key(Key.Right);
        Assert.Equal("45.0", play.Game.LabelCurrentDir!.Text);
        // The nudge adds to the unrounded 63.64, giving 64.6; starting from the displayed 64 would
        // have given 65.
        Assert.Equal("64.6%", play.Game.LabelCurrentForce!.Text);
        // The force must grow in the same proportion as the readout, 64.6 / 63.64, or about 1.5 %.
        Assert.Equal(before * 64.6f / (MathF.Sqrt(18) * 15), play.Player.ThrowForce().Length(), 0.5f);
    }

    [Fact]
    public void After_the_sight_a_keyboard_aim_previews_as_far_as_a_drag_does()
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        // Counts the preview dots showing at the moment of the call, so it must be called while an
        // aim is held.
        int Shown() => play.World.Find("Dots")!.Transform.Children
            .Count(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<SpriteRenderer>() is { Enabled: true });
        play.Key(Key.Space);
        int plain = Shown();
        play.Key(Key.Escape);

        PanelHud.Instance!.UseAimDot();
        // the item's banner holds play for a moment
        play.Ticks(2);
        // The banner's life is in seconds and the limit in ticks, so it is multiplied by 60, with
        // 30 ticks to spare. Aiming waits until play is no longer paused.
        play.RunUntil("the banner goes", () => !GameplayDirector.Paused, (int)(ItemBanner.Life * 60) + 30);
        play.Key(Key.Space);
        int keys = Shown();
        play.Key(Key.Escape);
        // This pull comes close to the keyboard's aim without matching it: about 29.5 degrees and
        // 3.45 units, or 52 % against 45 %. The slightly stronger throw is why the last check lets
        // the drag show up to two more dots.
        play.Drag(ScreenPoint.OfWorld(new Vector2(0, 0)), ScreenPoint.OfWorld(new Vector2(-3, -1.7f)), ticks: 5, release: false);
        int mouse = Shown();

        Assert.True(keys > plain, $"the sight shows {keys} dots to the keys, {plain} without it");
        Assert.True(keys >= mouse - 2, $"the keys see {keys} dots, a drag {mouse}");
    }

    [Fact]
    public void Escape_drops_an_aim_without_throwing_and_pauses_only_when_nothing_is_aimed()
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        play.Key(Key.Space);
        int before = play.Level.BombsLeft;
        // The first Escape is used up by the aim, so the game must still be running after it; only
        // the second, with nothing aimed, pauses.
        play.Key(Key.Escape);
        Assert.False(play.Player!.IsDragging);
        Assert.Equal(before, play.Level.BombsLeft);
        Assert.False(GameplayDirector.Paused);
        play.Key(Key.Escape);
        play.Ticks(2);
        Assert.True(GameplayDirector.Paused);
    }

    [Fact]
    public void R_starts_the_level_again_from_its_opening_state()
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        play.Key(Key.Space);
        play.Key(Key.Enter);
        play.RunUntil("the bomb leaves the hand", () => play.Level.BombsLeft == 7, 120);
        // Keeps the old referee to compare by reference: a restart is recognised by a different
        // LevelReferee instance, not merely by a refilled bomb count.
        var first = play.Level;
        play.Key(Key.R);
        play.Ticks(2);
        Assert.NotSame(first, LevelReferee.Instance);
        Assert.Equal(8, play.Level.BombsLeft);
        play.WaitForPlayerReady();
    }

    [Fact]
    public void Space_takes_the_last_throw_of_the_previous_attempt_too()
    {
        using var play = Scenario.OnLevel("Pellor/1/1");
        play.WaitForPlayerReady();
        play.Key(Key.Space);
        for (int i = 0; i < 4; i++) play.Key(Key.Up);
        play.Key(Key.Enter);
        // Four steps up from 30 make this 34, which differs from the opening aim, so a restart
        // that forgot the last throw would show 30.0 and fail.
        float thrown = play.Game.LastAimAngle;
        play.Key(Key.R);
        play.Ticks(2);
        play.WaitForPlayerReady();
        play.Key(Key.Space);
        Assert.Equal(thrown.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), play.Game.LabelCurrentDir!.Text);
    }

    /// <summary>
    /// Enter is refused because Throw holds it, and Escape because the game reserves it; T and
    /// Digit1 are free.
    /// </summary>
    [Theory]
    [InlineData(PlayerAction.Restart, Key.T, true, "")]
    [InlineData(PlayerAction.Restart, Key.Enter, false, "already does \"Throw\"")]
    [InlineData(PlayerAction.Throw, Key.Escape, false, "kept for the game")]
    [InlineData(PlayerAction.Boost, Key.Digit1, true, "")]
    public void A_key_is_taken_only_when_no_other_action_has_it(PlayerAction action, Key key, bool taken, string error)
    {
        using var store = new MemorySettingsStore();
        Assert.Equal(taken, KeyBindings.TryAssign(store, action, key, out var why));
        Assert.Contains(error, why);
        // A refused key must leave the action's earlier binding in place, here the default.
        Assert.Equal(taken ? key : KeyBindings.Defaults[action], KeyBindings.For(store, action));
        KeyBindings.ResetAll(store);
        Assert.Equal(KeyBindings.Defaults[action], KeyBindings.For(store, action));
        // a hand-edited value falls back to the default
        store.SetString(KeyBindings.StoreKey(action), "NotAKey");
        Assert.Equal(KeyBindings.Defaults[action], KeyBindings.For(store, action));
    }

    [Fact]
    public void A_rebound_restart_key_restarts_and_the_old_one_does_nothing()
    {
        // The rebinding is made in the scenario's own settings store, the one the level's keys are
        // read from.
        using var play = Scenario.OnLevel("Pellor/1/1", s => KeyBindings.TryAssign(s, PlayerAction.Restart, Key.T, out _));
        play.WaitForPlayerReady();
        var first = play.Level;
        play.Key(Key.R);
        play.Ticks(2);
        // The same referee after two ticks shows that R no longer restarts, and it leaves the
        // level untouched for the T press that follows.
        Assert.Same(first, LevelReferee.Instance);
        play.Key(Key.T);
        play.Ticks(2);
        Assert.NotSame(first, LevelReferee.Instance);
    }

    [Theory]
    [InlineData(-20f)]
    [InlineData(10f)]
    [InlineData(45f)]
    [InlineData(80f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void The_readout_never_sits_on_the_arc(float aim)
    {
        // the readout is 180 x 124 canvas units; the arc leaves the hand about 30 units right of the player's centre
        var offset = AimReadout.OffsetFor(aim);
        float rad = aim * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        for (float t = 0; t < 600; t += 10)
        {
            // Walks a straight line from the hand in steps of 10 units up to 590, measured from
            // the player's centre like the offset. Gravity's bend is left out.
            var p = new Vector2(30, 40) + dir * t;
            // Half the readout's size, 90 by 62, plus a margin of 8 units on every side.
            bool inside = MathF.Abs(p.X - offset.X) < 90 + 8 && MathF.Abs(p.Y - offset.Y) < 62 + 8;
            Assert.False(inside, $"aim {aim}: the arc passes the readout at {p}");
        }
    }

    [Theory]
    [InlineData("RuffWing/4/1")]
    [InlineData("Pellor/0/1")]
    public void The_readout_stays_whole_on_the_screen_beside_a_player_near_the_edge(string level)
    {
        using var play = Scenario.OnLevel(level, s => s.SetInt("TutRuff1", 1));
        play.RunUntil("the player can aim", () =>
        {
            // The condition itself presses Space on every check until an aim starts. It must stop
            // at the first success, because another Space would throw the bomb.
            play.Key(Key.Space);
            return play.Player is { IsDragging: true };
        }, 600);
        // The readout is placed a tick after the aim begins, so its position is read only after
        // that.
        play.Ticks(2);
        var at = new Vector2(play.Game.CurrentAimFrame!.Transform.LocalPosition.X, play.Game.CurrentAimFrame.Transform.LocalPosition.Y);
        var half = new Vector2(90, 62);
        // The canvas is 1920 by 1080 with its origin in the centre. Taking off half the readout
        // leaves -870 to 870 across and -478 to 478 up and down for its centre.
        Assert.InRange(at.X, -960 + half.X, 960 - half.X);
        Assert.InRange(at.Y, -540 + half.Y, 540 - half.Y);
    }

    [Fact]
    public void The_controls_page_changes_a_key_through_real_clicks_and_refuses_a_taken_one()
    {
        var temp = Directory.CreateTempSubdirectory("boomtoss-controls-").FullName;
        try
        {
            var docs = Path.Combine(TestAssets.RepositoryRoot, "docs");
            // The first run plays through the opening journey and leaves its saves in the data
            // folder. The second run starts from those saves, so both must share the folder and
            // run in this order, and the first exit code is checked before going on.
            var first = Desktop.HostProcess.Run(false, "--headless", "--seed", "12345", "--today", "2027-01-03", "--frames", "1400", "--data-dir", temp, "--input", Path.Combine(docs, "journey-first-run.txt"));
            Assert.True(first.code == 0, first.stderr);
            var run = Desktop.HostProcess.Run(false, "--headless", "--today", "2027-01-03", "--frames", "540", "--data-dir", temp, "--input", Path.Combine(docs, "journey-controls.txt"));
            Assert.True(run.code == 0, run.stderr);
            // Read from disk after the host has exited, so the new key must really have been
            // saved. The store is closed at the end of the try block, before the folder is
            // deleted.
            using var store = SqliteSettingsStore.Open(Path.Combine(temp, "settings.db"), new Boomtoss.Engine.Diagnostics.MemoryLog(), "test");
            Assert.Equal(Key.T, KeyBindings.For(store, PlayerAction.Restart));
            Assert.Equal(Key.Enter, KeyBindings.For(store, PlayerAction.Throw));
        }
        finally
        {
            // A folder that cannot be deleted must not fail the test or hide an earlier
            // assertion's failure.
            try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that differ slightly can still count as equal, and equal values must share a
        /// hash, so all of them get the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
