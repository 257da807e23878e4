using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>Removes a stray projectile that never met anything, so none lingers for the rest of the level.</summary>
public sealed class TimedLife : Component
{
    public float Seconds = 5f;

    public override void Start() => SceneObject.Destroy(SceneObject, Seconds);
}
