/*
 * Keeps one music player per game world and loops its start through Awake, which claims the
 * world's slot, and Start, which applies the saved mute setting before it plays the menu track.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Progression;

/// <summary>The background-music player.</summary>
public sealed class Music : Component
{
    private sealed class Slot
    {
        public Music? Instance;
    }

    public static Music? instance
    {
        get => GameWorld.CurrentOrNull?.Statics<Slot>().Instance;
        private set => GameWorld.Current.Statics<Slot>().Instance = value;
    }

    public bool isMute;
    public AudioSource? Audio;
    public AudioClip? MusicBGMenu;

    public override void Awake()
    {
        // A second player removes its own object and leaves the slot to the live one; a destroyed
        // holder does not count and is replaced.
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
        ChangeMusicBG(MusicBGMenu);
    }

    public override void OnDestroy()
    {
        // The world may already be gone at shutdown, and the setter needs a current one.
        if (GameWorld.CurrentOrNull != null && instance == this) instance = null;
    }

    public void ChangeMusicBG(AudioClip? clip)
    {
        Audio ??= GetComponent<AudioSource>();
        if (clip == null || Audio == null) return;
        Audio.clip = clip;
        Audio.Play();
    }

    public void ChangeisMute()
    {
        // Zero or no saved value means music on. Only the mute flag changes, so the track is not
        // stopped.
        isMute = Prefs.GetInt("music", 0) != 0;
        if (Audio != null) Audio.mute = isMute;
    }
}
