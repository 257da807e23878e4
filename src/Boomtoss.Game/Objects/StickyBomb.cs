using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Game.Objects;

/// <summary>The sticky kind: it clings where it first lands, so it comes to rest and goes off right there.</summary>
public sealed class StickyBomb : Component
{
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag == Common.Tags.Wall) return;
        var body = GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.Velocity = System.Numerics.Vector2.Zero;
        body.AngularVelocity = 0;
    }
}
