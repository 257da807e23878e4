using System.Numerics;
using Boomtoss.Desktop.Rendering;
using Boomtoss.Engine.Input;
using Raylib_cs;

namespace Boomtoss.Desktop.Input;

/// <summary>Reads the mouse and keyboard once a frame and queues what changed, mouse mapped through the letterbox.</summary>
public sealed class WindowInput
{
    private Vector2 lastCanvas = new(float.NaN);
    private readonly HashSet<KeyboardKey> tapped = new();

    /// <summary>Set when this frame's keys asked for fullscreen (F11 or Alt+Enter).</summary>
    public bool ToggleFullscreenRequested { get; private set; }

    public void Pump(InputState input)
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var canvas = box.WindowToCanvas(Raylib.GetMousePosition());
        if (canvas != lastCanvas)
        {
            input.QueueMove(canvas);
            lastCanvas = canvas;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.QueuePress(canvas);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.QueueRelease(canvas);

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        ToggleFullscreenRequested = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter));
        // a tap quicker than one frame is down and up again by the time the state is read; the window's queue of
        // pressed keys still has it
        tapped.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) tapped.Add((KeyboardKey)k);
        // by index: a foreach over the list's interface allocates its enumerator every frame once the code is compiled
        // without a run-time profile (a published build)
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Count; i++)
        {
            var (rl, key) = pairs[i];
            // Alt+Enter belongs to the window, not to the game's Enter
            if (key == Key.Enter && alt) continue;
            bool pressed = Raylib.IsKeyPressed(rl) || tapped.Contains(rl);
            if (pressed) input.QueueKey(key);
            if (Raylib.IsKeyReleased(rl) || (pressed && !Raylib.IsKeyDown(rl))) input.QueueKeyUp(key);
        }
    }
}
