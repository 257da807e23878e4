/*
 * Drives the cover mark and the two panel animation groups through simulated time and checks where
 * each stands at chosen moments. Each test builds its own small scene in a Scenario, ticks it once
 * so the components settle, starts an animation and then steps the clock. Time.Scale is global
 * state, so setting it to 0 separates what runs on real time from what waits for game time.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Screens;

public sealed class MarkAndMotionTests
{
    /// <summary>
    /// Builds by hand the objects a TransitionMark works on: tweens and icon under one child, the
    /// frame as another. Both children start inactive and the fill starts at 0, so anything a test
    /// later sees switched on or filled was done by ShowMark. The caller owns the Scenario and must
    /// dispose it.
    /// </summary>
    private static (Scenario, TransitionMark) Mark()
    {
        var h = new Scenario();
        var root = new SceneObject(h.World, "PanelMark");
        var mark = root.AddComponent<TransitionMark>();
        var grow = root.CreateChild("Scale");
        mark.ScaleTween = grow.AddComponent<TweenScale>();
        mark.RotationTween = grow.AddComponent<TweenRotation>();
        mark.BombIcon = grow.CreateChild("Quabom").AddComponent<UiSprite>();
        mark.BombIcon.FillAmount = 0;
        mark.Frame = root.CreateChild("Rangcua");
        grow.SetActive(false);
        mark.Frame.SetActive(false);
        h.Ticks(1);
        return (h, mark);
    }

    [Fact]
    public void The_mark_is_up_from_its_entrance_until_its_time_and_gone_a_fifth_of_a_second_later()
    {
        var (h, mark) = Mark();
        using var _ = h;
        mark.ShowMark(1);
        h.Seconds(0.35f);
        Assert.True(mark.Frame!.ActiveSelf);
        Assert.Equal(1f, mark.BombIcon!.FillAmount);
        // This reaches 0.95 s, still inside the requested second. The next steps land at 1.15 s,
        // where the fill is running back, and at 1.25 s, just past the end at 1.2 s.
        h.Seconds(0.6f);
        Assert.True(mark.IsShown);
        h.Seconds(0.2f);
        Assert.True(mark.BombIcon.FillAmount < 1f);
        h.Seconds(0.1f);
        Assert.False(mark.IsShown);
        Assert.False(mark.Frame.ActiveSelf);
    }

    [Fact]
    public void A_second_mark_keeps_the_cover_up_until_its_own_time()
    {
        var (h, mark) = Mark();
        using var _ = h;
        mark.ShowMark(1);
        h.Seconds(0.5f);
        mark.ShowMark(1);
        h.Seconds(1.1f); // past the first call's end (1.2 s) but within the second's
        Assert.True(mark.IsShown);
        // The second call came at 0.5 s, so its end is 0.5 + 1.2 = 1.7 s. The checks fall at 1.6 s
        // and 1.9 s, either side of it.
        h.Seconds(0.3f);
        Assert.False(mark.IsShown);
    }

    [Fact]
    public void With_time_frozen_the_fill_still_runs_but_the_cover_holds()
    {
        var (h, mark) = Mark();
        using var _ = h;
        // The scale is set before ShowMark so that no game time passes during the hold. The 3.5 s
        // spent frozen count for nothing, and once time runs again the mark needs its full 1.2 s.
        Time.Scale = 0;
        mark.ShowMark(1);
        h.Seconds(0.5f);
        Assert.Equal(1f, mark.BombIcon!.FillAmount);
        Assert.True(mark.IsShown);
        h.Seconds(3f);
        Assert.True(mark.IsShown);
        Time.Scale = 1;
        h.Seconds(1.3f);
        Assert.False(mark.IsShown);
    }

    [Fact]
    public void A_position_group_slides_members_in_from_their_offset_even_while_paused_and_bottom_frames_rise_from_far_below()
    {
        using var h = new Scenario();
        var root = new SceneObject(h.World, "Panel");
        var a = root.CreateChild("Button", new Vector3(100, 0, 0));
        var frame = root.CreateChild("KhungDuoiFrame", new Vector3(0, -300, 0));
        var longer = root.CreateChild("KhungToBig", new Vector3(0, 0, 0));
        var group = root.AddComponent<PositionAnimGroup>();
        group.Members = new SceneObject?[] { a, frame, longer };
        group.Offset = new Vector3(0, 200, 0);
        group.DelayStep = 0;
        h.Ticks(1);
        Assert.Equal(new Vector3(100, 200, 0), a.Transform.LocalPosition);
        // The frame waits 1000 below its resting -300; the plain offset would have put it at -100.
        Assert.Equal(new Vector3(0, -1300, 0), frame.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 200, 0), longer.Transform.LocalPosition);
        Time.Scale = 0;
        group.StartTween();
        h.Seconds(0.6f);
        Assert.Equal(new Vector3(100, 0, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -300, 0), frame.Transform.LocalPosition);
    }

    [Fact]
    public void Reversing_a_scale_group_right_after_starting_it_takes_every_member_back_to_nothing()
    {
        using var h = new Scenario();
        var root = new SceneObject(h.World, "Panel");
        var members = Enumerable.Range(0, 4).Select(i => root.CreateChild("M" + i)).ToArray();
        var group = root.AddComponent<ScaleAnimGroup>();
        group.Members = members;
        group.DelayStep = 0.1f;
        h.Ticks(1);
        Assert.All(members, m => Assert.Equal(Vector3.Zero, m.Transform.LocalScale));
        group.StartTween();
        // The reverse arrives while the 0.1 s stagger may still hold some members back. A delayed
        // start that survived it would grow its member to full size within the 1.5 s and fail the
        // next check.
        h.Ticks(8);
        group.PlayTweenReverse();
        h.Seconds(1.5f);
        Assert.All(members, m => Assert.Equal(Vector3.Zero, m.Transform.LocalScale));
        group.StartTween();
        h.Seconds(1.5f);
        Assert.All(members, m => Assert.Equal(Vector3.One, m.Transform.LocalScale));
    }
}
