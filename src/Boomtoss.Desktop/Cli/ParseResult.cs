namespace Boomtoss.Desktop.Cli;

/// <summary>Parsed options, or the one line that says what was wrong.</summary>
public sealed record ParseResult(HostOptions? Options, string? Error)
{
    public bool Ok => Options != null;
    public static ParseResult Success(HostOptions o) => new(o, null);
    public static ParseResult Failure(string error) => new(null, error);
}
