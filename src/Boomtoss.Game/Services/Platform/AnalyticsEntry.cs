namespace Boomtoss.Game.Services.Platform;

/// <summary>One analytics or attribution event: which service, its type, its name, and the run's real time in seconds.</summary>
public sealed record AnalyticsEntry(string service, string type, string name, double time);
