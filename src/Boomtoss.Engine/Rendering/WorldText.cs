using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Rendering;

/// <summary>A line of text in the world, centred on its object (floating coin amounts, damage numbers).</summary>
public sealed class WorldText : Component
{
    public string text { get; set; } = "";
    /// <summary>Glyph height in world units, before the object's scale.</summary>
    public float size { get; set; } = 0.5f;
    public Color color { get; set; } = Color.White;
    /// <summary>Outline around the glyphs; alpha 0 for none.</summary>
    public Color outlineColor { get; set; } = Color.Clear;
    /// <summary>Outline width in world units.</summary>
    public float outlineWidth { get; set; } = 0.03f;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public bool bold { get; set; } = true;
    public int sortingOrder { get; set; }
}
