using System.Globalization;

namespace Boomtoss.Game.Tools;

/// <summary>A throw as a player makes it: the aim angle in degrees and the power from 0 to 1.</summary>
public readonly record struct Throw(float Angle, float Power)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Angle:F0}°/{Power * 100:F0}%");
}
