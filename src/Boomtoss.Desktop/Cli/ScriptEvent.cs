using System.Numerics;
using Boomtoss.Engine.Input;

namespace Boomtoss.Desktop.Cli;

public enum ScriptEventKind { Down, Move, Up, Key, KeyDown, KeyUp, Shot }

/// <summary>One line of an input script: before frame <see cref="Frame"/> (counted from 1) do this.</summary>
public sealed record ScriptEvent(int Frame, ScriptEventKind Kind, Vector2 Position = default, Key Key = Key.None, string File = "");
