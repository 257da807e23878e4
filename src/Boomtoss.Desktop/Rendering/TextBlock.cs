using System.Numerics;
using Boomtoss.Engine.Ui;
using EngineColor = Boomtoss.Engine.Rendering.Color;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// One label to draw, in top-left canvas units: its box, turn (degrees clockwise about <see cref="Anchor"/>),
/// and either coloured runs (each run's alpha times <see cref="Alpha"/>) or one plain text.
/// </summary>
public readonly struct TextBlock
{
    public Vector2 Min { get; init; }
    public Vector2 Max { get; init; }
    public Vector2 Anchor { get; init; }
    public float Rotation { get; init; }
    public IReadOnlyList<TextRun>? Runs { get; init; }
    public string? PlainText { get; init; }
    public EngineColor PlainColor { get; init; }
    public bool PlainBold { get; init; }
    public float Alpha { get; init; }
    public float FontSize { get; init; }
    public TextAlignment Alignment { get; init; }
    public EngineColor OutlineColor { get; init; }
    public float OutlineWidth { get; init; }
    public bool ShrinkToFit { get; init; }

    public int RunCount => Runs?.Count ?? (PlainText != null ? 1 : 0);

    public string RunText(int i) => Runs != null ? Runs[i].Text : PlainText!;

    public bool RunBold(int i) => Runs != null ? Runs[i].Bold : PlainBold;

    public EngineColor RunColor(int i)
    {
        var c = Runs != null ? Runs[i].Color : PlainColor;
        return Alpha >= 1 ? c : c.WithAlpha(c.A * Alpha);
    }
}
