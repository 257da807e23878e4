namespace Boomtoss.Engine.Ui;

/// <summary>The shape of a tween's motion over its duration; see <see cref="Ease.Apply"/>.</summary>
public enum EaseMethod
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow and speeds up (cubic).</summary>
    EaseIn,
    /// <summary>Starts fast and settles (cubic); the default, and what most panel motion uses.</summary>
    EaseOut,
    /// <summary>Slow at both ends, fast in the middle (cubic).</summary>
    EaseInOut,
    /// <summary>Overshoots the end by about 10% and comes back: a pop.</summary>
    BackOut,
    /// <summary>Lands at the end and bounces three times on it, like a dropped ball.</summary>
    BounceOut,
    /// <summary>Overshoots and wobbles about the end, dying away: a spring.</summary>
    ElasticOut,
}

/// <summary>Easing curves mapping 0..1 to 0..1 (back and elastic overshoot on the way).</summary>
public static class Ease
{
    /// <summary>
    /// The eased value at <paramref name="t"/> (clamped to 0..1): 0 at 0 and 1 at 1, though back and elastic curves
    /// pass above 1 on the way.
    /// </summary>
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
