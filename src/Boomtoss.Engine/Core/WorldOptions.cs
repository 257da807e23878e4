using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Engine.Core;

/// <summary>What a host hands a new world: its log, random source, date, store and services.</summary>
public sealed class WorldOptions
{
    public ILog? Log { get; init; }
    public IRandom? Random { get; init; }
    public int Seed { get; init; } = 12345;
    public ILocalDate? LocalDate { get; init; }
    public ISettingsStore? Settings { get; init; }
    public PlatformServices? Services { get; init; }
}
