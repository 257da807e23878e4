/*
 * Builds one fixed table of key pairs when the type is first used, named keys first, then letters
 * and digits by offset; a key without a pair here has no game key.
 */
using Boomtoss.Engine.Input;
using Raylib_cs;

namespace Boomtoss.Desktop.Input;

/// <summary>Raylib's keys for each key the game listens to.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, Key Game)> Pairs = Build();

    private static List<(KeyboardKey, Key)> Build()
    {
        // Enter and KpEnter both give Key.Enter, so a game key can occur in more than one pair and
        // is no unique lookup key.
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        };
        // Adding i needs A to Z consecutive and in the same order in both enums: i = 25 pairs Z
        // with Key.A + 25.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        return list;
    }
}
