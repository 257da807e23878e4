/*
 * Holds playback settings for one object and forwards each play or stop to the world's audio log,
 * which also answers whether the source is still sounding.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Audio;

/// <summary>Plays clips. Headless hosts only record the plays in the world's audio log.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public float pitch { get; set; } = 1f;
    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; }
    public bool isPlaying => World.Audio.IsPlaying(this);

    public override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    /// <summary>
    /// The log tracks only looping plays for stopping, so this ends a loop but does not withdraw a
    /// one-shot already logged.
    /// </summary>
    public override void OnDisable() => Stop();

    public void Play()
    {
        if (clip == null) return;
        // Volume and pitch are taken now; changing them later does not alter this play.
        World.Audio.Play(this, clip, volume, pitch, loop, mute);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        World.Audio.Play(this, oneShot, volume * volumeScale, pitch, false, mute);
    }

    public void Stop() => World.Audio.Stop(this);
}
