/*
 * Describes one filter as immutable data, which VoiceRenderer turns into a BiquadFilter. It holds
 * no signal state, so voices can share a stage while each render keeps its own filter memory.
 */
namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>One filter stage of a voice; the cutoff may sweep over the voice's life.</summary>
internal sealed record FilterStage(FilterKind Kind, Sweep Cutoff, double Q = 0.707, double Gain = 1)
{
    public static FilterStage LowPass(double cutoff, double q = 0.707) => new(FilterKind.LowPass, Sweep.Constant(cutoff), q);
    public static FilterStage LowPass(Sweep cutoff, double q = 0.707) => new(FilterKind.LowPass, cutoff, q);
    public static FilterStage HighPass(double cutoff, double q = 0.707) => new(FilterKind.HighPass, Sweep.Constant(cutoff), q);
    public static FilterStage HighPass(Sweep cutoff, double q = 0.707) => new(FilterKind.HighPass, cutoff, q);
    /// <summary>
    /// Q sets the band's width: centre 1000 with Q 5 passes roughly 200 Hz.
    /// </summary>
    public static FilterStage BandPass(double centre, double q, double gain = 1) => new(FilterKind.BandPass, Sweep.Constant(centre), q, gain);
    public static FilterStage BandPass(Sweep centre, double q, double gain = 1) => new(FilterKind.BandPass, centre, q, gain);
}
