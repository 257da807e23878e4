namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>Gentle 6 dB/octave filter: for taking the edge off a tone and for blocking DC.</summary>
internal sealed class OnePoleFilter
{
    private readonly bool highPass;
    private readonly double coefficient;
    private double low;

    public OnePoleFilter(bool highPass, double cutoff, int sampleRate)
    {
        this.highPass = highPass;
        coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, sampleRate * 0.45) / sampleRate);
    }

    /// <summary>What the filter remembers between samples; a loop's stream restores it at each time round.</summary>
    public double Memory
    {
        get => low;
        set => low = value;
    }

    public double Process(double x)
    {
        low += coefficient * (x - low);
        return highPass ? x - low : low;
    }
}
