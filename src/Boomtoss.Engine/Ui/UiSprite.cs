namespace Boomtoss.Engine.Ui;

/// <summary>How a <see cref="UiSpriteType.Filled"/> sprite grows as its fill amount goes from 0 to 1.</summary>
public enum FillDirection
{
    /// <summary>From the left edge to the right (from the right when inverted).</summary>
    Horizontal,
    /// <summary>From the bottom edge up (from the top down when inverted).</summary>
    Vertical,
    /// <summary>A pie from twelve o'clock, clockwise (anticlockwise when inverted): a timer.</summary>
    Radial360,
}

/// <summary>How a <see cref="UiSprite"/> maps its picture onto its rectangle.</summary>
public enum UiSpriteType
{
    /// <summary>The picture stretched over the whole rectangle.</summary>
    Simple,
    /// <summary>
    /// Nine-sliced: corners kept at <see cref="UiSprite.SliceBorder"/>, edges and middle stretched (panels, buttons).
    /// </summary>
    Sliced,
    /// <summary>
    /// Only <see cref="UiSprite.FillAmount"/> of the picture shown, grown as <see cref="UiSprite.FillDirection"/> says
    /// (bars, timers).
    /// </summary>
    Filled,
}

/// <summary>A picture on the canvas, optionally nine-sliced or partly filled (progress bars, timers).</summary>
public sealed class UiSprite : UiWidget
{
    /// <summary>
    /// Name of the picture in the game's sprite library; empty fills the rectangle with the widget's colour.
    /// </summary>
    public string SpriteName { get; set; } = "";
    /// <summary>How the picture is mapped onto the widget's rectangle.</summary>
    public UiSpriteType Type { get; set; } = UiSpriteType.Simple;
    /// <summary>Border of a sliced sprite in canvas units (the corners are not stretched).</summary>
    public float SliceBorder { get; set; } = 40f;
    /// <summary>For a filled sprite, the share shown from 0 (nothing) to 1 (all).</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>For a filled sprite, which way the fill grows.</summary>
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;
    /// <summary>For a filled sprite, grows from the other end (or the other way round, for radial fills).</summary>
    public bool InvertFill { get; set; }
    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }
}
