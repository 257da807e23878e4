/*
 * Runs a count in two stages: newValueTo starts a routine that waits out the delay and then sets
 * the shared fields, and Update advances the number until time reaches duration. The last step
 * writes the exact target.
 */
using System.Collections;
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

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

    public override void Awake() => text ??= GetComponent<UiLabel>();

    public void newValueTo(int valueTo, float duration, float delay)
    {
        // Zero and negative amounts leave the label and any running count alone.
        if (valueTo <= 0) return;
        StartRoutine(Begin(valueTo, duration, delay));
    }

    private IEnumerator Begin(int to, float seconds, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        duration = seconds;
        time = 0;
        currentCountTime = 0;
        valueTo = to;
        currentValue = ParseShown();
    }

    /// <summary>
    /// Lets a count continue from the number on screen: "+150" starts at 150, and missing or
    /// unreadable text at 0.
    /// </summary>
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
        if (time >= duration)
        {
            currentValue = valueTo;
            if (text != null) text.text = "+" + valueTo.ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Divides by the time left after this frame. From 0 to 100 over 1 s with 0.25 s frames,
        // the value goes 33.3, 66.7, 100.
        currentValue += (valueTo - currentValue) * MathF.Min(1f, dt / (duration - time));
        currentCountTime += dt;
        if (currentCountTime > countDeltaTime)
        {
            // Keeps the remainder, so label updates hold their average pace.
            currentCountTime -= countDeltaTime;
            if (text != null) text.text = "+" + ((int)currentValue).ToString(CultureInfo.InvariantCulture);
        }
    }
}
