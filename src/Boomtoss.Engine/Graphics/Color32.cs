using System.Globalization;

namespace Boomtoss.Engine.Graphics;

/// <summary>An 8-bit RGBA colour with straight alpha, plus the few mixes the art code needs.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Fully transparent black (all channels 0): the background of a fresh <see cref="Image"/>.</summary>
    public static readonly Color32 Transparent = new(0, 0, 0, 0);
    /// <summary>Opaque white.</summary>
    public static readonly Color32 White = new(255, 255, 255);
    /// <summary>Opaque black.</summary>
    public static readonly Color32 Black = new(0, 0, 0);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'. Bad text gives magenta so it shows up.</summary>
    public static Color32 FromHex(string hex)
    {
        var text = hex.StartsWith('#') ? hex[1..] : hex;
        if ((text.Length != 6 && text.Length != 8) || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return new Color32(255, 0, 255);
        if (text.Length == 6) value = (value << 8) | 0xFF;
        return new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>Linear mix from a (t = 0) to b (t = 1), alpha included.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>A deeper shade of the same hue: darker and slightly more saturated, so outlines read as "the same thing, in shadow".</summary>
    public Color32 Darken(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var keep = 1f - amount;
        var max = Math.Max(R, Math.Max(G, B));
        // Pull the weaker channels down a little more than the strongest one to keep the colour from going grey.
        float Channel(byte c) => c * keep * (1f - amount * 0.35f * (1f - c / (float)Math.Max(1, (int)max)));
        return new Color32(ToByte(Channel(R)), ToByte(Channel(G)), ToByte(Channel(B)), A);
    }

    /// <summary>Moves the colour towards white.</summary>
    public Color32 Lighten(float amount) => Lerp(this, White with { A = A }, amount);

    /// <summary>The same colour with alpha <paramref name="alpha"/> (0 transparent, 255 opaque).</summary>
    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>The same colour with alpha from 0 (transparent) to 1 (opaque), clamped and rounded to a byte.</summary>
    public Color32 WithAlpha(float alpha) => this with { A = ToByte(alpha * 255f) };

    /// <summary>"RRGGBBAA" in hex, without '#'; <see cref="FromHex"/> reads it back.</summary>
    public override string ToString() => $"{R:X2}{G:X2}{B:X2}{A:X2}";

    private static byte Mix(byte a, byte b, float t) => ToByte(a + (b - a) * t);

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
