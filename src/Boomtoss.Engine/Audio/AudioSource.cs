using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Audio;

/// <summary>Plays clips. Headless hosts only record the plays in the world's audio log.</summary>
public sealed class AudioSource : Component
{
    /// <summary>What <see cref="Play"/> plays; null makes it do nothing.</summary>
    public AudioClip? clip { get; set; }
    /// <summary>
    /// Loudness from 0 to 1 for plays started from now on; a playing sound keeps the volume it started with.
    /// </summary>
    public float volume { get; set; } = 1f;
    /// <summary>Playback speed for new plays: 1 is normal, 2 an octave up and half as long.</summary>
    public float pitch { get; set; } = 1f;
    /// <summary>
    /// Whether <see cref="Play"/> repeats the clip until <see cref="Stop"/> or the component is disabled.
    /// </summary>
    public bool loop { get; set; }
    /// <summary>Plays are recorded in the log but not heard.</summary>
    public bool mute { get; set; }
    /// <summary>Plays <see cref="clip"/> each time the component is enabled (the first time included).</summary>
    public bool playOnAwake { get; set; }
    /// <summary>
    /// Whether the last thing this source played is still sounding: a loop until stopped, a one-shot for its length
    /// over pitch (muted plays count as not playing).
    /// </summary>
    public bool isPlaying => World.Audio.IsPlaying(this);

    /// <summary>Starts <see cref="clip"/> when <see cref="playOnAwake"/> is set.</summary>
    public override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    /// <summary>Stops this source's loop, so a disabled or destroyed object falls silent.</summary>
    public override void OnDisable() => Stop();

    /// <summary>Plays <see cref="clip"/> with the source's current settings; does nothing without a clip.</summary>
    public void Play()
    {
        if (clip == null) return;
        World.Audio.Play(this, clip, volume, pitch, loop, mute);
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once at the source's volume times <paramref name="volumeScale"/>, never looped,
    /// over whatever else the source plays; null is ignored.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        World.Audio.Play(this, oneShot, volume * volumeScale, pitch, false, mute);
    }

    /// <summary>
    /// Stops this source's loop (one-shots play out), including one asked for earlier in the same tick.
    /// </summary>
    public void Stop() => World.Audio.Stop(this);
}
