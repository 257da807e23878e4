namespace Boomtoss.Engine.Core;

/// <summary>The current world's random source, for game code.</summary>
public static class Rng
{
    private static IRandom R => GameWorld.Current.Random;
    /// <summary>
    /// A number in [0, 1) from the current world's seeded random source. Needs a current world, like every member here.
    /// </summary>
    public static float Value => R.Value();
    /// <summary>
    /// An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range
    /// is empty.
    /// </summary>
    public static int Range(int min, int maxExclusive) => R.Range(min, maxExclusive);
    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => R.Range(min, max);
    /// <summary>A uniform random point inside the unit sphere (a shake's offset).</summary>
    public static System.Numerics.Vector3 InsideUnitSphere => R.InsideUnitSphere();
}
