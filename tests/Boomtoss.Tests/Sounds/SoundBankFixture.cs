using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds;

namespace Boomtoss.Tests.Sounds;

/// <summary>Builds the bank once for all of its tests.</summary>
public sealed class SoundBankFixture
{
    public IReadOnlyDictionary<string, AudioClip> Clips { get; } = SoundBank.BuildAll();
}
