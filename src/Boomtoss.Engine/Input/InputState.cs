using System.Numerics;

namespace Boomtoss.Engine.Input;

/// <summary>
/// Pointer and keys as the game sees them this frame. Hosts (the window, a script, a test's manual pointer)
/// queue events; each frame takes them in order, at most one press or release of the pointer per frame so
/// that a quick click still shows a down frame and an up frame.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> queue = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly List<Key> pressOrder = new();
    private readonly HashSet<Key> consumed = new();

    /// <summary>Pointer position in canvas units (1920 x 1080, origin top-left, y down).</summary>
    public Vector2 PointerPosition { get; private set; } = new(960, 540);
    /// <summary>
    /// Whether the pointer's button is down after this frame's events (stays true across frames while held).
    /// </summary>
    public bool PointerHeld { get; private set; }
    /// <summary>
    /// True only on the frame the button went down; the press position is <see cref="PointerPosition"/>.
    /// </summary>
    public bool PointerPressedThisFrame { get; private set; }
    /// <summary>True only on the frame the button came up.</summary>
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>When set, the pointer is owned by a UI element this frame and the playfield ignores it.</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>
    /// Queues a pointer move to <paramref name="canvas"/> (canvas units) for the next frame. Game-thread only, like
    /// every queue call.
    /// </summary>
    public void QueueMove(Vector2 canvas) => queue.Enqueue(new InputEvent(InputEventKind.Move, canvas, Key.None));
    /// <summary>
    /// Queues the button going down at <paramref name="canvas"/>; a press while already held is ignored when taken.
    /// </summary>
    public void QueuePress(Vector2 canvas) => queue.Enqueue(new InputEvent(InputEventKind.Press, canvas, Key.None));
    /// <summary>
    /// Queues the button coming up at <paramref name="canvas"/>; a release while not held is ignored when taken.
    /// </summary>
    public void QueueRelease(Vector2 canvas) => queue.Enqueue(new InputEvent(InputEventKind.Release, canvas, Key.None));
    /// <summary>
    /// Queues a key going down; it reads as pressed for the one frame that takes it, then as held until
    /// <see cref="QueueKeyUp"/>.
    /// </summary>
    public void QueueKey(Key key) => queue.Enqueue(new InputEvent(InputEventKind.KeyPress, default, key));
    /// <summary>Queues a key coming up.</summary>
    public void QueueKeyUp(Key key) => queue.Enqueue(new InputEvent(InputEventKind.KeyRelease, default, key));

    /// <summary>While set (a modal layer is up), no key reads as pressed or held.</summary>
    internal bool KeysBlocked { get; set; }

    /// <summary>True on the frame the key went down, unless keys are blocked or an owner consumed the press.</summary>
    public bool IsKeyPressed(Key k) => !KeysBlocked && pressed.Contains(k) && !consumed.Contains(k);
    /// <summary>
    /// True from the frame the key went down until it comes up, unless keys are blocked or the press was consumed.
    /// </summary>
    public bool IsKeyHeld(Key k) => !KeysBlocked && !consumed.Contains(k) && (held.Contains(k) || pressed.Contains(k));

    /// <summary>This tick's key presses, in the order they came.</summary>
    public IReadOnlyList<Key> KeysPressedThisFrame => pressOrder;

    /// <summary>Takes a press for one owner: nobody else reads it this tick, nor as held until it is pressed again.</summary>
    internal void ConsumeKey(Key k) => consumed.Add(k);

    /// <summary>Hears every event a tick takes from the queue, in order (the replay recorder).</summary>
    public Action<InputRecord>? Recorder { get; set; }

    /// <summary>Takes this frame's events from the queue.</summary>
    internal void BeginFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        pressed.Clear();
        pressOrder.Clear();
        while (queue.Count > 0)
        {
            // After a press or release, the rest waits for the next frame: the down frame must show where the
            // pointer went down, not where a later move in the same batch took it.
            if (PointerPressedThisFrame || PointerReleasedThisFrame) break;
            var e = queue.Dequeue();
            Recorder?.Invoke(new InputRecord(e.Kind switch
            {
                InputEventKind.Move => InputRecordKind.Move,
                InputEventKind.Press => InputRecordKind.Press,
                InputEventKind.Release => InputRecordKind.Release,
                InputEventKind.KeyPress => InputRecordKind.KeyPress,
                _ => InputRecordKind.KeyRelease,
            }, e.Position, e.Key));
            switch (e.Kind)
            {
                case InputEventKind.Move: PointerPosition = e.Position; break;
                case InputEventKind.Press:
                    PointerPosition = e.Position;
                    if (!PointerHeld) { PointerHeld = true; PointerPressedThisFrame = true; }
                    break;
                case InputEventKind.Release:
                    PointerPosition = e.Position;
                    if (PointerHeld) { PointerHeld = false; PointerReleasedThisFrame = true; }
                    break;
                case InputEventKind.KeyPress:
                    if (pressed.Add(e.Key)) pressOrder.Add(e.Key);
                    held.Add(e.Key);
                    consumed.Remove(e.Key);
                    break;
                case InputEventKind.KeyRelease: held.Remove(e.Key); consumed.Remove(e.Key); break;
            }
        }
    }

    internal void EndFrame() => PointerOverUi = false;

    private enum InputEventKind { Move, Press, Release, KeyPress, KeyRelease }

    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key);
}
