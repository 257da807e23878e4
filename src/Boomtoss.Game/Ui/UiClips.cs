using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Content.Sounds;

namespace Boomtoss.Game.Ui;

/// <summary>The interface's sound clips, synthesised once per running game on first use.</summary>
public sealed class UiClips
{
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    public static AudioClip? Get(string name)
    {
        var cache = GameWorld.Current.Statics<UiClips>().clips;
        if (!cache.TryGetValue(name, out var clip))
        {
            clip = SoundBank.Build(name);
            cache[name] = clip;
        }
        return clip;
    }
}
