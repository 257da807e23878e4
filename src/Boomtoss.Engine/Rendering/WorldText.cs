using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Rendering;

/// <summary>A line of text in the world, centred on its object (floating coin amounts, damage numbers).</summary>
public sealed class WorldText : Component
{
    /// <summary>The characters shown, on one line; empty draws nothing. No markup.</summary>
    public string Text { get; set; } = "";
    /// <summary>Glyph height in world units, before the object's scale.</summary>
    public float Size { get; set; } = 0.5f;
    /// <summary>Colour of the glyphs; alpha 0 hides the text.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Outline around the glyphs; alpha 0 for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Outline width in world units.</summary>
    public float OutlineWidth { get; set; } = 0.03f;
    /// <summary>
    /// Which side of the object's position the text sits: centred on it, starting at it (left) or ending at it (right).
    /// </summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Use the bold face.</summary>
    public bool Bold { get; set; } = true;
    /// <summary>Draw order among world items: higher draws on top of lower.</summary>
    public int SortingOrder { get; set; }
}
