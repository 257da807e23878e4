using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Audio;

/// <summary>Plays clips. Headless hosts only record the plays in the world's audio log.</summary>
public sealed class AudioSource : Component
{
    /// <summary>What <see cref="Play"/> plays; null makes it do nothing.</summary>
    public AudioClip? Clip { get; set; }
    /// <summary>
    /// Loudness from 0 to 1 for plays started from now on; a playing sound keeps the volume it started with.
    /// </summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Playback speed for new plays: 1 is normal, 2 an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1f;
    /// <summary>
    /// Whether <see cref="Play"/> repeats the clip until <see cref="Stop"/> or the component is disabled.
    /// </summary>
    public bool Loop { get; set; }
    /// <summary>Plays are recorded in the log but not heard.</summary>
    public bool Mute { get; set; }
    /// <summary>Plays <see cref="Clip"/> each time the component is enabled (the first time included).</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>
    /// Whether the last thing this source played is still sounding: a loop until stopped, a one-shot for its length
    /// over pitch (muted plays count as not playing).
    /// </summary>
    public bool IsPlaying => World.Audio.IsPlaying(this);

    /// <summary>Starts <see cref="Clip"/> when <see cref="PlayOnAwake"/> is set.</summary>
    public override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    /// <summary>Stops this source's loop, so a disabled or destroyed object falls silent.</summary>
    public override void OnDisable() => Stop();

    /// <summary>Plays <see cref="Clip"/> with the source's current settings; does nothing without a clip.</summary>
    public void Play()
    {
        if (Clip == null) return;
        World.Audio.Play(this, Clip, Volume, Pitch, Loop, Mute);
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once at the source's volume times <paramref name="volumeScale"/>, never looped,
    /// over whatever else the source plays; null is ignored.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        World.Audio.Play(this, oneShot, Volume * volumeScale, Pitch, false, Mute);
    }

    /// <summary>
    /// Stops this source's loop (one-shots play out), including one asked for earlier in the same tick.
    /// </summary>
    public void Stop() => World.Audio.Stop(this);
}
