using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Progression;

/// <summary>The sound-effect player.</summary>
public sealed class Sound : Component
{
    public static Sound? instance
    {
        get => Slot<Sound>.Live();
        set => Slot<Sound>.Set(value);
    }

    public static bool isMute => SaveKeys.GetInt(SaveKeys.SoundOff) != 0;

    public AudioClip? finishhim;

    public override void Awake() => instance = this;

    public void ChangeSound(AudioClip? clip)
    {
        if (clip == null || isMute) return;
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
