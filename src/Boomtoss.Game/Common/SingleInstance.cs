using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Common;

/// <summary>The rule every singleton of the game keeps: while one lives, a second copy removes its own object.</summary>
public static class SingleInstance
{
    /// <summary>
    /// True when <paramref name="self"/> may take the role (none lives, or it is this one); otherwise destroys the
    /// object of <paramref name="self"/> and returns false, and the caller's Awake stops there.
    /// </summary>
    public static bool Claim<T>(T self, T? current) where T : Component
    {
        if (current == null || current == self || current.IsDestroyed || !current.SceneObject.IsAlive) return true;
        SceneObject.Destroy(self.SceneObject);
        return false;
    }
}
