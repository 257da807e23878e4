/*
 * Drives a three-state switch through StateAnimator and checks how triggers and state endings move
 * it. Switch builds the graph Off, TurnOn, On and back to Off; the tests then set triggers or call
 * Play and tick the world. Transitions are taken during ticks, so a trigger set between ticks
 * shows its effect only after the next one.
 */
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Toolkit;

public class StateAnimatorTests
{
    private static StateAnimator Switch(GameWorld world)
    {
        var o = new SceneObject(world, "Switch");
        o.AddComponent<SpriteRenderer>();
        var a = o.AddComponent<StateAnimator>();
        a.AddState("Off", 1f, loop: true, sprite: "switch_off");
        a.AddState("TurnOn", 0.5f, sprite: "switch_turning");
        a.AddState("On", 1f, loop: true, sprite: "switch_on");
        a.AddTransition("Off", "TurnOn", "Flip");
        // An exit transition needs no trigger: it is taken when TurnOn, which does not loop, has
        // run its 0.5 s.
        a.AddExitTransition("TurnOn", "On");
        a.AddTransition("On", "Off", "Flip");
        return a;
    }

    [Fact]
    public void A_trigger_flips_the_switch_through_its_turning_state_and_shows_each_state_sprite()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var a = Switch(world);
        var entered = new List<string>();
        // Added before the first tick so that entering the starting state "Off" is heard too.
        a.OnStateEntered.Add(entered.Add);
        scenario.Ticks(1);
        Assert.Equal("Off", a.CurrentState);

        a.SetTrigger("Flip");
        scenario.Ticks(1);
        Assert.Equal("TurnOn", a.CurrentState);
        // Taking the transition uses the trigger up. Left set, it would also flip On back to Off
        // as soon as that state was reached.
        Assert.False(a.IsTriggerSet("Flip"));
        Assert.Equal("switch_turning", a.GetComponent<SpriteRenderer>()!.Sprite);

        // 15 ticks are 0.25 s, half of the 0.5 s state. One decimal of precision leaves room for a
        // tick either way.
        scenario.Ticks(15);
        Assert.Equal("TurnOn", a.CurrentState);
        Assert.Equal(0.5f, a.NormalizedTime, 1);
        // This brings the total past the 30 ticks that TurnOn lasts.
        scenario.Ticks(16);
        Assert.Equal("On", a.CurrentState);

        // 90 ticks are 1.5 s in a state 1 s long, so the time reads about 1.5 and does not wrap to
        // 0.5.
        scenario.Ticks(90);
        Assert.InRange(a.NormalizedTime, 1.4f, 1.6f); // a looping state keeps counting

        a.SetTrigger("Flip");
        scenario.Ticks(1);
        Assert.Equal(new[] { "Off", "TurnOn", "On", "Off" }, entered);
    }

    [Fact]
    public void A_trigger_with_no_transition_from_the_current_state_waits_until_one_uses_it()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var a = Switch(world);
        a.Play("TurnOn");
        a.SetTrigger("Flip"); // nothing leaves TurnOn on Flip
        // 40 ticks pass the 30 that TurnOn needs. Had the trigger been dropped, the switch would
        // still be in On.
        scenario.Ticks(40);
        // TurnOn ended into On, and the waiting trigger then flipped it back off
        Assert.Equal("Off", a.CurrentState);

        // An unknown name leaves the current state alone and writes a message to the log instead
        // of throwing.
        a.Play("Missing");
        Assert.Equal("Off", a.CurrentState);
        Assert.True(((Boomtoss.Engine.Diagnostics.MemoryLog)world.Log).Contains("no state 'Missing'"));
    }
}
