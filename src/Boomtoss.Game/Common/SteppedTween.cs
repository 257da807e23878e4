using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Common;

/// <summary>
/// The game's stepped move of a value over game time: a hundred steps, each waiting a hundredth of the time while
/// the time is not up, and each handing on how far through the time it is (0 to 1). Steps left once the time is up
/// hand on the last fraction at once, so a slow tick never leaves the value short of where it was headed.
/// </summary>
public static class SteppedTween
{
    public static IEnumerator<Wait> OverGameTime(GameWorld world, float seconds, Action<float> place)
    {
        double start = world.Time.Time;
        float fraction = 0;
        for (int i = 0; i < 100; i++)
        {
            if (world.Time.Time - start < seconds)
            {
                yield return Wait.Seconds(seconds / 100f);
                fraction = seconds > 0 ? Math.Clamp((float)((world.Time.Time - start) / seconds), 0f, 1f) : 1f;
            }
            place(fraction);
        }
    }
}
