using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;
using Xunit;

namespace Boomtoss.Tests.Rules;

public sealed class DontDestroyOnLoadTests
{
    [Fact]
    public void The_first_keeper_survives_scene_loads_and_a_second_removes_itself()
    {
        using var world = new GameWorld();
        using var scope = world.Enter();
        world.ThrowOnComponentError = true;
        world.Scenes.Register("Empty", _ => { });
        var kept = new SceneObject(world, "Services");
        kept.AddComponent<DontDestroyOnLoad>();
        var plain = new SceneObject(world, "Plain");

        world.Scenes.LoadScene("Empty");
        var copy = new SceneObject(world, "Services copy");
        copy.AddComponent<DontDestroyOnLoad>();
        world.Frame(1 / 60f);

        Assert.True(kept.IsAlive);
        Assert.True(plain.IsDestroyed);
        Assert.True(copy.IsDestroyed);
        Assert.Same(kept.GetComponent<DontDestroyOnLoad>(), DontDestroyOnLoad.instance);
    }
}
