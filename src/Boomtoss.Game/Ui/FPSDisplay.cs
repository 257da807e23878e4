/*
 * Smooths the unscaled frame time by moving a tenth of the way to each new sample, then writes it
 * as milliseconds and its reciprocal: 0.02 shows "20.0 ms (50 fps)".
 */
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Ui;

/// <summary>A frame-time readout in the top-left corner, for tuning.</summary>
public sealed class FPSDisplay : Component
{
    public float deltaTime;
    public UiLabel? label;

    public override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (label == null || deltaTime <= 0) return;
        label.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }
}
