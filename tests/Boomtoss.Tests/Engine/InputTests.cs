/*
 * Queues pointer and key events on a scenario's world, advances it by whole ticks and reads each
 * frame's state back through the static Pointer. A separate test drives SeededRandom directly,
 * with no world at all.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class InputTests
{
    [Fact]
    public void A_click_within_one_frame_still_shows_a_down_frame_and_an_up_frame()
    {
        using var scenario = new Scenario();
        var pointer = new ManualPointer(scenario.World.Input);
        pointer.MoveTo(new Vector2(100, 200));
        pointer.Press();
        pointer.MoveTo(new Vector2(300, 400));
        pointer.Release();

        // Press and release are both queued before this tick. The frame stops at the press, so the
        // later move and the release show only in the next frame, and Position still reads (100,
        // 200).
        scenario.Ticks(1);
        Assert.True(Pointer.GetButtonDown() && Pointer.GetButton() && !Pointer.GetButtonUp());
        Assert.Equal(new Vector2(100, 200), Pointer.Position);

        scenario.Ticks(1);
        Assert.True(!Pointer.GetButtonDown() && !Pointer.GetButton() && Pointer.GetButtonUp());
        Assert.Equal(new Vector2(300, 400), Pointer.Position);

        scenario.Ticks(1);
        Assert.False(Pointer.GetButtonDown() || Pointer.GetButton() || Pointer.GetButtonUp());
    }

    [Fact]
    public void Keys_are_pressed_for_one_frame_and_held_until_released()
    {
        using var scenario = new Scenario();
        scenario.World.Input.QueueKey(Key.Escape);
        scenario.Ticks(1);
        Assert.True(Pointer.GetKeyDown(Key.Escape) && Pointer.GetKey(Key.Escape));
        scenario.Ticks(1);
        Assert.True(!Pointer.GetKeyDown(Key.Escape) && Pointer.GetKey(Key.Escape));
        scenario.World.Input.QueueKeyUp(Key.Escape);
        scenario.Ticks(1);
        Assert.False(Pointer.GetKey(Key.Escape));
    }

    [Fact]
    public void Seeded_random_repeats_for_a_seed_and_stays_in_its_ranges()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        var c = new SeededRandom(8);
        bool differs = false;
        for (int i = 0; i < 1000; i++)
        {
            float v = a.Value();
            Assert.Equal(v, b.Value());
            differs |= v != c.Value();
            Assert.InRange(v, 0f, 0.99999999f);
            int r = a.Range(-3, 4);
            // b repeats each draw of a and drops the result, so both generators have seen the same
            // calls when the next Value pair is compared.
            b.Range(-3, 4);
            // The integer upper bound is exclusive: Range(-3, 4) gives at most 3.
            Assert.InRange(r, -3, 3);
            float f = a.Range(2f, 5f);
            b.Range(2f, 5f);
            Assert.InRange(f, 2f, 5f);
        }
        Assert.True(differs);
        // An empty integer range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }
}
