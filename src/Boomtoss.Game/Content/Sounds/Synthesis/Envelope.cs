namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>Amplitude shape of one voice: ADSR for held notes, exponential decay for hits.</summary>
internal readonly record struct Envelope
{
    private const double EndFade = 0.004;

    private Envelope(bool exponential, double attack, double decay, double sustain, double release)
    {
        IsExponential = exponential;
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
    }

    public bool IsExponential { get; }
    public double Attack { get; }
    /// <summary>ADSR: time to fall to sustain. Exponential: time to fall by 60 dB.</summary>
    public double Decay { get; }
    public double Sustain { get; }
    public double Release { get; }

    public static Envelope Adsr(double attack, double decay, double sustain, double release) =>
        new(false, attack, decay, sustain, release);

    public static Envelope Hit(double attack, double decay) => new(true, attack, decay, 0, 0);

    /// <summary>Level at a time within a voice of the given length; every voice ends at zero to avoid clicks.</summary>
    public double At(double time, double length)
    {
        if (time < 0 || time >= length)
        {
            return 0;
        }
        double level;
        if (time < Attack)
        {
            level = time / Attack;
        }
        else if (IsExponential)
        {
            // 60 dB down after Decay seconds: e^-6.9 is about 0.001.
            level = Math.Exp(-6.9 * (time - Attack) / Math.Max(Decay, 1e-4));
        }
        else
        {
            var sinceAttack = time - Attack;
            level = sinceAttack < Decay ? 1 - (1 - Sustain) * sinceAttack / Decay : Sustain;
            var releaseStart = length - Release;
            if (time > releaseStart && Release > 0)
            {
                level *= (length - time) / Release;
            }
        }

        var untilEnd = length - time;
        if (untilEnd < EndFade)
        {
            level *= untilEnd / EndFade;
        }
        return level;
    }
}
