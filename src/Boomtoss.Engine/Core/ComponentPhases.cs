/*
 * Reflects once per component type on which update hooks it overrides and caches the flags, which
 * GameWorld uses to pick the phase lists a component joins and later leaves.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Boomtoss.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentPhases
{
    None = 0,
    Fixed = 1,
    Frame = 2,
    Late = 4,
}

internal static class ComponentPhaseCache
{
    /// <summary>
    /// Static, so worlds running on different threads share it; hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ComponentPhases> Cache = new();

    public static ComponentPhases Of(Type type) => Cache.GetOrAdd(type, Find);

    private static ComponentPhases Find(Type type)
    {
        var phases = ComponentPhases.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) phases |= ComponentPhases.Fixed;
        if (Overrides(type, nameof(Component.Update))) phases |= ComponentPhases.Frame;
        // Overriding Update and LateUpdate gives 2 | 4 = 6.
        if (Overrides(type, nameof(Component.LateUpdate))) phases |= ComponentPhases.Late;
        return phases;
    }

    /// <summary>
    /// Lookup finds the most derived version, so an override inherited from an intermediate base
    /// class counts too.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
