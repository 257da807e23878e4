using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// One line of text drawn above every canvas in screen-style canvas coordinates (origin top-left, y down),
/// whatever object it sits on: the frame-time readout, debug lines. Plain text, no markup; set
/// <see cref="Text"/> each frame as needed.
/// </summary>
public sealed class UiOverlayLabel : Component
{
    /// <summary>The line's characters as typed (no markup); empty draws nothing.</summary>
    public string Text { get; set; } = "";
    /// <summary>Top-left corner of the line, screen-style canvas units.</summary>
    public Vector2 Position { get; set; }
    /// <summary>Width of the line's box; 0 spans the canvas.</summary>
    public float Width { get; set; }
    /// <summary>Glyph height in canvas units; the line's box is this tall.</summary>
    public float FontSize { get; set; } = 21f;
    /// <summary>Colour of the glyphs.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Placement of the text within the line's box.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;
    /// <summary>Later overlays draw on top.</summary>
    public int Order { get; set; }
}
