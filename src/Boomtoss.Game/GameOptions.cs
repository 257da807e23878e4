namespace Boomtoss.Game;

/// <summary>What the host's command line asks of the game.</summary>
public sealed record GameOptions
{
    /// <summary>"TYPE/SEASON/LEVEL", e.g. "Pellor/0/1": start straight in that level with the HUD.</summary>
    public string? Level { get; init; }
    /// <summary>The player throws the level's committed plan (or, without one, what the solver finds).</summary>
    public bool Autoplay { get; init; }
    /// <summary>The throws autoplay makes instead of the committed plan (the solver's candidates).</summary>
    public IReadOnlyList<Tools.Throw>? Plan { get; init; }
    /// <summary>Quit when the level ends, printing the result.</summary>
    public bool ExitOnResult { get; init; }
    /// <summary>Folder of assets (levels, configuration); defaults to "assets" beside the binaries.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>Ads, remote configuration, analytics and links; null starts them with their defaults.</summary>
    public Services.Platform.ServiceSettings? Services { get; init; }
    /// <summary>The solver's throw-away worlds run without services.</summary>
    public bool WithServices { get; init; } = true;
}
