/*
 * Animates a label from the number it already shows to a target. CountTo starts a routine that
 * waits out the delay and then sets up the count, and Update advances it each frame while Elapsed
 * is below Duration. Before that setup, and after the end, Update returns at once.
 */
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Ui;

/// <summary>Counts a "+N" label up to a won amount on real time, so it runs on frozen panels too.</summary>
public sealed class CountUpLabel : Component
{
    public UiLabel? Label;
    public float StepSeconds = 0.025f;
    public float StepTimer;
    public float CurrentValue;
    public float Duration;
    public int Target;
    public float Elapsed;
    /// <summary>Ticks while the number climbs, rising in pitch towards the total; null counts in silence.</summary>
    public AudioClip? TickSound = ClipLibrary.Get(ClipNames.Coin);
    private const float TickEvery = 0.075f;
    private float sinceTick = TickEvery;

    public override void Awake() => Label ??= GetComponent<UiLabel>();

    public void CountTo(int valueTo, float duration, float delay)
    {
        if (valueTo <= 0) return;
        StartRoutine(Begin(valueTo, duration, delay));
    }

    private IEnumerator<Wait> Begin(int to, float seconds, float delay)
    {
        yield return Wait.RealSeconds(delay);
        Duration = seconds;
        Elapsed = 0;
        StepTimer = 0;
        Target = to;
        CurrentValue = ParseShown();
    }

    /// <summary>
    /// Reads the label as the starting value: "+25" gives 25, while empty or non-integer text such
    /// as "1,200" gives 0.
    /// </summary>
    private float ParseShown()
    {
        var shown = (Label?.Text ?? "").Trim().TrimStart('+');
        return int.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
    }

    public override void Update()
    {
        if (Elapsed >= Duration) return;
        float dt = Time.UnscaledDeltaTime;
        Elapsed += dt;
        if (Elapsed >= Duration)
        {
            CurrentValue = Target;
            if (Label != null) Label.Text = "+" + Target.ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Elapsed already includes dt, so the steps stay even and land one frame early: 0 to 100
        // over 1 s at dt 0.1 moves 0.1/0.9 of the gap, about 11.1, then 0.1/0.8 of the remaining
        // 88.9, again 11.1.
        CurrentValue += (Target - CurrentValue) * MathF.Min(1f, dt / (Duration - Elapsed));
        StepTimer += dt;
        if (StepTimer > StepSeconds)
        {
            // Subtracting instead of zeroing carries the surplus time into the next step.
            StepTimer -= StepSeconds;
            if (Label != null) Label.Text = "+" + ((int)CurrentValue).ToString(CultureInfo.InvariantCulture);
        }
        sinceTick += dt;
        if (TickSound != null && sinceTick >= TickEvery)
        {
            sinceTick = 0;
            EffectSound.Play(TickSound, 0.7f, 1f + 0.3f * Math.Clamp(Elapsed / Math.Max(1e-3f, Duration), 0f, 1f));
        }
    }
}
