namespace Boomtoss.Engine.Storage;

/// <summary>What the player should be told about the save, in words a player reads.</summary>
/// <param name="Kind">Set aside (told once) or not saving (shown while it lasts).</param>
/// <param name="Message">One or two short sentences for the screen.</param>
public sealed record SaveProblem(SaveProblemKind Kind, string Message);

/// <summary>Which kind of save trouble a <see cref="SaveProblem"/> reports; the game shows them differently.</summary>
public enum SaveProblemKind
{
    /// <summary>The save file was damaged: it was kept aside under a new name and the game goes on from what could be read.</summary>
    DamagedSetAside,
    /// <summary>The save file cannot be used now (busy, full, no permission): it is untouched and progress is not being saved.</summary>
    NotSaving,
}
