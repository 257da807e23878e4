namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>Small seeded PRNG so every build of the bank produces the same samples.</summary>
internal sealed class Xorshift32
{
    private uint state;

    public Xorshift32(uint seed) => Reseed(seed);

    /// <summary>Starts the sequence over from <paramref name="seed"/>.</summary>
    public void Reseed(uint seed)
    {
        // Xorshift never leaves an all-zero state, so a zero seed would give silence.
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / 16777216.0);

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => NextDouble() * 2.0 - 1.0;

    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
