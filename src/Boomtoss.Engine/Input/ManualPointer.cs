using System.Numerics;

namespace Boomtoss.Engine.Input;

/// <summary>A pointer that tests and scripts drive: move, press, release, in canvas units.</summary>
public sealed class ManualPointer
{
    private readonly InputState input;

    /// <summary>Drives <paramref name="input"/>; starts at the canvas centre (960, 540).</summary>
    public ManualPointer(InputState input) => this.input = input;

    /// <summary>
    /// Where this pointer last went, in canvas units; what <see cref="Press()"/> and <see cref="Release()"/> use.
    /// </summary>
    public Vector2 Position { get; private set; } = new(960, 540);

    /// <summary>Queues a move to <paramref name="canvas"/>; it shows on the next frame.</summary>
    public void MoveTo(Vector2 canvas) { Position = canvas; input.QueueMove(canvas); }
    /// <summary>Queues a press where the pointer is.</summary>
    public void Press() => input.QueuePress(Position);
    /// <summary>Queues a press at <paramref name="canvas"/> (moving there first, in the same event).</summary>
    public void Press(Vector2 canvas) { Position = canvas; input.QueuePress(canvas); }
    /// <summary>Queues a release where the pointer is.</summary>
    public void Release() => input.QueueRelease(Position);
    /// <summary>
    /// Queues a release at <paramref name="canvas"/>. A press and release queued together still take two frames.
    /// </summary>
    public void Release(Vector2 canvas) { Position = canvas; input.QueueRelease(canvas); }
}
