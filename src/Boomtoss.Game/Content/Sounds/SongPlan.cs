namespace Boomtoss.Game.Content.Sounds;

/// <summary>
/// The shape of one music loop: tempo, the chord of each bar, and the colour of each part. Tempos keep a beat a
/// whole number of samples, so the loop's length is exact and it repeats without a seam.
/// </summary>
internal sealed record SongPlan
{
    public required string Name { get; init; }
    public required int Bpm { get; init; }
    /// <summary>One chord a bar, as MIDI notes from the lowest; the song is as many bars long as this list.</summary>
    public required int[][] Bars { get; init; }
    /// <summary>The notes the tune may use (MIDI numbers, any octave), so it stays in key over every chord.</summary>
    public required int[] Scale { get; init; }
    public LeadKind Lead { get; init; } = LeadKind.Flute;
    /// <summary>0 for a calm half-time beat, 1 for a full kick and snare beat with off-beat hats.</summary>
    public double Drive { get; init; } = 1;
    /// <summary>Arpeggios on the sixteenths (1) or eighths (0) between the chord and the tune.</summary>
    public bool FastArpeggio { get; init; }
    public double Swing { get; init; }

    public double Beat => 60.0 / Bpm;
    public double Seconds => Bars.Length * 4 * Beat;
}

internal enum LeadKind { Flute, Chip, Brass, Bell }
