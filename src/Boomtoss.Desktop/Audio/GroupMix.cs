using Boomtoss.Engine.Audio;

namespace Boomtoss.Desktop.Audio;

/// <summary>How one bus of the mix is set: how loud its clips are made, how many may sound at once, how far it ducks.</summary>
/// <param name="TargetLufs">Every clip of the group is gained so its loudest 400 ms, at play volume 1, reads this.</param>
/// <param name="VoicesPerClip">Copies of one clip sounding at once; a further play takes over the oldest.</param>
/// <param name="Voices">Voices the whole group may hold.</param>
/// <param name="MaxDuckDb">How far the group is pulled down under a big moment.</param>
/// <param name="KeysDuck">Whether the group's own sound pushes the others down.</param>
/// <param name="PeakCeiling">The highest sample peak one clip of the group may have after its gain.</param>
public readonly record struct GroupMix(float TargetLufs, int VoicesPerClip, int Voices, float MaxDuckDb, bool KeysDuck, float PeakCeiling)
{
    /// <summary>
    /// Explosions lead; jingles and cries sit a few dB under them, small sounds and the interface further under, and
    /// the music quietest and out of the way of all of it.
    /// </summary>
    public static GroupMix For(MixGroup group) => group switch
    {
        MixGroup.Major => new(-14f, 3, 6, 0f, true, 0.95f),
        MixGroup.Jingle => new(-16f, 1, 2, 0f, true, 0.8f),
        MixGroup.Voice => new(-19f, 2, 4, 2f, false, 0.55f),
        MixGroup.Minor => new(-21f, 4, 12, 5f, false, 0.5f),
        MixGroup.Interface => new(-21f, 3, 6, 3f, false, 0.45f),
        _ => new(-24f, 1, 2, 8f, false, 0.6f),
    };

    public static readonly int Count = Enum.GetValues<MixGroup>().Length;
}
