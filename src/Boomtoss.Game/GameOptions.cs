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
    /// <summary>Open the level editor on "TYPE/SEASON/LEVEL" (a shipped level) or "my/NAME" (one of the player's own).</summary>
    public string? Edit { get; init; }
    /// <summary>The folder the editor writes shipped levels into (the repository's assets/levels); without it they save as the player's own.</summary>
    public string? LevelsDir { get; init; }
    /// <summary>The player's data folder (saves, the player's own levels); null keeps them in memory.</summary>
    public string? DataFolder { get; init; }
    /// <summary>Replaying a recorded attempt: the level's random numbers start where the recording's did, and nothing is recorded.</summary>
    public ulong? ReplayRandomState { get; init; }
    /// <summary>No window: tools such as the editor's solver run inline so that scripted runs repeat exactly.</summary>
    public bool Headless { get; init; }
}
