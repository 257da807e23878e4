using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>The boss's spit blob: flies at the player's head and hits him once when it comes close.</summary>
public sealed class BossSpit : Component
{
    /// <summary>Closer than this to the player, the blob hits.</summary>
    public const float HitDistance = 1.2f;

    /// <summary>The blob aims this far above the player's feet, at his head.</summary>
    public const float AimRise = 0.93f;

    public const float Throw = 20f;

    public Vector2 Target;
    public float Distance;
    public Vector2 Dir;

    public override void Start()
    {
        var player = PlayerCharacter.Instance;
        var me = new Vector2(Transform.Position.X, Transform.Position.Y);
        var anchor = player?.Transform.Parent?.Position ?? player?.Transform.Position ?? Transform.Position;
        Target = new Vector2(anchor.X, anchor.Y) + new Vector2(0, AimRise);
        var v = Target - me;
        Dir = v;
        if (v.LengthSquared() < 1e-8f) return;
        // the angle between v and the leftward direction, turned the other way when the blob is below the player
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(v), -Vector2.UnitX), -1f, 1f)) * 180f / MathF.PI;
        if (player != null && Transform.Position.Y < player.Transform.Position.Y) angle = -angle;
        Transform.LocalRotation += angle;
        GetComponent<Rigidbody2D>()?.AddForce(Vector2.Normalize(v) * Throw, ForceMode2D.Impulse);
    }

    public override void FixedUpdate()
    {
        var player = PlayerCharacter.Instance;
        if (player == null || !SceneObject.IsAlive) return;
        var d = player.Transform.Position - Transform.Position;
        Distance = new Vector2(d.X, d.Y).Length();
        if (Distance > HitDistance) return;
        var game = GameplayDirector.Instance;
        game?.CreateParticle(game.SpitParticles, Transform.Position);
        SceneObject.Destroy(SceneObject);
        player.BeHit();
    }
}
