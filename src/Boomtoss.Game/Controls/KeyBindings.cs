using Boomtoss.Engine.Input;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Controls;

/// <summary>
/// The key of each player action, kept in the saved settings as the key's name under "KeyBinding.ACTION".
/// Escape, the window's keys and the modifiers are not for rebinding; two actions never share a key.
/// </summary>
public static class KeyBindings
{
    public static readonly IReadOnlyDictionary<PlayerAction, Key> Defaults = new Dictionary<PlayerAction, Key>
    {
        [PlayerAction.AimUp] = Key.Up,
        [PlayerAction.AimDown] = Key.Down,
        [PlayerAction.MorePower] = Key.Right,
        [PlayerAction.LessPower] = Key.Left,
        [PlayerAction.TakeLastAim] = Key.Space,
        [PlayerAction.Throw] = Key.Enter,
        [PlayerAction.Restart] = Key.R,
        [PlayerAction.Boost] = Key.B,
    };

    /// <summary>Keys that keep their meaning everywhere.</summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key> { Key.None, Key.Escape, Key.F11, Key.F12, Key.LeftAlt, Key.RightAlt, Key.LeftShift, Key.RightShift, Key.Tab };

    // made once: the keys are read every tick and must not allocate
    private static readonly string[] StoreKeys = Enum.GetValues<PlayerAction>().Select(a => "KeyBinding." + a).ToArray();

    public static string StoreKey(PlayerAction action) => StoreKeys[(int)action];

    public static string Label(PlayerAction action) => action switch
    {
        PlayerAction.AimUp => "Aim higher",
        PlayerAction.AimDown => "Aim lower",
        PlayerAction.MorePower => "More power",
        PlayerAction.LessPower => "Less power",
        PlayerAction.TakeLastAim => "Take the last aim",
        PlayerAction.Throw => "Throw",
        PlayerAction.Restart => "Restart the level",
        _ => "Bomb skill",
    };

    /// <summary>The action's key: the stored one when it is a usable key, else the default.</summary>
    public static Key For(PlayerAction action) => For(Engine.Core.GameWorld.CurrentOrNull?.Settings, action);

    public static Key For(ISettingsStore? store, PlayerAction action)
    {
        var name = store?.GetString(StoreKey(action), "") ?? "";
        if (name.Length > 0 && Enum.TryParse<Key>(name, out var key) && Enum.IsDefined(key) && !Reserved.Contains(key)) return key;
        return Defaults[action];
    }

    /// <summary>Pressed this tick (and not taken by a panel on top).</summary>
    public static bool Pressed(PlayerAction action)
    {
        // most ticks no key goes down at all: then no action is pressed, and the bindings need not be read
        if (Engine.Core.GameWorld.CurrentOrNull is { } world && world.Input.KeysPressedThisFrame.Count == 0) return false;
        return Pointer.GetKeyDown(For(action));
    }

    /// <summary>Gives an action a new key, or says why not (a reserved key, or another action's).</summary>
    public static bool TryAssign(ISettingsStore store, PlayerAction action, Key key, out string error)
    {
        error = "";
        if (Reserved.Contains(key))
        {
            error = $"{key} is kept for the game itself";
            return false;
        }
        foreach (var other in Enum.GetValues<PlayerAction>())
            if (other != action && For(store, other) == key)
            {
                error = $"{key} already does \"{Label(other)}\"";
                return false;
            }
        store.SetString(StoreKey(action), key.ToString());
        return true;
    }

    public static void ResetAll(ISettingsStore store)
    {
        foreach (var action in Enum.GetValues<PlayerAction>()) store.SetString(StoreKey(action), "");
    }
}
