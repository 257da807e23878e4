using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Objects;

/// <summary>Machinery events play through the game's effects player, so the mute switch and pitch variety hold.</summary>
public static class MachinerySound
{
    public static void Play(string clip)
    {
        var sound = SoundEffects.Instance;
        if (sound == null || SoundEffects.IsMuted) return;
        sound.PlaySound(ClipLibrary.Get(clip));
    }
}
