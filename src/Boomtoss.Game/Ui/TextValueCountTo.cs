/*
 * Drives a label's number towards valueTo over a set time. newValueTo only queues a routine; once
 * the delay has passed, that routine resets the timers and reads the starting number, and Update
 * does the counting from then on. The condition time >= duration marks the idle state, both before
 * the first count and after the last.
 */
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Ui;

/// <summary>Counts a "+N" label up to a won amount on real time, so it runs on frozen panels too.</summary>
public sealed class TextValueCountTo : Component
{
    public UiLabel? text;
    public float countDeltaTime = 0.025f;
    public float currentCountTime;
    public float currentValue;
    public float duration;
    public int valueTo;
    public float time;
    /// <summary>Ticks while the number climbs, rising in pitch towards the total; null counts in silence.</summary>
    public AudioClip? tick = ClipLibrary.Get(ClipNames.Coin);
    private const float TickEvery = 0.075f;
    /// <summary>
    /// Starting at a full interval lets the first counting frame tick without waiting.
    /// </summary>
    private float sinceTick = TickEvery;

    public override void Awake() => text ??= GetComponent<UiLabel>();

    public void newValueTo(int valueTo, float duration, float delay)
    {
        if (valueTo <= 0) return;
        StartRoutine(Begin(valueTo, duration, delay));
    }

    private IEnumerator<Wait> Begin(int to, float seconds, float delay)
    {
        yield return Wait.RealSeconds(delay);
        duration = seconds;
        time = 0;
        currentCountTime = 0;
        valueTo = to;
        currentValue = ParseShown();
    }

    private float ParseShown()
    {
        var shown = (text?.text ?? "").Trim().TrimStart('+');
        return int.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
    }

    public override void Update()
    {
        if (time >= duration) return;
        float dt = Time.unscaledDeltaTime;
        time += dt;
        // The last frame writes valueTo itself, so the label ends exact whatever rounding or step
        // timing came before.
        if (time >= duration)
        {
            currentValue = valueTo;
            if (text != null) text.text = "+" + valueTo.ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Spreads the remaining gap over the remaining time: going from 50 to 150 with duration
        // 0.5 and dt 0.1, the first frame adds 100 × 0.1/0.4 = 25, giving 75.
        currentValue += (valueTo - currentValue) * MathF.Min(1f, dt / (duration - time));
        currentCountTime += dt;
        if (currentCountTime > countDeltaTime)
        {
            currentCountTime -= countDeltaTime;
            if (text != null) text.text = "+" + ((int)currentValue).ToString(CultureInfo.InvariantCulture);
        }
        sinceTick += dt;
        if (tick != null && sinceTick >= TickEvery)
        {
            sinceTick = 0;
            // Pitch follows elapsed time, from about 1 up to 1.3; halfway through it is 1.15.
            EffectSound.Play(tick, 0.7f, 1f + 0.3f * Math.Clamp(time / Math.Max(1e-3f, duration), 0f, 1f));
        }
    }
}
