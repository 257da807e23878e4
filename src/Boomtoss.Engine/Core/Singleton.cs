using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Boomtoss.Engine.Core;

/// <summary>
/// The game's singletons: at most one object of each type per world, so that two worlds (two tests, the game and
/// the level solver's worlds) never share one. <c>Singleton&lt;T&gt;</c> holds an object the game sets, such as the
/// component that claimed a role in its Awake; <see cref="Singleton.GetOrCreate{T}()"/> holds per-world state made on
/// first use. Both read one slot per type from an array of the world: no look-up by name and no allocation on reads.
/// </summary>
public static class Singleton<T> where T : class
{
    private static readonly int Index = SingletonSlots.NextIndex();

    /// <summary>The current world's T, or null when none is set.</summary>
    public static T? Get() => Get(GameWorld.Current);

    /// <summary>The world's T, or null when none is set.</summary>
    public static T? Get(GameWorld world)
    {
        var slots = world.SingletonSlots;
        // only Set below writes this slot, and always a T
        return Index < slots.Length ? Unsafe.As<T?>(slots[Index]) : null;
    }

    /// <summary>The current world's T if it is set and, being a component, not destroyed.</summary>
    public static T? Live()
    {
        var value = Get();
        return value is Component { IsDestroyed: true } ? null : value;
    }

    /// <summary>Makes <paramref name="value"/> the current world's T (null clears it) and returns it.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static T? Set(T? value) => Set(GameWorld.Current, value);

    /// <summary>Makes <paramref name="value"/> the world's T (null clears it) and returns it.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static T? Set(GameWorld world, T? value)
    {
        var slots = world.SingletonSlots;
        if (Index >= slots.Length)
        {
            if (value == null) return null;
            Array.Resize(ref slots, Math.Max(Index + 1, slots.Length * 2));
            world.SingletonSlots = slots;
        }
        slots[Index] = value;
        return value;
    }
}

/// <summary>Per-world state kept as a singleton and made on first use.</summary>
public static class Singleton
{
    /// <summary>The current world's T, made with <c>new T()</c> the first time it is asked for.</summary>
    public static T GetOrCreate<T>() where T : class, new() => GetOrCreate<T>(GameWorld.Current);

    /// <summary>The world's T, made with <c>new T()</c> the first time it is asked for.</summary>
    public static T GetOrCreate<T>(GameWorld world) where T : class, new()
        => Singleton<T>.Get(world) ?? Singleton<T>.Set(world, new T());
}
