/*
 * Pins down when animation clips start, fire events, complete and hand over to queued clips, and
 * what the skeleton shows as a result. The timing tests use Track, which writes each callback into
 * Heard with the clock time and drives AnimationState by hand in fixed steps. They clear Heard
 * after setting up, so it holds just what the updates raise. The later tests go through
 * SkeletonAnimation and the scenario's ticks instead, and read sprites and bone matrices.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Toolkit;

public class AnimationStateTests
{
    /// <summary>A rig with "attack" (1 s, events at 0, 0.5 and the very end) and "idle" (0.5 s, events at 0 and 0.25).</summary>
    private sealed class Track
    {
        public readonly List<string> Heard = new();
        public readonly AnimationState State;
        public readonly SkeletonAnimation Animation;
        /// <summary>
        /// Moved on before each update, so a callback is stamped with the end of the step it fell
        /// in: an event keyed at 0 is heard at 0.125 when the step is 0.125.
        /// </summary>
        public float Clock;

        public Track(GameWorld world)
        {
            var data = new SkeletonData();
            data.AddBone("root", null, Vector2.Zero);
            data.AddAnimation("attack", 1f).Event(0f, "wind").Event(0.5f, "attack").Event(1f, "end");
            data.AddAnimation("idle", 0.5f).Event(0f, "breathe").Event(0.25f, "blink");
            Animation = new SceneObject(world, "Figure").AddComponent<SkeletonAnimation>();
            Animation.SkeletonData = data;
            // Read only after the rig has been assigned, as the state belongs to the component and
            // is needed here at once.
            State = Animation.AnimationState!;
            State.Event += (_, name) => Heard.Add($"{name}@{Clock:0.###}");
            State.Start += e => Heard.Add($"start {e.Animation.Name}@{Clock:0.###}");
            State.Complete += e => Heard.Add($"complete {e.Animation.Name}@{Clock:0.###}");
        }

        public void Run(float seconds, float step)
        {
            // The small margin keeps rounding in the summed t from adding a step. Whole steps are
            // run, so 6 s in steps of 5 makes two updates, 10 s in all.
            for (float t = 0; t < seconds - 1e-4f; t += step)
            {
                Clock += step;
                State.Update(step);
            }
        }
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(5f)] // one frame that jumps past the end
    public void A_one_shot_fires_each_event_once_including_time_zero_and_the_very_end(float step)
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var track = new Track(world);
        track.State.SetAnimation(0, "attack", false);
        track.Heard.Clear();
        track.Run(6f, step);
        // Times are cut off because they depend on the step; the order must not. With a step of 5
        // all four entries come from the first update.
        Assert.Equal(new[] { "wind", "attack", "end", "complete attack" }, track.Heard.Select(h => h.Split('@')[0]));
        // A finished one-shot stays current when nothing is queued behind it.
        Assert.True(track.State.Current!.IsComplete);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_loop()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var track = new Track(world);
        track.State.SetAnimation(0, "idle", true);
        track.Heard.Clear();
        track.Run(1f, 0.125f);
        // Where loops meet, the old loop completes before the event at time zero fires again, both
        // within one update and so with the same stamp.
        Assert.Equal(new[]
        {
            "breathe@0.125", "blink@0.25", "complete idle@0.5", "breathe@0.5", "blink@0.75", "complete idle@1", "breathe@1",
        }, track.Heard);
    }

    [Fact]
    public void A_queued_clip_with_a_delay_starts_that_long_after_the_previous_start_and_with_zero_at_its_end()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var track = new Track(world);
        track.State.SetAnimation(0, "idle", false);
        // The delay counts from the start of "idle", so "attack" cuts the 0.5 s clip off at 0.25
        // and no "complete idle" is heard. The blink keyed at that very moment still fires, ahead
        // of the start.
        track.State.AddAnimation(0, "attack", false, 0.25f);
        // Zero means waiting for the clip before it to end: "attack" starts at 0.25 and lasts 1 s,
        // so this one starts at 1.25.
        track.State.AddAnimation(0, "idle", true, 0);
        track.Heard.Clear();
        track.Run(1.5f, 0.125f);
        Assert.Equal(new[]
        {
            "breathe@0.125", "blink@0.25", "start attack@0.25",
            "wind@0.25", "attack@0.75", "end@1.25", "complete attack@1.25", "start idle@1.25", "breathe@1.25", "blink@1.5",
        }, track.Heard);
    }

    [Fact]
    public void Time_left_in_a_frame_carries_into_the_next_clip()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var track = new Track(world);
        track.State.SetAnimation(0, "idle", false);
        track.State.AddAnimation(0, "attack", false, 0);
        // One update longer than the clip: 0.5 s finishes "idle" and the remaining 0.25 s must
        // already count towards "attack".
        track.State.Update(0.75f);
        Assert.Equal("attack", track.State.Current!.Animation.Name);
        Assert.Equal(0.25f, track.State.Current.TrackTime, 4);
    }

    [Fact]
    public void A_clip_queued_behind_a_loop_with_no_delay_starts_when_the_loop_in_progress_ends()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var track = new Track(world);
        track.State.SetAnimation(0, "idle", true);
        track.Run(0.625f, 0.125f); // into the second loop
        track.State.AddAnimation(0, "attack", false, 0);
        track.Heard.Clear();
        track.Run(0.5f, 0.125f);
        // The second loop runs from 0.5 to 1, and the clip was queued at 0.625. The clock is not
        // reset by the clear, so the stamp is measured from the first run.
        Assert.Contains("start attack@1", track.Heard);
    }

    [Fact]
    public void SetAnimation_drops_the_queue_and_unknown_names_are_ignored_and_logged_once()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var log = scenario.Log;
        var track = new Track(world);
        track.State.SetAnimation(0, "idle", false);
        track.State.AddAnimation(0, "attack", false, 0.1f);
        // Replaces the running clip with the same one, looping; the queued "attack" must go with
        // the old entry.
        track.State.SetAnimation(0, "idle", true);
        Assert.Equal(0, track.State.QueuedCount);

        Assert.Null(track.State.SetAnimation(0, "dance", false));
        Assert.Null(track.State.AddAnimation(0, "dance", false, 0));
        // The failed calls must leave the clip that was playing in place.
        Assert.Equal("idle", track.Animation.AnimationName);
        Assert.Single(log.Lines, l => l.Contains("'dance'"));
    }

    [Fact]
    public void The_component_plays_its_starting_clip_even_when_the_rig_is_assigned_after_it_is_added()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var o = new SceneObject(world, "Figure");
        var anim = o.AddComponent<SkeletonAnimation>();
        var data = new SkeletonData();
        data.AddBone("root", null, Vector2.Zero);
        data.AddAnimation("idle", 1f);
        anim.StartingAnimation = "idle";
        anim.SkeletonData = data;
        // Nothing calls SetAnimation here; the starting clip has to be taken up from the late rig
        // within one tick.
        scenario.Ticks(1);
        Assert.Equal("idle", anim.AnimationName);
    }

    [Fact]
    public void Attachment_keys_start_every_loop_from_the_setup_attachment()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var data = new SkeletonData();
        data.AddBone("root", null, Vector2.Zero);
        data.AddSlot("mouth", "root", "mouth_closed", Vector2.One);
        // There is no key at time zero, so only a return to the slot's setup sprite can close the
        // mouth again when the loop restarts.
        data.AddAnimation("talk", 1f).Attachment(0.5f, "mouth", "mouth_open");
        var anim = new SceneObject(world, "Figure").AddComponent<SkeletonAnimation>();
        anim.SkeletonData = data;
        anim.AnimationState!.SetAnimation(0, "talk", true);
        scenario.Ticks(45); // 0.75 s
        Assert.Equal("mouth_open", anim.Skeleton!.ResolveSprite(0));
        scenario.Ticks(30); // 0.25 s into the next loop
        Assert.Equal("mouth_closed", anim.Skeleton.ResolveSprite(0));
    }

    [Fact]
    public void Bones_read_after_any_number_of_ticks_stand_where_the_clip_puts_them_at_the_last_tick()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var data = new SkeletonData();
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone("arm", "root", new Vector2(1, 0));
        data.AddAnimation("wave", 1f).Bone("arm").Rot(0f, 0f).Rot(1f, 90f);
        var anim = new SceneObject(world, "Figure").AddComponent<SkeletonAnimation>();
        anim.SkeletonData = data;
        anim.AnimationState!.SetAnimation(0, "wave", false);

        // Recovers the angle from the matrix's first row, which holds the cosine and sine of the
        // rotation.
        static float Degrees(Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        scenario.Ticks(30);
        Assert.Equal(45f, Degrees(anim.Skeleton!.BoneMatrix(1)), 2); // half way, eased in and out
        scenario.Ticks(15); // not read in between
        // Three quarters through, the easing 3t² - 2t³ gives 1.6875 - 0.84375 = 0.84375, or about
        // 75.9 degrees, where a straight line would give 67.5.
        Assert.Equal(90f * 0.84375f, Degrees(anim.Skeleton.BoneMatrix(1)), 2);
        // The arm turns about its own joint, so its origin stays at (1, 0) whatever the angle.
        Assert.Equal(1f, anim.Skeleton.BoneMatrix(1).Translation.X, 4);
        Assert.Equal(0f, anim.Skeleton.BoneMatrix(1).Translation.Y, 4);
    }
}
