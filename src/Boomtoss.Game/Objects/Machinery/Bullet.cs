using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Game.Objects;

/// <summary>A gun's bullet. It hurts only through the contact rules of what it hits, and vanishes on a puzzle box.</summary>
public sealed class Bullet : Component
{
    public const float Push = 500f;

    public Rigidbody2D? Rig;

    public override void Awake() => Rig ??= GetComponent<Rigidbody2D>();

    /// <summary>The launch: <see cref="Push"/> for one tick, whatever the display's frame rate and the calling phase.</summary>
    public void AddForce(Vector3 direction)
    {
        Rig ??= GetComponent<Rigidbody2D>();
        Rig?.AddForce(new Vector2(direction.X, direction.Y) * Push * TimeState.TickSeconds, ForceMode2D.Impulse);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag.Contains("Box", StringComparison.Ordinal)) SceneObject.Destroy(SceneObject);
    }
}
