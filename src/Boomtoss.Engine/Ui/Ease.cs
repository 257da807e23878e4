/*
 * Bends linear progress into a chosen curve, clamping the input first so that out-of-range
 * progress holds at the curve's ends.
 */
namespace Boomtoss.Engine.Ui;

public enum EaseMethod { Linear, EaseIn, EaseOut, EaseInOut, BackOut, BounceOut, ElasticOut }

/// <summary>Easing curves mapping 0..1 to 0..1 (back and elastic overshoot on the way).</summary>
public static class Ease
{
    public static float Apply(EaseMethod m, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (m)
        {
            case EaseMethod.EaseIn: return t * t * t;
            case EaseMethod.EaseOut: { float u = 1 - t; return 1 - u * u * u; }
            // The two cubic halves meet at t = 0.5, where both give 0.5.
            case EaseMethod.EaseInOut: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case EaseMethod.BackOut:
            {
                const float c1 = 1.70158f, c3 = c1 + 1;
                float u = t - 1;
                // Passes 1 before settling: t = 0.5 gives about 1.09.
                return 1 + c3 * u * u * u + c1 * u * u;
            }
            case EaseMethod.BounceOut:
            {
                const float n = 7.5625f, d = 2.75f;
                // Since n is d squared, neighbouring arcs join at 1: at t = 2 / d the second gives
                // 0.25 + 0.75.
                if (t < 1 / d) return n * t * t;
                if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
                if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
                t -= 2.625f / d;
                return n * t * t + 0.984375f;
            }
            case EaseMethod.ElasticOut:
                // The formula alone would end at about 1.0005 for t = 1.
                if (t is 0 or 1) return t;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            default: return t;
        }
    }
}
