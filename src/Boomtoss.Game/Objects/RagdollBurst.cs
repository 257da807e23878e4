/*
 * Sets velocity and spin afresh on the rigidbodies under this object at each enable, so a ragdoll
 * shown again bursts again.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Game.Objects;

/// <summary>When a monster's ragdoll is shown, its pieces fly apart and tumble down.</summary>
public sealed class RagdollBurst : Component
{
    public float Push = 2.2f;

    public override void OnEnable()
    {
        foreach (var body in SceneObject.GetComponentsInChildren<Rigidbody2D>())
        {
            var offset = body.Transform.LocalPosition;
            // The 0.6 tilts the burst upward: a piece at (0.3, -0.2) heads along (0.3, 0.4).
            var dir = new Vector2(offset.X, offset.Y + 0.6f);
            // Near (0, -0.6) there is no length to normalize, so the piece goes up.
            if (dir.LengthSquared() < 1e-4f) dir = Vector2.UnitY;
            dir = Vector2.Normalize(dir) + new Vector2(World.Random.Range(-0.3f, 0.3f), 0);
            body.Velocity = dir * Push * World.Random.Range(0.8f, 1.3f);
            body.AngularVelocity = World.Random.Range(-400f, 400f);
        }
    }
}
