namespace Boomtoss.Engine.Animation;

/// <summary>
/// A move from one state (or any state, when <see cref="From"/> is null) to another, taken when its trigger is
/// set, or with no trigger once the state's normalised time reaches <see cref="ExitTime"/>.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger, float ExitTime);
