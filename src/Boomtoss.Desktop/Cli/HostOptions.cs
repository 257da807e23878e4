using Boomtoss.Game;

namespace Boomtoss.Desktop.Cli;

/// <summary>Everything the command line asked of the host, parsed and checked.</summary>
public sealed record HostOptions
{
    public HostCommand Command { get; init; } = HostCommand.Play;
    /// <summary>For <see cref="HostCommand.VerifyLevels"/>: "TYPE", "TYPE/SEASON" or "TYPE/SEASON/LEVEL", or null for all.</summary>
    public string? VerifyFilter { get; init; }
    /// <summary>verify-levels --write-plans: search afresh and write the winning plans.</summary>
    public bool VerifyWritePlans { get; init; }
    /// <summary>verify-levels --write-list: write docs/level-list.md from the replays.</summary>
    public bool VerifyWriteList { get; init; }
    /// <summary>verify-levels --alike: the closest pairs of levels.</summary>
    public bool VerifyAlike { get; init; }
    /// <summary>verify-levels --jobs N: levels (or search candidates) played side by side; null uses every core.</summary>
    public int? VerifyJobs { get; init; }
    public bool Headless { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Quit after this many game ticks (1/60 s each); null runs until the game or the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Run the ticks against a display of this many hertz instead of measuring real time (null: measure).</summary>
    public int? DisplayHz { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? InputFile { get; init; }
    /// <summary>A recorded attempt to play back (its input lines are the --input script).</summary>
    public string? ReplayFile { get; init; }
    public string? DumpUiFile { get; init; }
    /// <summary>Headless only: write the mixed sound of the run to this WAV file and report its levels.</summary>
    public string? ExportAudioFile { get; init; }
    /// <summary>Window only: the frames run unpaced and their start-up and frame figures are written here for the benchmark.</summary>
    public string? TimingsFile { get; init; }
    public DateOnly? Today { get; init; }
    public int? Seed { get; init; }
    public ServiceEndpoints Endpoints { get; init; } = new();
    public GameOptions Game { get; init; } = new();
}

public enum HostCommand { Play, VerifyLevels, Help }

/// <summary>Addresses of the online services; none by default, so the built-in configuration applies.</summary>
public sealed record ServiceEndpoints
{
    public string? RemoteConfigUrl { get; init; }
    public string? CountryUrl { get; init; }
    public string? ConfigFileUrl { get; init; }
}
