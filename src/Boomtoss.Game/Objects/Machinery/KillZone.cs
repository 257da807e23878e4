using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>A kill zone: destroys what falls into it, kills monsters, and ends a throw whose bomb falls in.</summary>
public sealed class KillZone : Component
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.IsAlive) SceneObject.Destroy(other.SceneObject);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.SceneObject;
        if (!other.IsAlive) return;
        if (other.Tag == Tags.Enemy)
        {
            var enemy = other.GetComponent<Monster>() ?? other.GetComponentInParent<Monster>();
            if (enemy == null) return;
            PlayRecord.Kill(enemy, Mechanics.KillZone);
            enemy.Die(false, outright: true);
            return;
        }
        if (other.Tag != Tags.Bomb)
        {
            SceneObject.Destroy(other);
            return;
        }
        // the bomb's own end frees the next throw, returns the camera and, for the last bomb, runs the loss test
        SceneObject.Destroy(other);
        MachinerySound.Play("spike");
    }
}
