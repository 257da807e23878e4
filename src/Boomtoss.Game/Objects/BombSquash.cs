using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Game.Objects;

/// <summary>Squashes the bomb's picture on a landing and lets it spring back, harder landings squashing more.</summary>
public sealed class BombSquash : Component
{
    /// <summary>Softer landings than this do not squash.</summary>
    public const float MinSpeed = 1.5f;
    public const float Recovery = 0.18f;

    public SceneObject? Visual;
    private float squash;
    private float left;
    private float angle;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        float speed = collision.RelativeVelocity.Length();
        if (speed < MinSpeed || Visual == null) return;
        squash = Math.Clamp(speed / 25f, 0.08f, 0.35f);
        left = Recovery;
        // squash along the contact normal, in the picture's own frame
        var n = collision.Normal;
        angle = MathF.Atan2(n.Y, n.X) * 180f / MathF.PI - Transform.Rotation;
    }

    public override void LateUpdate()
    {
        if (Visual == null) return;
        if (left <= 0)
        {
            Visual.Transform.LocalScale = Vector3.One;
            return;
        }
        left -= Time.DeltaTime;
        float k = MathF.Max(0, left / Recovery);
        // a little overshoot on the way back reads as rubbery
        float s = squash * k * MathF.Cos((1 - k) * MathF.PI * 1.5f);
        float a = angle * MathF.PI / 180f;
        float along = 1 - s, across = 1 + s * 0.8f;
        float c = MathF.Abs(MathF.Cos(a)), sn = MathF.Abs(MathF.Sin(a));
        Visual.Transform.LocalScale = new Vector3(along * c + across * sn, across * c + along * sn, 1);
    }
}
