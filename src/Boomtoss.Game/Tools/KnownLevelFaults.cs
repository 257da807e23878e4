namespace Boomtoss.Game.Tools;

/// <summary>
/// Shipped levels known to fail a level check, waiting for their repair. The list may only shrink: the tests
/// fail when a listed level passes every check, so whoever repairs a level removes it here in the same change.
/// Winning is never excused: every listed level must still be won by its committed plan.
/// </summary>
public static class KnownLevelFaults
{
    public static readonly IReadOnlyDictionary<string, string> Levels = new Dictionary<string, string>
    {
    };

    public static bool IsKnown(string path) => Levels.ContainsKey(path);
}
