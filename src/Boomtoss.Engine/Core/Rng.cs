/*
 * Forwards each call to the random source of GameWorld.Current, looked up again every time, so a
 * change of world takes effect at the next call.
 */
namespace Boomtoss.Engine.Core;

/// <summary>The current world's random source, for game code.</summary>
public static class Rng
{
    private static IRandom R => GameWorld.Current.Random;
    public static float value => R.Value();
    public static int Range(int min, int maxExclusive) => R.Range(min, maxExclusive);
    public static float Range(float min, float max) => R.Range(min, max);
    public static System.Numerics.Vector3 insideUnitSphere => R.InsideUnitSphere();
}
