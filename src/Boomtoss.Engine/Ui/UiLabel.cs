using System.Text;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Engine.Ui;

/// <summary>Where text sits across its box (or, for world text, against its object's position).</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the left edge (world text: starts at the object).</summary>
    Left,
    /// <summary>Lines are centred.</summary>
    Center,
    /// <summary>Lines end at the right edge (world text: ends at the object).</summary>
    Right,
}

/// <summary>Text on the canvas. Markup: [RRGGBB]coloured[-] and [b]bold[/b].</summary>
public sealed class UiLabel : UiWidget
{
    /// <summary>
    /// What the label says, with markup when <see cref="SupportMarkup"/> is on; an empty text draws nothing.
    /// </summary>
    public string Text { get; set; } = "";
    /// <summary>Glyph height in canvas units (before any shrink to fit).</summary>
    public float FontSize { get; set; } = 48f;
    /// <summary>Placement of each line across the widget's width.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Use the bold face; [b] markup turns it on for a part.</summary>
    public bool Bold { get; set; } = true;
    /// <summary>
    /// Whether [RRGGBB], [-], [b] and [/b] in <see cref="Text"/> are read as markup; off shows them as typed.
    /// </summary>
    public bool SupportMarkup { get; set; } = true;
    /// <summary>Outline drawn around the glyphs; alpha 0 for none.</summary>
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0);
    /// <summary>Outline width in canvas units (drawn only when <see cref="OutlineColor"/> has alpha).</summary>
    public float OutlineWidth { get; set; } = 3f;
    /// <summary>Shrink the text to fit the widget's width.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The text as runs of one colour and weight each.</summary>
    public static List<TextRun> Parse(string source, Color baseColor, bool baseBold)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var current = new StringBuilder();
        var colour = baseColor;
        bool isBold = baseBold;
        int i = 0;
        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colour, isBold));
            current.Clear();
        }
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '[')
            {
                int close = source.IndexOf(']', i + 1);
                if (close > i)
                {
                    var tag = source.Substring(i + 1, close - i - 1);
                    if (tag == "-")
                    {
                        Flush();
                        colour = colours.Count > 0 ? colours.Pop() : baseColor;
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { Flush(); isBold = true; i = close + 1; continue; }
                    if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { Flush(); isBold = baseBold; i = close + 1; continue; }
                    if (IsHexColour(tag))
                    {
                        Flush();
                        colours.Push(colour);
                        var tagColour = Color.FromHex(tag);
                        // six digits take the label's alpha; eight digits carry their own, still faded with the label
                        colour = tagColour.WithAlpha(tag.Length == 8 ? tagColour.A * baseColor.A : baseColor.A);
                        i = close + 1;
                        continue;
                    }
                }
            }
            current.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    private static bool IsHexColour(string tag)
    {
        if (tag.Length != 6 && tag.Length != 8) return false;
        foreach (char c in tag)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private List<TextRun>? cachedRuns;
    private string? cachedText;
    private Color cachedColor;
    private bool cachedBold;
    private bool cachedMarkup;

    /// <summary>
    /// The text as runs for drawing, parsed again only when the text, colour, weight or markup switch changes.
    /// Run colours are opaque except where an eight-digit tag says otherwise; the drawer multiplies them by the
    /// label's final alpha.
    /// </summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            var baseColor = Color.WithAlpha(1);
            // code that sets the same words again each tick (a new string every time) costs no parse
            if (cachedRuns == null || !string.Equals(cachedText, Text, StringComparison.Ordinal) || cachedColor != baseColor
                || cachedBold != Bold || cachedMarkup != SupportMarkup)
            {
                cachedText = Text;
                cachedColor = baseColor;
                cachedBold = Bold;
                cachedMarkup = SupportMarkup;
                if (SupportMarkup && Text.Contains('[')) cachedRuns = Parse(Text, baseColor, Bold);
                else
                {
                    // text without markup is one run of the text itself: a counter that ticks over allocates nothing here
                    cachedRuns ??= new List<TextRun>(1);
                    cachedRuns.Clear();
                    if (Text.Length > 0) cachedRuns.Add(new TextRun(Text, baseColor, Bold));
                }
            }
            return cachedRuns;
        }
    }

    /// <summary>The text without markup.</summary>
    public string PlainText
    {
        get
        {
            if (!SupportMarkup) return Text;
            var sb = new StringBuilder();
            foreach (var r in Parse(Text, Color, Bold)) sb.Append(r.Text);
            return sb.ToString();
        }
    }
}

/// <summary>A piece of a label's text in one colour and weight, as the drawer takes it.</summary>
/// <param name="Text">The characters, markup removed; may hold line breaks.</param>
/// <param name="Color">Colour of the piece; opaque unless an eight-digit tag gave alpha.</param>
/// <param name="Bold">Whether the piece uses the bold face.</param>
public readonly record struct TextRun(string Text, Color Color, bool Bold);
