using System.Numerics;

namespace Boomtoss.Engine.Core;

/// <summary>Uniform random numbers; seeded in every host so runs repeat.</summary>
public interface IRandom
{
    /// <summary>[0, 1).</summary>
    float Value();
    /// <summary>Integer in [min, maxExclusive).</summary>
    int Range(int min, int maxExclusive);
    /// <summary>Float in [min, max].</summary>
    float Range(float min, float max);
    /// <summary>A uniform point inside the unit sphere.</summary>
    Vector3 InsideUnitSphere();
    /// <summary>Where the sequence stands: a replay puts it back where the recorded attempt began.</summary>
    ulong State { get; set; }
}
