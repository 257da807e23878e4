/*
 * Tests the sound and music players: their saved switches, the rule that only one effects player
 * lives, and what muting does to other sources. Players builds a scenario with chosen saved
 * values, adds both players and runs one tick so they are started before anything is checked. The
 * caller owns the returned scenario and must dispose it. SoundEffects keeps its instance and mute
 * state in static members, so the tests read them through the type.
 */
using Xunit;
using Boomtoss.Tests.Harness;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Progression;

namespace Boomtoss.Tests.Play;

public class SoundPlayerTests
{
    private static (Scenario Scenario, SoundEffects Sound, MusicPlayer Music) Players(int? sound, int? music)
    {
        var scenario = new Scenario(new ScenarioOptions
        {
            Saves = store =>
            {
                // A null argument leaves the key unsaved, which tests the default and not a stored
                // zero.
                if (sound is { } s) store.SetInt("sound", s);
                if (music is { } m) store.SetInt("music", m);
            },
        });
        var world = scenario.World;
        var fx = new SceneObject(world, "Sound");
        fx.AddComponent<AudioSource>();
        var player = fx.AddComponent<SoundEffects>();
        var bg = new SceneObject(world, "Music");
        bg.AddComponent<AudioSource>();
        var musicPlayer = bg.AddComponent<MusicPlayer>();
        scenario.Ticks(1);
        return (scenario, player, musicPlayer);
    }

    /// <summary>
    /// The two switches use different values: sound is muted by 1, music by 2, and a stored 0
    /// leaves either one on. Nothing saved means both are heard.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 2, false, true)]
    public void The_saved_switches_mute_effects_and_music(int? sound, int? music, bool soundMuted, bool musicMuted)
    {
        var (scenario, fx, bg) = Players(sound, music);
        using (scenario)
        {
            Assert.Equal(soundMuted, SoundEffects.IsMuted);
            Assert.Equal(soundMuted, fx.Audio!.Mute);
            Assert.Equal(musicMuted, bg.IsMuted);
            // Muted music is not played silently; the menu track never enters the list of played
            // names.
            Assert.Equal(!musicMuted, scenario.World.Audio.PlayedNames.Contains(ClipNames.MusicMenu));
        }
    }

    [Fact]
    public void A_second_player_removes_itself_and_a_quick_repeat_changes_pitch()
    {
        var (scenario, fx, _) = Players(null, null);
        using (scenario)
        {
            var extra = new SceneObject(scenario.World, "Sound2");
            extra.AddComponent<SoundEffects>();
            scenario.Ticks(1);
            Assert.Same(fx, SoundEffects.Instance);
            Assert.True(extra.IsDestroyed);

            fx.PlayButtonClick();
            // No tick passes between the two clicks, so the second counts as a quick repeat and
            // gets another pitch, while the first keeps 1.
            fx.PlayButtonClick();
            var plays = scenario.World.Audio.History.Where(h => h.Clip.Name == ClipNames.Button).ToList();
            Assert.Equal(1f, plays[0].Pitch);
            Assert.NotEqual(1f, plays[1].Pitch);
        }
    }

    [Fact]
    public void Switching_sound_off_reaches_the_sources_alive_now_and_on_brings_their_loops_back()
    {
        var (scenario, fx, _) = Players(null, null);
        using (scenario)
        {
            var monsterSource = new SceneObject(scenario.World, "Monster").AddComponent<AudioSource>();
            var saw = new SceneObject(scenario.World, "Saw").AddComponent<AudioSource>();
            // The clip holds 44100 samples at 44100 a second, so it lasts one second, and looping
            // keeps it playing until something stops it.
            saw.Clip = new AudioClip("whirr", new float[44100], 44100);
            saw.Loop = true;
            saw.Play();
            // The saved value is written before ToggleMute on both occasions, and the state
            // expected afterwards matches that value.
            Prefs.SetInt("sound", 1);
            fx.ToggleMute();
            Assert.True(SoundEffects.IsMuted);
            Assert.True(monsterSource.Mute);
            Assert.False(saw.IsPlaying);
            Prefs.SetInt("sound", 0);
            fx.ToggleMute();
            Assert.False(monsterSource.Mute);
            // The loop runs again without the test calling Play, so switching sound on must
            // restart what switching it off had stopped.
            Assert.True(saw.IsPlaying);
        }
    }
}
