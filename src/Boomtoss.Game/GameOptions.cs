namespace Boomtoss.Game;

/// <summary>What the host's command line asks of the game.</summary>
public sealed record GameOptions
{
    /// <summary>"TYPE/SEASON/LEVEL", e.g. "Pellor/0/1": start straight in that level with the HUD.</summary>
    public string? Level { get; init; }
    /// <summary>The player throws the solver's shots.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Quit when the level ends, printing the result.</summary>
    public bool ExitOnResult { get; init; }
    /// <summary>Folder of assets (levels, configuration); defaults to "assets" beside the binaries.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>Ads, remote configuration, analytics and links; null starts them with their defaults.</summary>
    public Services.Platform.ServiceSettings? Services { get; init; }
    /// <summary>The solver's throw-away worlds run without services.</summary>
    public bool WithServices { get; init; } = true;
}
