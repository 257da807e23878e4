namespace Boomtoss.Engine.Input;

/// <summary>
/// The keys the game can hear. Letters and digits name the key by its place on a US layout (the window reports
/// physical keys), so a binding stays under the same finger on any layout. Players can rebind most of them;
/// bindings are stored by member name, so a rename here loses players' bindings.
/// </summary>
public enum Key
{
    /// <summary>No key: an unbound action, or the key field of a pointer event.</summary>
    None,
    /// <summary>Back out of a panel or pause; never rebound (the window does not close on it).</summary>
    Escape,
    /// <summary>Main or numpad Enter: confirms a panel; Alt+Enter is taken by the window for full screen.</summary>
    Enter,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>Backspace (deletes in the level editor).</summary>
    Backspace,
    /// <summary>Tab (ends a play-test in the level editor); reserved.</summary>
    Tab,
    /// <summary>Left arrow.</summary>
    Left,
    /// <summary>Right arrow.</summary>
    Right,
    /// <summary>Up arrow.</summary>
    Up,
    /// <summary>Down arrow.</summary>
    Down,
    /// <summary>Full screen on and off, handled by the window; reserved.</summary>
    F11,
    /// <summary>Reserved by the game's bindings; never bound to an action.</summary>
    F12,
    /// <summary>Left Alt; reserved, as it forms Alt+Enter.</summary>
    LeftAlt,
    /// <summary>Right Alt; reserved, as it forms Alt+Enter.</summary>
    RightAlt,
    /// <summary>The A letter key.</summary>
    A,
    /// <summary>The B letter key.</summary>
    B,
    /// <summary>The C letter key.</summary>
    C,
    /// <summary>The D letter key.</summary>
    D,
    /// <summary>The E letter key.</summary>
    E,
    /// <summary>The F letter key.</summary>
    F,
    /// <summary>The G letter key.</summary>
    G,
    /// <summary>The H letter key.</summary>
    H,
    /// <summary>The I letter key.</summary>
    I,
    /// <summary>The J letter key.</summary>
    J,
    /// <summary>The K letter key.</summary>
    K,
    /// <summary>The L letter key.</summary>
    L,
    /// <summary>The M letter key.</summary>
    M,
    /// <summary>The N letter key.</summary>
    N,
    /// <summary>The O letter key.</summary>
    O,
    /// <summary>The P letter key.</summary>
    P,
    /// <summary>The Q letter key.</summary>
    Q,
    /// <summary>The R letter key.</summary>
    R,
    /// <summary>The S letter key.</summary>
    S,
    /// <summary>The T letter key.</summary>
    T,
    /// <summary>The U letter key.</summary>
    U,
    /// <summary>The V letter key.</summary>
    V,
    /// <summary>The W letter key.</summary>
    W,
    /// <summary>The X letter key.</summary>
    X,
    /// <summary>The Y letter key.</summary>
    Y,
    /// <summary>The Z letter key.</summary>
    Z,
    /// <summary>The 0 key of the top row (not the numpad).</summary>
    Digit0,
    /// <summary>The 1 key of the top row (not the numpad).</summary>
    Digit1,
    /// <summary>The 2 key of the top row (not the numpad).</summary>
    Digit2,
    /// <summary>The 3 key of the top row (not the numpad).</summary>
    Digit3,
    /// <summary>The 4 key of the top row (not the numpad).</summary>
    Digit4,
    /// <summary>The 5 key of the top row (not the numpad).</summary>
    Digit5,
    /// <summary>The 6 key of the top row (not the numpad).</summary>
    Digit6,
    /// <summary>The 7 key of the top row (not the numpad).</summary>
    Digit7,
    /// <summary>The 8 key of the top row (not the numpad).</summary>
    Digit8,
    /// <summary>The 9 key of the top row (not the numpad).</summary>
    Digit9,
    /// <summary>Delete (deletes in the level editor).</summary>
    Delete,
    /// <summary>Left Shift; held with editor keys for finer steps; reserved.</summary>
    LeftShift,
    /// <summary>Right Shift; held with editor keys for finer steps; reserved.</summary>
    RightShift,
}
