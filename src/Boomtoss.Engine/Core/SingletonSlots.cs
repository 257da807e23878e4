namespace Boomtoss.Engine.Core;

/// <summary>Hands each singleton type its slot in every world's array, once, the first time the type is used.</summary>
internal static class SingletonSlots
{
    private static int count;

    public static int NextIndex() => Interlocked.Increment(ref count) - 1;
}
