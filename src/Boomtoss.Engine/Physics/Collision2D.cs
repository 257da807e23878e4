using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Physics;

/// <summary>One contact as seen from one side: <see cref="Collider"/> is the other object's collider.</summary>
public readonly struct Collision2D
{
    /// <summary>
    /// A contact seen from <paramref name="otherCollider"/>'s side; built by the engine (and by tests that call a
    /// handler directly).
    /// </summary>
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, Vector2 point, Vector2 normal)
    {
        this.Collider = collider;
        this.OtherCollider = otherCollider;
        this.RelativeVelocity = relativeVelocity;
        this.Point = point;
        this.Normal = normal;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }
    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; }
    /// <summary>Velocity of the other body relative to this one, taken before the step that made the contact.</summary>
    public Vector2 RelativeVelocity { get; }
    /// <summary>A world point where the two touch (the first point of the contact manifold).</summary>
    public Vector2 Point { get; }
    /// <summary>Points from this side towards the other.</summary>
    public Vector2 Normal { get; }
    /// <summary>The other object (the one that owns <see cref="Collider"/>).</summary>
    public SceneObject SceneObject => Collider.SceneObject;
    /// <summary>The other object's transform.</summary>
    public Transform Transform => Collider.Transform;
    /// <summary>The other side's rigidbody; null when the other collider is static.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
