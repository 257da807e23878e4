using Boomtoss.Game.Tools;

namespace Boomtoss.Desktop.Hosting;

/// <summary>The "verify-levels" command: proves each shipped level winnable with the game's own solver.</summary>
public static class LevelVerification
{
    public static int Run(string? filter, TextWriter output) =>
        VerifyLevels.Run(filter, Path.Combine(AppContext.BaseDirectory, "assets"), output);
}
