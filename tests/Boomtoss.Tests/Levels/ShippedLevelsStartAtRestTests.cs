using Boomtoss.Engine.Physics;
using Boomtoss.Game;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Levels;

/// <summary>
/// Every level opens still: nothing falls by itself and no monster dies before the first throw, so the plan a
/// player makes from the first frame works whenever they throw.
/// </summary>
/// <remarks>The levels are run in three shares, one class each, so that they run side by side.</remarks>
public abstract class ShippedLevelsStartAtRestTests
{
    [RunsLong(2)]
    public sealed class Share1of3 : ShippedLevelsStartAtRestTests
    {
        public static IEnumerable<object[]> Levels => LevelShares.Of(ShippedLevelsAreWinnableTests.ShippedLevels(), 0, 3);
    }

    [RunsLong(2)]
    public sealed class Share2of3 : ShippedLevelsStartAtRestTests
    {
        public static IEnumerable<object[]> Levels => LevelShares.Of(ShippedLevelsAreWinnableTests.ShippedLevels(), 1, 3);
    }

    [RunsLong(2)]
    public sealed class Share3of3 : ShippedLevelsStartAtRestTests
    {
        public static IEnumerable<object[]> Levels => LevelShares.Of(ShippedLevelsAreWinnableTests.ShippedLevels(), 2, 3);
    }

    // each share's own Levels: xunit looks the member up on the class that runs the test
#pragma warning disable xUnit1015
    [Theory]
    [MemberData(nameof(Share1of3.Levels))]
#pragma warning restore xUnit1015
    public void Nothing_moves_or_dies_before_the_first_throw(string level)
    {
        using var scenario = new Scenario(new ScenarioOptions
        {
            Saves = s => { foreach (var key in new[] { "Tut1", "TutRuff1", "TutorialTam", "TutorialTenlua" }) s.SetInt(key, 1); },
        });
        var world = scenario.World;
        scenario.Install(new GameOptions { Level = level, AssetsFolder = TestAssets.Folder, WithServices = false });
        scenario.Ticks(1);
        // the props are built with the level; where they stand now is where they must still stand
        var props = world.FindObjectsOfType<Rigidbody2D>().Select(b => (body: b, at: b.transform.position)).ToList();
        scenario.Seconds(5);
        int spawned = world.FindObjectsOfType<Boomtoss.Game.Objects.EnemyControl>().Count;

        scenario.Seconds(3);

        Assert.False(GameplayControl.Won || GameplayControl.Lost, $"{level} ended without a throw");
        Assert.Equal(spawned, LevelControl.Instance!.ListEnemy.Count);
        foreach (var (body, at) in props)
            if (body.sceneObject.IsAlive)
                Assert.True(System.Numerics.Vector3.Distance(body.transform.position, at) < 0.15f, $"{level}: '{body.name}' moved by itself from {at} to {body.transform.position}");
        // a monster squeezed into a block is pushed out step after step and never settles
        // (one beside a spinning saw is kept awake by the saw, which is fine)
        var saws = world.FindAllWithTag("Cuamay").Select(o => o.transform.position).ToList();
        foreach (var enemy in LevelControl.Instance.ListEnemy)
            if (enemy.GetComponent<Rigidbody2D>() is { bodyType: RigidbodyType2D.Dynamic } rb
                && !saws.Exists(p => System.Numerics.Vector3.Distance(p, enemy.transform.position) < 2.0f))
                Assert.False(rb.IsAwake, $"{level}: monster '{enemy.name}' at {enemy.transform.position} never comes to rest (is it inside a block?)");
        // what a level fires on purpose (a gun's bullets) is not a prop and may fly
        foreach (var (body, _) in props)
            if (body.sceneObject.IsAlive && body.bodyType == RigidbodyType2D.Dynamic && body.simulated)
                Assert.True(body.velocity.Length() < 0.05f, $"{level}: '{body.name}' still moves at {body.velocity.Length():F2} after 8 s");
    }
}
