using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Templates;

namespace Boomtoss.Game.Progression;

/// <summary>
/// One-shot effects played through the game's effects player, so the mute switch holds and quick repeats vary
/// in pitch; effects overlap rather than cut each other off (the mixer caps how many sound at once).
/// </summary>
public static class EffectSound
{
    public static void Play(string clipName, float volume = 1f, float? pitch = null) => Play(ClipLibrary.Get(clipName), volume, pitch);

    public static void Play(AudioClip? clip, float volume = 1f, float? pitch = null)
    {
        var sound = SoundEffects.Instance;
        if (clip == null || sound == null || SoundEffects.IsMuted) return;
        var source = sound.Audio ?? sound.GetComponent<AudioSource>();
        if (source == null) return;
        source.Pitch = pitch ?? PitchVariety.PitchFor(source, clip);
        source.PlayOneShot(clip, volume);
    }
}
