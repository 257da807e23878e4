/*
 * Attached to an object by a test, it turns the engine's contact callbacks into counters and
 * sampled values that can be asserted after the run.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Tests.Engine;

/// <summary>Counts the contact and trigger notifications its object hears, keeping the first contact's details.</summary>
public sealed class ContactRecorder : Component
{
    public int Enters, Stays, Exits, TriggerEnters, TriggerStays, TriggerExits;
    public Collision2D FirstEnter;
    public Collider2D? LastTriggerOther;
    public Vector2 VelocityBeforeLastStep;
    public Vector2 VelocityBeforeEnterStep;

    /// <summary>
    /// Samples the speed before the step is solved; when the enter callback arrives, the collision
    /// has already changed it. Without a Rigidbody2D on the same object the value stays zero.
    /// </summary>
    public override void FixedUpdate()
    {
        var rb = GetComponent<Rigidbody2D>();
        if (rb != null) VelocityBeforeLastStep = rb.Velocity;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        // The old count is compared before it goes up, so later bounces raise Enters but keep the
        // first hit's details.
        if (Enters++ == 0)
        {
            FirstEnter = collision;
            VelocityBeforeEnterStep = VelocityBeforeLastStep;
        }
    }

    public override void OnCollisionStay2D(Collision2D collision) => Stays++;
    public override void OnCollisionExit2D(Collision2D collision) => Exits++;
    public override void OnTriggerEnter2D(Collider2D other) { TriggerEnters++; LastTriggerOther = other; }
    public override void OnTriggerStay2D(Collider2D other) => TriggerStays++;
    public override void OnTriggerExit2D(Collider2D other) => TriggerExits++;
}
