using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Input;

/// <summary>The current world's pointer and keys, for game code.</summary>
public static class Pointer
{
    private static InputState S => GameWorld.Current.Input;
    /// <summary>Canvas units, origin top-left.</summary>
    public static Vector2 position => S.PointerPosition;
    public static bool GetButtonDown() => S.PointerPressedThisFrame;
    public static bool GetButton() => S.PointerHeld;
    public static bool GetButtonUp() => S.PointerReleasedThisFrame;
    public static bool GetKeyDown(Key k) => S.IsKeyPressed(k);
    public static bool GetKey(Key k) => S.IsKeyHeld(k);
    /// <summary>The pointer in world units through the main camera.</summary>
    public static Vector2 worldPosition => GameWorld.Current.CanvasToWorld(S.PointerPosition);
}
