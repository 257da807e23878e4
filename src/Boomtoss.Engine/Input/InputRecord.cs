using System.Numerics;

namespace Boomtoss.Engine.Input;

/// <summary>What one input event was, as the tick took it: for recording replays.</summary>
public enum InputRecordKind { Move, Press, Release, KeyPress, KeyRelease }

/// <summary>One input event a tick took from the queue (canvas position for the pointer, the key for keys).</summary>
public readonly record struct InputRecord(InputRecordKind Kind, Vector2 Position, Key Key);
