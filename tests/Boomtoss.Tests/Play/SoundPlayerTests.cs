using Xunit;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Progression;

namespace Boomtoss.Tests.Play;

public class SoundPlayerTests
{
    private static (GameWorld World, Sound Sound, Music Music) Players(int? sound, int? music)
    {
        var store = new MemorySettingsStore();
        if (sound is { } s) store.SetInt("sound", s);
        if (music is { } m) store.SetInt("music", m);
        var world = new GameWorld(new WorldOptions { Settings = store }) { ThrowOnComponentError = true };
        var fx = new SceneObject(world, "Sound");
        fx.AddComponent<AudioSource>();
        var player = fx.AddComponent<Sound>();
        var bg = new SceneObject(world, "Music");
        bg.AddComponent<AudioSource>();
        var musicPlayer = bg.AddComponent<Music>();
        world.Frame(1f / 60);
        return (world, player, musicPlayer);
    }

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 2, false, true)]
    public void The_saved_switches_mute_effects_and_music(int? sound, int? music, bool soundMuted, bool musicMuted)
    {
        var (world, fx, bg) = Players(sound, music);
        using (world)
        using (world.Enter())
        {
            Assert.Equal(soundMuted, Sound.isMute);
            Assert.Equal(soundMuted, fx.Audio!.mute);
            Assert.Equal(musicMuted, bg.isMute);
            Assert.Equal(!musicMuted, world.Audio.PlayedNames.Contains(ClipNames.MusicMenu));
        }
    }

    [Fact]
    public void A_second_player_removes_itself_and_a_quick_repeat_changes_pitch()
    {
        var (world, fx, _) = Players(null, null);
        using (world)
        using (world.Enter())
        {
            var extra = new SceneObject(world, "Sound2");
            extra.AddComponent<Sound>();
            world.Frame(1f / 60);
            Assert.Same(fx, Sound.instance);
            Assert.True(extra.IsDestroyed);

            fx.ChangeSoundBtn();
            fx.ChangeSoundBtn();
            var plays = world.Audio.History.Where(h => h.Clip.Name == ClipNames.Button).ToList();
            Assert.Equal(1f, plays[0].Pitch);
            Assert.NotEqual(1f, plays[1].Pitch);
        }
    }

    [Fact]
    public void Switching_sound_off_reaches_the_sources_alive_now_and_on_brings_their_loops_back()
    {
        var (world, fx, _) = Players(null, null);
        using (world)
        using (world.Enter())
        {
            var monsterSource = new SceneObject(world, "Monster").AddComponent<AudioSource>();
            var saw = new SceneObject(world, "Saw").AddComponent<AudioSource>();
            saw.clip = new AudioClip("whirr", new float[44100], 44100);
            saw.loop = true;
            saw.Play();
            Prefs.SetInt("sound", 1);
            fx.ChangeisMute();
            Assert.True(Sound.isMute);
            Assert.True(monsterSource.mute);
            Assert.False(saw.isPlaying);
            Prefs.SetInt("sound", 0);
            fx.ChangeisMute();
            Assert.False(monsterSource.mute);
            Assert.True(saw.isPlaying);
        }
    }
}
