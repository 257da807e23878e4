using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Progression;

/// <summary>The sound-effects player, and the mute flag every other audio source reads when it is created.</summary>
public sealed class Sound : Component
{
    private sealed class Slot
    {
        public Sound? Instance;
    }

    /// <summary>The live player of the current world.</summary>
    public static Sound? instance
    {
        get => GameWorld.CurrentOrNull?.Statics<Slot>().Instance;
        private set => GameWorld.Current.Statics<Slot>().Instance = value;
    }

    /// <summary>True when effects are switched off; false without a player.</summary>
    public static bool IsMuted => instance is { IsDestroyed: false, isMute: true };

    public bool isMute;
    public AudioSource? Audio;
    public AudioClip? AudioBtn;
    public AudioClip? doublekill;
    public AudioClip? finishhim;
    public AudioClip? imcoming;

    public override void Awake()
    {
        if (instance is { IsDestroyed: false } live && live != this)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        instance = this;
    }

    public override void Start()
    {
        Audio = GetComponent<AudioSource>();
        ChangeisMute();
    }

    public override void OnDestroy()
    {
        if (GameWorld.CurrentOrNull != null && instance == this) instance = null;
    }

    public void ChangeSoundBtn()
    {
        if (AudioBtn != null) ChangeSound(AudioBtn);
    }

    /// <summary>Plays on the one effects source, so a new effect cuts off the one before it.</summary>
    public void ChangeSound(AudioClip? clip)
    {
        Audio ??= GetComponent<AudioSource>();
        if (clip == null || Audio == null) return;
        PitchVariety.Play(Audio, clip);
    }

    public void ChangeisMute()
    {
        isMute = Prefs.GetInt("sound", 0) != 0;
        if (Audio != null) Audio.mute = isMute;
    }
}
