using Boomtoss.Desktop.Audio;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Desktop;

/// <summary>
/// The switches as heard: the game runs headless and each tick hands its audio to the desktop host's mixer, which
/// renders the tick's samples, exactly as the window's sound thread would pull them.
/// </summary>
public sealed class AudioSwitchTests
{
    private const int Tick = MixBus.SampleRate / 60;

    private sealed class Heard(Scenario h)
    {
        private readonly MixBus bus = new();

        /// <summary>Runs the game for <paramref name="seconds"/> and returns the loudest tick's RMS level.</summary>
        public float Run(float seconds)
        {
            var buffer = new float[Tick];
            float loudest = 0;
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                h.Ticks(1);
                bus.Submit(h.World.Audio);
                bus.Render(buffer);
                loudest = MathF.Max(loudest, MathF.Sqrt(buffer.Sum(s => s * s) / buffer.Length));
            }
            return loudest;
        }
    }

    private const float Silent = 1e-4f;

    [Theory]
    [InlineData("settings")]
    [InlineData("pause")]
    public void Music_off_at_launch_comes_back_when_switched_on_and_goes_when_switched_off(string where)
    {
        using var h = Scenario.FullGame(w =>
        {
            w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1);
            w.Settings.SetString(SaveKeys.DailyBonus, "1:1:2026:0");
            w.Settings.SetInt(SaveKeys.MusicOff, 1);
            w.Settings.SetInt(SaveKeys.SoundOff, 1); // only the music is heard, so the level is the music's
        });
        var ears = new Heard(h);
        Assert.True(ears.Run(2f) < Silent, "launched with the music off: silence");
        if (where == "settings")
        {
            h.Tap("BtnSetting");
            ears.Run(1f);
        }
        else
        {
            var director = GameplayDirector.Instance!;
            Boomtoss.Game.Screens.ScreenNavigator.Instance!.ShowPanelIngame();
            Boomtoss.Game.Screens.PanelMenu.Instance!.HideMenu();
            director.CreateLevel(1);
            ears.Run(1.5f);
            h.Key(Key.Escape);
            ears.Run(1f);
        }
        h.Tap("BtnMusic");
        Assert.Equal(0, Prefs.GetInt(SaveKeys.MusicOff));
        Assert.True(ears.Run(1.5f) > 0.01f, "switched on: the loop plays at once");
        h.Tap("BtnMusic");
        ears.Run(1.5f); // the loop fades out
        Assert.True(ears.Run(1f) < Silent, "switched off while playing: it stops");
    }

    [Fact]
    public void Turning_the_sound_on_from_the_pause_panel_is_heard_as_a_click()
    {
        using var h = Scenario.FullGame(w =>
        {
            w.Settings.SetInt(SaveKeys.MusicOff, 1);
            w.Settings.SetInt(SaveKeys.SoundOff, 1);
        });
        h.RunUntil("the HUD is up", () => PanelHud.Instance != null, 60);
        var ears = new Heard(h);
        ears.Run(1f);
        h.Key(Key.Escape);
        Assert.True(ears.Run(1f) < Silent);
        h.Tap("BtnSound");
        Assert.True(ears.Run(0.5f) > 0.01f, "the click after the unmute is heard");
    }
}
