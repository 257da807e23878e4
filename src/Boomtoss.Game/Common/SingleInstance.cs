using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Common;

/// <summary>The rule every singleton of the game keeps: while one lives, a second copy removes its own object.</summary>
public static class SingleInstance
{
    /// <summary>
    /// Makes <paramref name="self"/> the world's <typeparamref name="T"/> when none lives (or it is this one) and
    /// returns true; otherwise destroys the object of <paramref name="self"/> and returns false, and the caller's
    /// Awake stops there.
    /// </summary>
    public static bool Claim<T>(T self) where T : Component
    {
        var current = Singleton<T>.Get();
        if (current != null && current != self && !current.IsDestroyed && current.SceneObject.IsAlive)
        {
            SceneObject.Destroy(self.SceneObject);
            return false;
        }
        Singleton<T>.Set(self);
        return true;
    }

    /// <summary>Gives the role up when <paramref name="self"/> holds it (from OnDestroy); a copy that never held it changes nothing.</summary>
    public static void Release<T>(T self) where T : Component
    {
        if (Singleton<T>.Get() == self) Singleton<T>.Set(null);
    }
}
