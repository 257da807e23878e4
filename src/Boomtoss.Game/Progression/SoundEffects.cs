using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;
using Boomtoss.Game.Content.Templates;

namespace Boomtoss.Game.Progression;

/// <summary>The sound-effects player, and the mute flag every other audio source reads when it is created.</summary>
public sealed class SoundEffects : Component
{
    public static SoundEffects? Instance
    {
        get => Singleton<SoundEffects>.Live();
        private set => Singleton<SoundEffects>.Set(value);
    }

    /// <summary>
    /// Effects are switched off. Read by every component with its own audio source when it is created; without a
    /// player (a bare test world) the saved switch answers.
    /// </summary>
    public static bool IsMuted => Instance is { } live ? live.muted : SaveKeys.GetInt(SaveKeys.SoundOff) != 0;

    private bool muted;
    public AudioSource? Audio;
    public AudioClip? ButtonClick = ClipLibrary.Get(ClipNames.Button);
    public AudioClip? DoubleKill = ClipLibrary.Get(ClipNames.DoubleKill);
    public AudioClip? FinishHim = ClipLibrary.Get(ClipNames.FinishHim);
    public AudioClip? Incoming = ClipLibrary.Get(ClipNames.Incoming);

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        muted = SaveKeys.GetInt(SaveKeys.SoundOff) != 0;
    }

    public override void Start()
    {
        Audio = GetComponent<AudioSource>();
        ToggleMute();
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public void PlayButtonClick() => PlaySound(ButtonClick);

    /// <summary>Plays on the one effects source, so a new effect cuts off the one before it.</summary>
    public void PlaySound(AudioClip? clip)
    {
        Audio ??= GetComponent<AudioSource>();
        if (clip == null || Audio == null) return;
        PitchVariety.Play(Audio, clip);
    }

    private readonly List<AudioSource> silencedLoops = new();

    /// <summary>
    /// Applies the saved switch to every effect source alive now, not only to those made later: switching off stops
    /// the looping effects that are playing (a saw's whirr), switching on starts them again.
    /// </summary>
    public void ToggleMute()
    {
        bool was = muted;
        muted = SaveKeys.GetInt(SaveKeys.SoundOff) != 0;
        if (Audio != null) Audio.Mute = muted;
        if (was == muted) return;
        var music = MusicPlayer.Instance?.Audio;
        foreach (var source in World.FindObjectsOfType<AudioSource>())
        {
            if (source == music || source == Audio) continue;
            source.Mute = muted;
            if (muted && source.Loop && source.IsPlaying)
            {
                silencedLoops.Add(source);
                source.Stop();
            }
        }
        if (muted) return;
        foreach (var source in silencedLoops)
            if (!source.IsDestroyed && source.IsActiveAndEnabled && !source.IsPlaying) source.Play();
        silencedLoops.Clear();
    }
}
