/*
 * Checks how UiLabel turns colour and bold tags into runs of text. The theory flattens each parsed
 * run to a text|colour|weight string, so one array comparison covers content, order and number of
 * runs. The facts cover what those strings leave out: alpha, and when a label rebuilds its run
 * list.
 */
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Toolkit;

public class UiLabelMarkupTests
{
    // each run written as text|RRGGBB|b (bold) or text|RRGGBB|- (regular); base colour white, base weight regular
    [Theory]
    [InlineData("plain", "plain|FFFFFF|-")]
    [InlineData("[FFC600]gold[-] rest", "gold|FFC600|-", " rest|FFFFFF|-")]
    [InlineData("a[FF0000]r[00FF00]g[-]r[-]a", "a|FFFFFF|-", "r|FF0000|-", "g|00FF00|-", "r|FF0000|-", "a|FFFFFF|-")]
    [InlineData("[b]x[/b]y", "x|FFFFFF|b", "y|FFFFFF|-")]
    [InlineData("[b][FFC600]99[-][/b]", "99|FFC600|b")]
    [InlineData("[-]stray close", "stray close|FFFFFF|-")]
    [InlineData("[GGGGGG]not hex", "[GGGGGG]not hex|FFFFFF|-")]
    [InlineData("[ FFFFF]space", "[ FFFFF]space|FFFFFF|-")]
    [InlineData("open [ bracket", "open [ bracket|FFFFFF|-")]
    [InlineData("x[FF0000]", "x|FFFFFF|-")]
    public void Parse_splits_text_into_coloured_and_bold_runs(string source, params string[] expected)
    {
        var runs = UiLabel.Parse(source, Color.White, baseBold: false);
        var actual = runs.Select(r => $"{r.Text}|{Hex(r.Color)}|{(r.Bold ? "b" : "-")}").ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Six_digit_colours_take_the_label_alpha_and_eight_digit_ones_multiply_it()
    {
        var runs = UiLabel.Parse("[FF000080]a[-][00FF00]b", new Color(1, 1, 1, 0.5f), false);
        // Hex 80 is 128, so the run's alpha is 0.5 * 128 / 255, about 0.251; the six-digit tag has
        // no alpha of its own and keeps 0.5.
        Assert.Equal(0.5f * 128 / 255f, runs[0].Color.A, 3);
        Assert.Equal(0.5f, runs[1].Color.A, 3);
    }

    [Fact]
    public void Runs_are_reparsed_only_when_the_words_change()
    {
        using var scene = Scenario.Ui();
        var label = scene.Canvas.AddComponent<UiLabel>();
        label.Text = "[FF0000]a[-]b";
        var first = label.Runs;
        Assert.Same(first, label.Runs);
        label.Text = new string("[FF0000]a[-]b".AsSpan()); // the same words in a new string, as code that sets them each tick
        // Equal text in a different string object must keep the same list, so the label has to
        // compare contents, not references.
        Assert.Same(first, label.Runs);
        label.Text = "c";
        Assert.Equal("c", Assert.Single(label.Runs).Text);
        Assert.Equal("ab", new UiLabel { Text = "[FF0000]a[-]b" }.PlainText);
    }

    /// <summary>
    /// Channels are floats from 0 to 1, so they are rounded rather than cut before printing; alpha
    /// is left out.
    /// </summary>
    private static string Hex(Color c) => $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
}
