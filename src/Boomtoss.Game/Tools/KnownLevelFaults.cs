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
        // broken at the start
        ["Level/Season3/level4"] = "a monster spawns on the spikes and dies",
        ["Level/Season3/level7"] = "a monster spawns on the spikes and dies",
        ["Level/Season3/level10"] = "both guards spawn touching the saw and die; the boss stage starts before the first throw",
        ["Level/Season4/level6"] = "the high monster has no ledge and falls to the floor",
        // the idea bypassed by the winning throw
        ["Level/Season4/level3"] = "the switch is never hit",
        ["Level/Season4/level5"] = "the balloon is never popped",
        // found when these checks came in
        ["Level/Season3/level1"] = "the winning bomb never meets the saw",
        ["Level/Season3/level6"] = "the winning bomb never meets a saw",
        ["Level/Season4/level8"] = "the winning bomb never meets the blinking beam",
        ["Level/Season4/level10"] = "a guard slides 0.66 before the first throw",
    };

    public static bool IsKnown(string path) => Levels.ContainsKey(path);
}
