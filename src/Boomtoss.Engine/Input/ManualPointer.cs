/*
 * Remembers the last position it was given, so a press or release without coordinates is queued
 * there; the events reach the game only when InputState takes them from its queue at the start of
 * a frame.
 */
using System.Numerics;

namespace Boomtoss.Engine.Input;

/// <summary>A pointer that tests and scripts drive: move, press, release, in canvas units.</summary>
public sealed class ManualPointer
{
    private readonly InputState input;

    public ManualPointer(InputState input) => this.input = input;

    public Vector2 Position { get; private set; } = new(960, 540);

    public void MoveTo(Vector2 canvas) { Position = canvas; input.QueueMove(canvas); }
    public void Press() => input.QueuePress(Position);
    public void Press(Vector2 canvas) { Position = canvas; input.QueuePress(canvas); }
    public void Release() => input.QueueRelease(Position);
    public void Release(Vector2 canvas) { Position = canvas; input.QueueRelease(canvas); }
}
