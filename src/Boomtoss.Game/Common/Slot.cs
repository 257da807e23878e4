using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Common;

/// <summary>Holds one singleton of type T for the running world, so that every game instance starts clean.</summary>
public sealed class Slot<T> where T : class
{
    public T? Value;

    public static T? Get() => GameWorld.CurrentOrNull?.Statics<Slot<T>>().Value;

    public static void Set(T? value) => GameWorld.Current.Statics<Slot<T>>().Value = value;

    /// <summary>The current value if it is still alive.</summary>
    public static T? Live()
    {
        var v = Get();
        return v is Component { IsDestroyed: true } ? null : v;
    }
}
