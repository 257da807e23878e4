using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Game.Objects;

/// <summary>A piece of debris, flung in a random direction on its first frame.</summary>
public sealed class DebrisPiece : Component
{
    public const float Fling = 700f;
    public const float Spread = 3.1f;

    public override void Start()
    {
        var rb = GetComponent<Rigidbody2D>();
        if (rb == null) return;
        float a = World.Random.Range(-Spread, Spread), b = World.Random.Range(-Spread, Spread);
        rb.AddForce(new Vector2(a, b) * Fling);
    }
}
