using System.Globalization;

namespace Boomtoss.Game.Tools;

/// <summary>
/// A throw as a player makes it: the aim angle in degrees and the power from 0 to 1; on cannon levels the colour
/// picked first (0 red, 1 yellow, 2 blue; null keeps the one chosen), and the boost pressed
/// <see cref="BoostAfter"/> ticks after the release (null: no boost).
/// </summary>
public readonly record struct Throw(float Angle, float Power, int? Colour = null, int? BoostAfter = null)
{
    public static readonly string[] ColourNames = { "red", "yellow", "blue" };

    public bool Boost => BoostAfter != null;

    public override string ToString()
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{Angle:0.#}°/{Power * 100:0.#}%");
        if (Colour is { } c && c >= 0 && c < ColourNames.Length) text += " " + ColourNames[c];
        if (BoostAfter is { } b) text += string.Create(CultureInfo.InvariantCulture, $" boost@{b}");
        return text;
    }
}
