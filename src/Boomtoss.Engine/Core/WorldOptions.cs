using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Engine.Core;

/// <summary>What a host hands a new world: its log, random source, date, store and services.</summary>
public sealed class WorldOptions
{
    /// <summary>Where the world logs; null keeps lines in a <see cref="MemoryLog"/>.</summary>
    public ILog? Log { get; init; }
    /// <summary>The random source; null makes a <see cref="SeededRandom"/> from <see cref="Seed"/>.</summary>
    public IRandom? Random { get; init; }
    /// <summary>
    /// Seed of the default random source (12345 unless set); ignored when <see cref="Random"/> is given.
    /// </summary>
    public int Seed { get; init; } = 12345;
    /// <summary>The player's calendar; null stands on 1 January 2026.</summary>
    public ILocalDate? LocalDate { get; init; }
    /// <summary>The saved-settings store; null keeps everything in memory for the world's life.</summary>
    public ISettingsStore? Settings { get; init; }
    /// <summary>Operating-system services; null records requests without doing them.</summary>
    public PlatformServices? Services { get; init; }
}
