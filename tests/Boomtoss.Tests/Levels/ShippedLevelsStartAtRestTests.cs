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
        var props = world.FindObjectsOfType<Rigidbody2D>().Select(b => (body: b, at: b.Transform.Position)).ToList();
        scenario.Seconds(5);
        int spawned = world.FindObjectsOfType<Boomtoss.Game.Objects.Monster>().Count;

        scenario.Seconds(3);

        Assert.False(GameplayDirector.Won || GameplayDirector.Lost, $"{level} ended without a throw");
        Assert.Equal(spawned, LevelReferee.Instance!.LivingMonsters.Count);
        foreach (var (body, at) in props)
            if (body.SceneObject.IsAlive)
                Assert.True(System.Numerics.Vector3.Distance(body.Transform.Position, at) < 0.15f, $"{level}: '{body.Name}' moved by itself from {at} to {body.Transform.Position}");
        // a monster squeezed into a block is pushed out step after step and never settles
        // (one beside a spinning saw is kept awake by the saw, which is fine)
        var saws = world.FindAllWithTag("Cuamay").Select(o => o.Transform.Position).ToList();
        foreach (var enemy in LevelReferee.Instance.LivingMonsters)
            if (enemy.GetComponent<Rigidbody2D>() is { BodyType: RigidbodyType2D.Dynamic } rb
                && !saws.Exists(p => System.Numerics.Vector3.Distance(p, enemy.Transform.Position) < 2.0f))
                Assert.False(rb.IsAwake, $"{level}: monster '{enemy.Name}' at {enemy.Transform.Position} never comes to rest (is it inside a block?)");
        // what a level fires on purpose (a gun's bullets) is not a prop and may fly
        foreach (var (body, _) in props)
            if (body.SceneObject.IsAlive && body.BodyType == RigidbodyType2D.Dynamic && body.Simulated)
                Assert.True(body.Velocity.Length() < 0.05f, $"{level}: '{body.Name}' still moves at {body.Velocity.Length():F2} after 8 s");
    }
}
