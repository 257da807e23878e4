using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Input;

/// <summary>The current world's pointer and keys, for game code.</summary>
public static class Pointer
{
    private static InputState S => GameWorld.Current.Input;
    /// <summary>Canvas units, origin top-left.</summary>
    public static Vector2 Position => S.PointerPosition;
    /// <summary>
    /// True on the frame the pointer's button went down. Needs a current world, like every member here.
    /// </summary>
    public static bool GetButtonDown() => S.PointerPressedThisFrame;
    /// <summary>True while the pointer's button is held.</summary>
    public static bool GetButton() => S.PointerHeld;
    /// <summary>True on the frame the pointer's button came up.</summary>
    public static bool GetButtonUp() => S.PointerReleasedThisFrame;
    /// <summary>
    /// True on the frame <paramref name="k"/> went down; false while a modal layer blocks keys or another owner took
    /// the press.
    /// </summary>
    public static bool GetKeyDown(Key k) => S.IsKeyPressed(k);
    /// <summary>True while <paramref name="k"/> is held; false while keys are blocked or the press was taken.</summary>
    public static bool GetKey(Key k) => S.IsKeyHeld(k);
    /// <summary>The pointer in world units through the main camera.</summary>
    public static Vector2 WorldPosition => GameWorld.Current.CanvasToWorld(S.PointerPosition);
}
