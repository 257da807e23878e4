using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;
using Boomtoss.Game.Content.Templates;

namespace Boomtoss.Game.Progression;

/// <summary>The background-music player.</summary>
public sealed class MusicPlayer : Component
{
    public static MusicPlayer? Instance
    {
        get => Singleton<MusicPlayer>.Live();
        private set => Singleton<MusicPlayer>.Set(value);
    }

    public bool IsMuted;
    public AudioSource? Audio;
    public AudioClip? MenuMusic = ClipLibrary.Get(ClipNames.MusicMenu);

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    public override void Start()
    {
        Audio = GetComponent<AudioSource>();
        ToggleMute();
        PlayMusic(MenuMusic);
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    /// <summary>The track of a level's game type; replaying or going on in the same type keeps it playing.</summary>
    public void PlayLevelMusic(Play.GameplayDirector.GameType type) => PlayMusic(ClipLibrary.Get(ClipNames.MusicFor(type.ToString())));

    public void PlayMenuMusic() => PlayMusic(MenuMusic);

    public void PlayMusic(AudioClip? clip)
    {
        Audio ??= GetComponent<AudioSource>();
        if (clip == null || Audio == null) return;
        Audio.Clip = clip;
        // the switch holds even for a track asked for before this player's first frame
        IsMuted = SaveKeys.GetInt(SaveKeys.MusicOff) != 0;
        Audio.Mute = IsMuted;
        Audio.Play();
    }

    /// <summary>
    /// Applies the saved switch to what is playing, at once: off stops the loop, on starts it again (also when the
    /// game was launched with the music off, so the loop never started).
    /// </summary>
    public void ToggleMute()
    {
        IsMuted = SaveKeys.GetInt(SaveKeys.MusicOff) != 0;
        if (Audio == null) return;
        Audio.Mute = IsMuted;
        if (IsMuted) { if (Audio.IsPlaying) Audio.Stop(); }
        else if (Audio.Clip != null && !Audio.IsPlaying) Audio.Play();
    }
}
