using System.Numerics;

namespace Boomtoss.Engine.Input;

/// <summary>What one input event was, as the tick took it: for recording replays.</summary>
public enum InputRecordKind
{
    /// <summary>The pointer moved to the record's position without a change of button.</summary>
    Move,
    /// <summary>The pointer's button went down at the record's position.</summary>
    Press,
    /// <summary>The pointer's button came up at the record's position.</summary>
    Release,
    /// <summary>The record's key went down.</summary>
    KeyPress,
    /// <summary>The record's key came up.</summary>
    KeyRelease,
}

/// <summary>One input event a tick took from the queue (canvas position for the pointer, the key for keys).</summary>
public readonly record struct InputRecord(InputRecordKind Kind, Vector2 Position, Key Key);
