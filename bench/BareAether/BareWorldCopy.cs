using Boomtoss.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;

namespace Boomtoss.BareAether;

/// <summary>
/// A plain Aether world holding copies of another world's bodies: the same types, poses, velocities, sleep
/// states and fixtures, and nothing of the game around them (no events, no components, no joints).
/// </summary>
public static class BareWorldCopy
{
    public static World From(PhysicsWorld physics)
    {
        var source = physics.SolverWorld;
        var bare = new World(source.Gravity);
        foreach (var body in source.BodyList)
        {
            if (!body.Enabled) continue;
            var copy = bare.CreateBody(body.Position, body.Rotation, body.BodyType);
            copy.FixedRotation = body.FixedRotation;
            copy.IsBullet = body.IsBullet;
            copy.IgnoreGravity = body.IgnoreGravity;
            copy.LinearDamping = body.LinearDamping;
            copy.AngularDamping = body.AngularDamping;
            copy.SleepingAllowed = body.SleepingAllowed;
            CopyFixtures(body, copy);
            if (body.BodyType == BodyType.Dynamic) copy.Mass = body.Mass;
            copy.LinearVelocity = body.LinearVelocity;
            copy.AngularVelocity = body.AngularVelocity;
            copy.Awake = body.Awake;
        }
        return bare;
    }

    /// <summary>Gives the copy fixtures of the same shapes and contact settings as the body's.</summary>
    public static void CopyFixtures(Body body, Body copy)
    {
        foreach (var f in body.FixtureList)
        {
            var fixture = copy.CreateFixture(f.Shape.Clone());
            fixture.Friction = f.Friction;
            fixture.Restitution = f.Restitution;
            fixture.IsSensor = f.IsSensor;
            fixture.CollisionCategories = f.CollisionCategories;
            fixture.CollidesWith = f.CollidesWith;
        }
    }
}
