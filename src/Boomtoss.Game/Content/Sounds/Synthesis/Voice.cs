namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>One sounding note or noise burst: oscillator, pitch path, envelope and filters.</summary>
internal sealed record Voice
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public required double Duration { get; init; }
    public Sweep Pitch { get; init; } = Sweep.Constant(440);
    public Envelope Envelope { get; init; } = Envelope.Hit(0.002, 0.3);
    public double Gain { get; init; } = 1;
    public double PulseWidth { get; init; } = 0.5;
    /// <summary>A second oscillator this many cents sharp thickens brass and pads.</summary>
    public double DetuneCents { get; init; }
    public double VibratoRate { get; init; }
    public double VibratoSemitones { get; init; }
    public double TremoloRate { get; init; }
    public double TremoloDepth { get; init; }
    /// <summary>Parallel band-passes summed before the filter chain: vowels and body resonances.</summary>
    public IReadOnlyList<FilterStage> Formants { get; init; } = [];
    /// <summary>Filters applied in series.</summary>
    public IReadOnlyList<FilterStage> Filters { get; init; } = [];
}
