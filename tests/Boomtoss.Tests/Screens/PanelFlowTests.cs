/*
 * Plays the whole game through its buttons and ScreenNavigator and checks which panel is up,
 * whether time runs and what has been saved. Tests begin from one of two starting points: the
 * menu, reached with the tutorial marked as done, or the first level with its HUD showing. From
 * there they tap buttons by name, step the clock and read the world, the static Time.Scale and
 * GameplayDirector.Paused. Waits matter, because panels change over on later ticks and a popup has
 * to arrive before its buttons can be tapped.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Screens;

public sealed class PanelFlowTests
{
    /// <summary>
    /// The saved tutorial flag decides where the game starts: with it set the player gets the menu,
    /// and without it, as in InLevel, play begins at once.
    /// </summary>
    private static Scenario Menu() => Scenario.FullGame(w => w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1));

    private static Scenario InLevel()
    {
        var h = Scenario.FullGame();
        h.RunUntil("the HUD is up", () => PanelHud.Instance != null, 60);
        h.Seconds(0.5f);
        return h;
    }

    [Fact]
    public void A_returning_player_lands_on_the_menu_with_the_first_mode_centred()
    {
        using var h = Menu();
        h.Seconds(1f);
        Assert.True(PanelMenu.Instance!.IsShown);
        Assert.Null(PanelHud.Instance);
        Assert.Equal("BtnModePellor", PanelMenu.Instance.ModeStrip!.CenteredObject!.Name);
        Assert.False(h.World.Find("BtnModePellor")!.GetComponent<ModeCard>()!.Lock!.ActiveSelf);
        Assert.True(h.World.Find("BtnModeRuffWing")!.GetComponent<ModeCard>()!.Lock!.ActiveSelf);
    }

    [Fact]
    public void Two_panels_asked_for_in_one_frame_show_only_the_second_and_replace_the_old_one_once()
    {
        using var h = Menu();
        var cp = ScreenNavigator.Instance!;
        cp.ShowPanelSeason();
        h.Ticks(2);
        var old = cp.SlotPanel!;
        int destroyed = 0;
        // The replacement panel has the same type as the old one, so finding a PanelSeason would
        // not prove that anything changed. Counting the destruction of the old object does.
        old.GetComponent<PanelSeason>()!.SceneObject.AddComponent(new DestroyCounter(() => destroyed++));
        // Both requests are made with no tick between them, so the later one has to win. The level
        // chooser must not be left behind beside it.
        cp.ShowPanelChooseLevel(0);
        cp.ShowPanelSeason();
        h.Ticks(2);
        Assert.Equal(1, destroyed);
        Assert.Equal(1, cp.ParentPanel!.ChildCount);
        Assert.NotNull(cp.SlotPanel!.GetComponent<PanelSeason>());
        Assert.Null(h.World.FindObjectOfType<PanelChooseLevel>());
    }

    /// <summary>
    /// Reports its own destruction through a callback. It needs a constructor argument, so it is
    /// added as a ready-made instance rather than by type.
    /// </summary>
    private sealed class DestroyCounter : Component
    {
        private readonly Action onDestroy;
        public DestroyCounter(Action onDestroy) => this.onDestroy = onDestroy;
        public override void OnDestroy() => onDestroy();
    }

    [Fact]
    public void Pause_does_not_stack_and_does_not_open_over_a_result_panel()
    {
        using var h = InLevel();
        h.Tap("BtnPause");
        Assert.Equal(0f, Time.Scale);
        Assert.True(GameplayDirector.Paused);
        // Asks for the pause panel while one is already open. Had a second been stacked, the
        // single Escape below would close only one and the check for none would fail.
        ScreenNavigator.Instance!.ShowPanelPause();
        h.Key(Key.Escape); // Escape on the pause panel resumes rather than opening another
        h.Ticks(1);
        Assert.Empty(h.World.FindObjectsOfType<PanelPause>());
        Assert.Equal(1f, Time.Scale);

        ScreenNavigator.Instance.ShowPanelLose();
        h.Ticks(1);
        ScreenNavigator.Instance.ShowPanelPause();
        h.Ticks(1);
        Assert.Single(h.World.FindObjectsOfType<PanelPause>());
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData("BtnResume")]
    [InlineData("BtnReplay")]
    [InlineData("BtnNext")]
    [InlineData("BtnBackToLevel")]
    [InlineData("BtnHome")]
    public void Every_way_out_of_pause_restores_time(string button)
    {
        using var h = InLevel();
        h.Tap("BtnPause");
        Assert.Equal(0f, Time.Scale);
        // The game is frozen here, yet the popup still has to finish arriving before a tap can hit
        // its button, so this wait relies on the popup moving in real time.
        h.Seconds(0.6f);
        h.Tap(button);
        h.Seconds(2.5f);
        Assert.Equal(1f, Time.Scale);
        Assert.False(GameplayDirector.Paused);
        Assert.Null(h.World.FindObjectOfType<PanelPause>());
    }

    [Fact]
    public void The_pause_frame_spins_for_a_moment_of_real_time_while_the_game_is_frozen()
    {
        using var h = InLevel();
        h.Tap("BtnPause");
        var pause = h.World.FindObjectOfType<PanelPause>()!;
        // one frame in, it is still small and tilted: the finished panel is never drawn first
        Assert.True(pause.Popup!.Transform.LocalScale.X < 0.7f, $"scale {pause.Popup.Transform.LocalScale.X}");
        // InRange takes the lower bound first, so this works only while SpinFromDegrees is
        // negative: from -100, for example, it would accept -100 to -70. The later comparison uses
        // absolute values for the same reason, as the angle climbs towards zero.
        Assert.InRange(pause.Popup.Transform.LocalRotation, PanelPause.SpinFromDegrees, PanelPause.SpinFromDegrees * 0.7f);
        h.Ticks(5);
        Assert.True(pause.Spinning);
        Assert.NotEqual(0f, pause.Popup.Transform.LocalRotation);
        float earlier = Math.Abs(pause.Popup.Transform.LocalRotation);
        h.Ticks(5);
        Assert.True(Math.Abs(pause.Popup.Transform.LocalRotation) < earlier, "the turn eases towards upright");
        h.Seconds(0.45f);
        Assert.False(pause.Spinning);
        // Exact equality means the animation has to set its final angle and scale outright when it
        // ends, not merely come close.
        Assert.Equal(0f, pause.Popup.Transform.LocalRotation);
        Assert.Equal(1f, pause.Popup.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData("BtnSound", SaveKeys.SoundOff)]
    [InlineData("BtnMusic", SaveKeys.MusicOff)]
    [InlineData("BtnVibrate", SaveKeys.VibrateOff)]
    public void The_switches_flip_their_setting_and_show_the_matching_picture(string button, string key)
    {
        using var h = InLevel();
        h.Tap("BtnPause");
        h.Seconds(0.5f); // the popup has popped in: a tap on a button still flying in misses it
        var b = h.Button(button);
        // The order of the children is part of the button's layout: the first is the picture for
        // on, the second the picture for off.
        var on = b.Transform.GetChild(0).SceneObject;
        var off = b.Transform.GetChild(1).SceneObject;
        Assert.True(on.ActiveSelf && !off.ActiveSelf);
        h.Tap(button);
        // The keys store that something is off, so 1 means silenced and 0 means playing. A fresh
        // save therefore begins with the switch on.
        Assert.Equal(1, Prefs.GetInt(key));
        Assert.True(off.ActiveSelf && !on.ActiveSelf);
        h.Tap(button);
        Assert.Equal(0, Prefs.GetInt(key));
        Assert.True(on.ActiveSelf && !off.ActiveSelf);
    }

    [Fact]
    public void The_reward_notice_says_what_was_won()
    {
        using var h = Menu();
        ScreenNavigator.Instance!.ShowRewardNotice(5, 1500);
        var notice = h.World.FindObjectOfType<RewardNotice>()!;
        Assert.Equal("YOU GET 1500 COINS", notice.MessageLabel!.PlainText);
        Assert.False(h.Button("BtnCoinShop").IsEnabled);
        notice.SceneObject.Transform.Parent!.SceneObject.SetActive(false); // closed without its OK button
        // No tick runs between the closing and this check, so the claim has to happen during
        // SetActive itself and cannot wait for an update.
        Assert.True(notice.Claimed);
        notice.SceneObject.Transform.Parent!.SceneObject.SetActive(true);
        h.Ticks(1);
        Assert.True(h.Button("BtnCoinShop").IsEnabled);
        // an item reward names its items, in the words the HUD and the shop use
        ScreenNavigator.Instance.ShowRewardNotice(24, 0, Boomtoss.Game.Economy.RewardText.Items(3, 3, 1));
        // The first notice may still be in the world, so the newest is taken from the end of the
        // list. A count of one gives the singular, as in 1 AIRSTRIKE.
        Assert.Equal("YOU GET 3 BOMBS + 3 SIGHTS + 1 AIRSTRIKE", h.World.FindObjectsOfType<RewardNotice>().Last().MessageLabel!.PlainText);
    }
}
