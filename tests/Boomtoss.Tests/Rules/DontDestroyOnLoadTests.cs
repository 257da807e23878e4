/*
 * Checks that an object with KeepAcrossScenes outlives a scene load that destroys a plain object,
 * and that a second keeper is destroyed while the first stays the Instance.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Rules;

public sealed class DontDestroyOnLoadTests
{
    [Fact]
    public void The_first_keeper_survives_scene_loads_and_a_second_removes_itself()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        world.Scenes.Register("Empty", _ => { });
        var kept = new SceneObject(world, "Services");
        kept.AddComponent<KeepAcrossScenes>();
        var plain = new SceneObject(world, "Plain");

        world.Scenes.LoadScene("Empty");
        // Made after the load, so its destruction can't be put down to the scene change.
        var copy = new SceneObject(world, "Services copy");
        copy.AddComponent<KeepAcrossScenes>();
        scenario.Ticks(1);

        Assert.True(kept.IsAlive);
        Assert.True(plain.IsDestroyed);
        Assert.True(copy.IsDestroyed);
        Assert.Same(kept.GetComponent<KeepAcrossScenes>(), KeepAcrossScenes.Instance);
    }
}
