using System.Collections.Concurrent;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Engine.Core;

/// <summary>
/// Which contact callbacks a kind of component overrides, found once per type. Resting contacts raise a stay
/// every physics step and a blast or a pile raises many begins and exits; handing each only to components that
/// listen keeps those steps cheap (the callbacks left out are the empty ones of <see cref="Component"/>).
/// </summary>
internal static class ContactInterest
{
    /// <summary>One bit a callback: collision enter, stay, exit, then trigger enter, stay, exit.</summary>
    private static readonly ConcurrentDictionary<Type, int> known = new();

    public static int Of(Type type) => known.GetOrAdd(type, static t =>
        Bit(t, nameof(Component.OnCollisionEnter2D), typeof(Collision2D), 0)
        | Bit(t, nameof(Component.OnCollisionStay2D), typeof(Collision2D), 1)
        | Bit(t, nameof(Component.OnCollisionExit2D), typeof(Collision2D), 2)
        | Bit(t, nameof(Component.OnTriggerEnter2D), typeof(Collider2D), 3)
        | Bit(t, nameof(Component.OnTriggerStay2D), typeof(Collider2D), 4)
        | Bit(t, nameof(Component.OnTriggerExit2D), typeof(Collider2D), 5));

    /// <summary>The bit of one callback: <paramref name="phase"/> 0 begin, 1 stay, 2 exit.</summary>
    public static int Mask(int phase, bool trigger) => 1 << (phase + (trigger ? 3 : 0));

    private static int Bit(Type type, string name, Type argument, int bit) =>
        type.GetMethod(name, [argument])?.DeclaringType != typeof(Component) ? 1 << bit : 0;
}
