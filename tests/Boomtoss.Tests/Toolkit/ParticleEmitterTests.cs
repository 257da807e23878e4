/*
 * Runs one smoke-like emitter under scripted ticks and checks its random spray, particle limit,
 * lifetime and memory use. Smoke supplies the common settings, and a test overrides what it needs
 * before the first tick, when the burst is born. Run gives the seeded comparison a fresh scenario
 * for each call. The last test also feeds the emitter through a DrawList, so updating and list
 * building are measured together.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Toolkit;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap each other or
/// others in the same collection.
/// </summary>
[Collection(Boomtoss.Tests.AllocationCollection.Name)]
public class ParticleEmitterTests
{
    private static ParticleEmitter Smoke(GameWorld world)
    {
        var o = new SceneObject(world, "Smoke");
        o.Transform.Position = new Vector3(2, 1, 0);
        var e = o.AddComponent<ParticleEmitter>();
        e.MaxParticles = 200;
        e.BurstCount = 20;
        e.Rate = 60;
        e.Duration = 0; // until stopped
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 1.5f;
        e.SpeedMin = 1;
        e.SpeedMax = 4;
        e.SpreadAngle = 120;
        e.Gravity = new Vector2(0, -2);
        e.Drag = 0.5f;
        e.RotationSpeedMin = -90;
        e.RotationSpeedMax = 90;
        e.SizeVariation = 0.3f;
        e.Sprite = "smoke";
        return e;
    }

    private static Particle[] Run(int seed, int frames)
    {
        using var scenario = new Scenario(new ScenarioOptions { Seed = seed });
        var world = scenario.World;
        var e = Smoke(world);
        scenario.Ticks(frames);
        // The particles are copied out before the scenario is disposed on return, so two runs can
        // be compared afterwards.
        return e.Particles.ToArray();
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_does_not()
    {
        var a = Run(7, 90);
        var b = Run(7, 90);
        var c = Run(8, 90);
        // Two empty arrays would also be equal, so this makes the comparison below mean something.
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void Particles_follow_the_configured_spray_and_die_at_their_lifetime()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var e = Smoke(world);
        // With no rate only the burst of 20 is born, and with no gravity or drag each velocity is
        // still the one given at birth when it is checked.
        e.Rate = 0;
        e.Gravity = Vector2.Zero;
        e.Drag = 0;
        scenario.Ticks(1);
        Assert.Equal(20, e.ParticleCount);
        foreach (var p in e.Particles)
        {
            float angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180 / MathF.PI;
            Assert.InRange(angle, 30 - 0.01f, 150 + 0.01f); // 120 degrees about straight up
            Assert.InRange(p.Velocity.Length(), 1 - 1e-4f, 4 + 1e-4f);
        }
        // At 60 ticks a second this is about 1.67 s, against a longest lifetime of 1.5 s.
        scenario.Ticks(100); // past the longest lifetime
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.IsAlive); // still emitting (at rate 0) until stopped
        e.Stop();
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void A_full_emitter_skips_births_and_a_finished_one_can_destroy_its_object()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var e = Smoke(world);
        // The limit is below the burst of 20, so 12 births have to be skipped.
        e.MaxParticles = 8;
        e.Duration = 0.2f;
        e.DestroyWhenDone = true;
        scenario.Ticks(1);
        Assert.Equal(8, e.ParticleCount);
        // Emission ends at 0.2 s and the last particle can live 1.5 s more, so everything is over
        // by 1.7 s; these ticks reach about 2 s.
        scenario.Ticks(120);
        Assert.True(e.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_steady_frame_with_a_busy_emitter_and_a_draw_list_allocates_nothing()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var e = Smoke(world);
        new SceneObject(world, "Camera").AddComponent<Camera>();
        var list = new DrawList();
        // Two seconds outlast the longest lifetime, so the burst is gone and births balance
        // deaths. About 60 a second living 1 s on average gives some 60 particles, well inside the
        // range below.
        for (int i = 0; i < 120; i++) { scenario.Ticks(1); list.Build(world); } // reach steady state
        Assert.InRange(e.ParticleCount, 40, 200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            scenario.Ticks(1);
            list.Build(world);
        }
        // Taken before any assertion runs, so that allocations made by the assertions are not
        // counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // One item per live particle shows that the measured frames really drew the emitter.
        Assert.Equal(e.ParticleCount, list.WorldItems.Length);
    }
}
