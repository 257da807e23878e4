namespace Boomtoss.Engine.Ui;

public enum FillDirection { Horizontal, Vertical, Radial360 }

public enum UiSpriteType { Simple, Sliced, Filled }

/// <summary>A picture on the canvas, optionally nine-sliced or partly filled (progress bars, timers).</summary>
public sealed class UiSprite : UiWidget
{
    public string spriteName { get; set; } = "";
    public UiSpriteType type { get; set; } = UiSpriteType.Simple;
    /// <summary>Border of a sliced sprite in canvas units (the corners are not stretched).</summary>
    public float sliceBorder { get; set; } = 40f;
    public float fillAmount { get; set; } = 1f;
    public FillDirection fillDirection { get; set; } = FillDirection.Horizontal;
    public bool invertFill { get; set; }
    public bool flipX { get; set; }
}
