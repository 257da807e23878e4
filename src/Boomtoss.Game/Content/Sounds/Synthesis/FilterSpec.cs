/*
 * Describes a filter as immutable data: kind, cutoff path, Q and gain. The factories wrap a plain
 * number in a constant Sweep, so code that reads Cutoff has one type to handle.
 */
namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>One filter stage of a voice; the cutoff may sweep over the voice's life.</summary>
internal sealed record FilterSpec(FilterKind Kind, Sweep Cutoff, double Q = 0.707, double Gain = 1)
{
    public static FilterSpec LowPass(double cutoff, double q = 0.707) => new(FilterKind.LowPass, Sweep.Constant(cutoff), q);
    public static FilterSpec LowPass(Sweep cutoff, double q = 0.707) => new(FilterKind.LowPass, cutoff, q);
    public static FilterSpec HighPass(double cutoff, double q = 0.707) => new(FilterKind.HighPass, Sweep.Constant(cutoff), q);
    public static FilterSpec HighPass(Sweep cutoff, double q = 0.707) => new(FilterKind.HighPass, cutoff, q);
    /// <summary>
    /// Only the band-pass factories take a gain; the low-pass and high-pass ones leave it at 1.
    /// </summary>
    public static FilterSpec BandPass(double centre, double q, double gain = 1) => new(FilterKind.BandPass, Sweep.Constant(centre), q, gain);
    public static FilterSpec BandPass(Sweep centre, double q, double gain = 1) => new(FilterKind.BandPass, centre, q, gain);
}
