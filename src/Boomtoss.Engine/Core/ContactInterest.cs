using System.Collections.Concurrent;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Engine.Core;

/// <summary>
/// Which contact callbacks a kind of component overrides, found once per type. Resting contacts raise a stay
/// every physics step; handing it only to components that listen keeps those steps cheap.
/// </summary>
internal static class ContactInterest
{
    private static readonly ConcurrentDictionary<Type, (bool collisionStay, bool triggerStay)> known = new();

    public static (bool collisionStay, bool triggerStay) Of(Type type) => known.GetOrAdd(type, static t => (
        Overrides(t, nameof(Component.OnCollisionStay2D), typeof(Collision2D)),
        Overrides(t, nameof(Component.OnTriggerStay2D), typeof(Collider2D))));

    private static bool Overrides(Type type, string name, Type argument) =>
        type.GetMethod(name, [argument])?.DeclaringType != typeof(Component);
}
