namespace Boomtoss.Game.Play;

/// <summary>
/// The loading bar's fill. It follows the loading wait and the real work (pictures, music) together, never goes
/// back, and fills at a bounded pace, so work that finishes in a lump still shows as a steady fill.
/// </summary>
public sealed class LoadingProgress
{
    /// <summary>The fastest the bar fills, in bar widths a second.</summary>
    public const float MaxFillPerSecond = 1.25f;

    /// <summary>The end of the bar that building the game's screens fills, once the wait and the work are done.</summary>
    public const float SceneShare = 0.1f;

    /// <summary>The fill shown, 0 to 1.</summary>
    public float Shown { get; private set; }

    /// <summary>
    /// Where the bar should be: the wait and the work each as a fraction done (the slower of the two leads, since
    /// the game waits for both), then the screens' build.
    /// </summary>
    public static float Target(double wait, double work, double scene) =>
        (1 - SceneShare) * (float)Math.Min(Fraction(wait), Fraction(work)) + SceneShare * (float)Fraction(scene);

    /// <summary>True once the bar has caught up with the wait and the work, so building the screens can start.</summary>
    public bool ReadyForScene => Shown >= 1 - SceneShare - 0.0001f;

    /// <summary>Moves the fill towards <paramref name="target"/> for <paramref name="seconds"/> of frame time.</summary>
    public float Advance(float target, float seconds)
    {
        float step = MaxFillPerSecond * Math.Max(0, seconds);
        Shown = Math.Clamp(Math.Min(target, Shown + step), Shown, 1f);
        return Shown;
    }

    private static double Fraction(double v) => double.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);
}
