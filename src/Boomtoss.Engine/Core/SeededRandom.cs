using System.Numerics;

namespace Boomtoss.Engine.Core;

/// <summary>xorshift64* generator: fast, allocation-free and the same on every machine.</summary>
public sealed class SeededRandom : IRandom
{
    private ulong state;

    /// <summary>
    /// A generator whose whole sequence follows from <paramref name="seed"/>: the same seed gives the same numbers on
    /// every machine.
    /// </summary>
    public SeededRandom(int seed) => state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    /// <inheritdoc/>
    public ulong State { get => state; set => state = value == 0 ? 0x2545F4914F6CDD1DUL : value; }

    private ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <inheritdoc/>
    public float Value() => (Next() >> 40) / (float)(1UL << 24);

    /// <inheritdoc/>
    public int Range(int min, int maxExclusive)
    {
        // An empty or reversed range gives min without advancing the state.
        if (maxExclusive <= min) return min;
        return min + (int)(Next() % (ulong)(maxExclusive - min));
    }

    /// <inheritdoc/>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)((1UL << 24) - 1));

    /// <inheritdoc/>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Value() * 2 - 1, Value() * 2 - 1, Value() * 2 - 1);
            if (v.LengthSquared() <= 1) return v;
        }
    }
}
