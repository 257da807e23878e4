/*
 * Runs airstrikes in a live scenario and checks where the plane drops its rockets, what it does
 * without monsters, and how a rocket ends with or without a target. Each test waits for the player
 * to be ready first, and three of them edit the level's own LivingMonsters list to set the number
 * of targets. The plane is reached through the static AirstrikePlane.Flying, which is read once
 * after launch and kept, because it goes null when no plane is in the air.
 */
using Boomtoss.Game.Play;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Machinery;

public sealed class AirstrikeTests
{
    /// <summary>Where the plane was when each drop started.</summary>
    private static List<float> DropPoints(Scenario m, int frames)
    {
        var drops = new List<float>();
        var plane = AirstrikePlane.Flying!;
        int seen = 0;
        for (int i = 0; i < frames && AirstrikePlane.Flying != null; i++)
        {
            // One tick at a time, so a rise in RocketCount is seen on the tick it happens. The
            // destroyed check comes before the plane's position is read.
            m.Ticks(1);
            if (plane.IsDestroyed) break;
            if (plane.RocketCount > seen)
            {
                seen = plane.RocketCount;
                drops.Add(plane.Transform.Position.X);
            }
        }
        return drops;
    }

    [Theory]
    [InlineData(7, new[] { -8f, -5f, -2f })]
    [InlineData(10, new[] { -8f, -6f, -4f })]
    public void Drops_start_at_spaced_points_one_per_monster(int level, float[] expected)
    {
        using var m = Scenario.WithProps("Pellor/0/3");
        m.WaitForPlayerReady();
        // This is the level's live list, so adding its first monster again raises the count the
        // strike sees. It must start with at least one entry, or list[0] throws.
        var list = m.Level.LivingMonsters;
        // three monsters, kept out of the rockets' way so the count holds while the plane passes
        while (list.Count < 3) list.Add(list[0]);
        var game = m.Game;
        game.CurrentLevel = level;
        game.LaunchAirstrike();
        var drops = DropPoints(m, 480);
        Assert.Equal(expected.Length, drops.Count);
        // The position is read after the tick, when the plane has already moved on to the right: a
        // drop due at -8 may read up to -7.5.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(drops[i], expected[i], expected[i] + 0.5f);
    }

    [Fact]
    public void With_no_monsters_the_plane_crosses_without_dropping()
    {
        using var m = Scenario.WithProps();
        m.WaitForPlayerReady();
        m.Level.LivingMonsters.Clear();
        m.Game.LaunchAirstrike();
        var plane = AirstrikePlane.Flying!;
        m.Ticks(460);
        Assert.True(plane.IsDestroyed);
        Assert.Equal(0, plane.RocketCount);
        Assert.Equal(0, m.Blasts("Tenluahatnhan"));
    }

    [Fact]
    public void Each_rocket_explodes_once_on_its_monster_and_the_level_is_won()
    {
        using var m = Scenario.WithProps("Pellor/0/3");
        m.WaitForPlayerReady();
        int monsters = m.Level.LivingMonsters.Count;
        int blasts = 0;
        m.Game.LaunchAirstrike();
        var seen = new HashSet<Boomtoss.Game.Objects.Explosion>();
        m.RunUntil("every monster is dead", () =>
        {
            // The list is polled every tick, so the set keeps an explosion that stays listed from
            // being counted twice.
            foreach (var e in m.Game.Explosions) if (seen.Add(e)) blasts++;
            return m.Level.LivingMonsters.Count == 0;
        }, 900);
        m.Ticks(120);
        // Fewer blasts than monsters is allowed, since one blast can kill several.
        Assert.InRange(blasts, 1, monsters);
        Assert.True(GameplayDirector.Won);
    }

    [Fact]
    public void A_rocket_with_no_monster_left_falls_and_explodes_where_it_lands()
    {
        using var m = Scenario.WithProps();
        m.WaitForPlayerReady();
        var rocket = m.World.Resources.Instantiate(m.World.Resources.Load(Boomtoss.Game.Content.Templates.Machinery.MachineryTemplates.Rocket)!, new System.Numerics.Vector3(0, 3, 0));
        m.Level.LivingMonsters.Clear();
        var homing = rocket.GetComponent<AirstrikeRocket>()!;
        homing.ID = 2;
        // The list is emptied before SetID runs, so ID 2 matches no monster and the rocket turns
        // to falling.
        homing.SetID();
        Assert.True(homing.Falling);
        m.RunUntil("the rocket lands and explodes", () => !rocket.IsAlive, 180);
        Assert.True(homing.Exploded);
    }
}
