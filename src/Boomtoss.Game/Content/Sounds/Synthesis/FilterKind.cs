namespace Boomtoss.Game.Content.Sounds.Synthesis;

internal enum FilterKind
{
    LowPass,
    HighPass,
    /// <summary>Peak gain of one at the centre; used for whooshes and vowel formants.</summary>
    BandPass,
}
