/*
 * Checks tweens on scale, position, alpha and colour, and the group component that starts several
 * of them in turn. Each test sets up a UI scenario, configures the tween before ticking, and
 * compares the animated value after a known number of ticks at 60 a second. Group prepares the
 * staggered tests: it creates members whose tweens are off, so that only UiStaggeredTweens.Play
 * starts them. Finish callbacks are counted, because a run must report once and an interrupted run
 * not at all.
 */
using System.Numerics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Toolkit;

public class TweenTests
{
    [Fact]
    public void A_back_out_pop_overshoots_then_lands_exactly_and_reports_once()
    {
        using var scene = Scenario.Ui();
        var tween = scene.Canvas.CreateChild("Pop").AddComponent<TweenScale>();
        tween.From = Vector3.Zero;
        tween.To = Vector3.One;
        tween.Duration = 0.5f;
        tween.Method = EaseMethod.BackOut;
        int finished = 0;
        tween.OnFinished.Add(() => finished++);

        float peak = 0;
        // 40 ticks cover the 0.5 s run with some to spare. The peak is sampled every tick because
        // the overshoot has gone by the time the tween lands.
        for (int i = 0; i < 40; i++)
        {
            scene.Ticks(1);
            peak = MathF.Max(peak, tween.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.05f, $"peak {peak}");
        // Compared without a tolerance: the last step must set To itself, not a value close to it.
        Assert.Equal(Vector3.One, tween.Transform.LocalScale);
        Assert.Equal(1, finished);
        // A finished tween switches itself off, and the reverse play below has to start it again.
        Assert.False(tween.Enabled);

        tween.PlayReverse();
        scene.Ticks(40);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalScale);
        // The count is never reset, so 2 means one report for each direction.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Ping_pong_turns_at_each_end_and_never_finishes()
    {
        using var scene = Scenario.Ui();
        var tween = scene.Canvas.CreateChild("Bob").AddComponent<TweenPosition>();
        tween.To = new Vector3(100, 0, 0);
        tween.Duration = 1f;
        tween.Method = EaseMethod.Linear;
        tween.Style = TweenStyle.PingPong;
        scene.Ticks(90);
        // 1.5 s is one full second out and half a second back: x is 50 and moving backwards.
        // Another second passes the turn at 0 and reaches 50 again, now forwards.
        Assert.Equal(50, tween.Transform.LocalPosition.X, 0);
        Assert.False(tween.IsForward);
        scene.Ticks(60);
        Assert.Equal(50, tween.Transform.LocalPosition.X, 0);
        Assert.True(tween.IsForward);
        Assert.True(tween.Enabled);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Time_scale_zero_stops_only_tweens_on_game_time(bool ignoreTimeScale, float expectedAlpha)
    {
        using var scene = Scenario.Ui();
        var w = scene.Canvas.CreateChild("Fade").AddComponent<UiSprite>();
        var tween = w.SceneObject.AddComponent<TweenAlpha>();
        tween.From = 0;
        tween.To = 1;
        tween.IgnoreTimeScale = ignoreTimeScale;
        // The clock is stopped but ticks still run. A tween on game time stays at From, while one
        // that ignores the scale must reach To within 60 ticks.
        scene.World.Time.TimeScale = 0;
        scene.Ticks(60);
        Assert.Equal(expectedAlpha, w.Alpha, 3);
    }

    [Fact]
    public void A_colour_tween_blends_a_widget_and_a_group_fades_its_own_widget()
    {
        using var scene = Scenario.Ui();
        var o = scene.Canvas.CreateChild("Flash");
        var sprite = o.AddComponent<UiSprite>();
        var group = o.AddComponent<UiGroup>();
        var tween = o.AddComponent<TweenColor>();
        tween.From = Color.White;
        tween.To = new Color(1, 0, 0);
        tween.Method = EaseMethod.Linear;
        // Setting the factor applies the blend at once, with no tick: halfway from white to red is
        // (1, 0.5, 0.5).
        tween.TweenFactor = 0.5f;
        Assert.Equal(new Color(1, 0.5f, 0.5f), sprite.Color);
        group.Alpha = 0.5f;
        // The group sits on the sprite's own object, so its alpha must reach that widget and not
        // only children.
        Assert.Equal(0.5f, sprite.FinalAlpha, 3);
    }

    private static (UiStaggeredTweens group, List<TweenScale> tweens) Group(Scenario scene, int members, float step)
    {
        var group = scene.Canvas.CreateChild("Panel").AddComponent<UiStaggeredTweens>();
        group.DelayStep = step;
        var tweens = new List<TweenScale>();
        for (int i = 0; i < members; i++)
        {
            var m = group.SceneObject.CreateChild("m" + i);
            var t = m.AddComponent<TweenScale>();
            t.Duration = 0.2f;
            // Left on, the tweens would start by themselves in the tick below, before Play is
            // called.
            t.Enabled = false;
            tweens.Add(t);
            group.Members.Add(m);
        }
        scene.Ticks(1);
        return (group, tweens);
    }

    [Fact]
    public void A_staggered_group_starts_members_in_order_a_step_apart_on_real_time_and_reports_once()
    {
        using var scene = Scenario.Ui();
        var (group, tweens) = Group(scene, 3, step: 0.1f);
        scene.World.Time.TimeScale = 0; // panels animate under the pause screen
        var started = new long[3];
        int done = 0;
        group.Play(forward: true, () => done++, resetFirst: true);
        for (int f = 0; f < 60; f++)
        {
            // Looked at before each tick, so a member enabled by Play itself is caught in the
            // first pass. Zero marks a member not yet seen running.
            for (int i = 0; i < 3; i++)
                if (started[i] == 0 && tweens[i].Enabled) started[i] = scene.World.Time.FrameCount;
            scene.Ticks(1);
        }
        Assert.True(started[0] < started[1] && started[1] < started[2], string.Join(",", started));
        Assert.InRange(started[2] - started[1], 5, 7); // 0.1 s at 60 frames a second
        // The last member starts at 0.2 s and runs 0.2 s, so the group is done after about 24 of
        // the 60 ticks.
        Assert.Equal(1, done);
        Assert.All(tweens, t => Assert.Equal(Vector3.One, t.Transform.LocalScale));
    }

    [Fact]
    public void Reversing_mid_run_stops_the_forward_run_and_plays_every_member_back_from_where_it_is()
    {
        using var scene = Scenario.Ui();
        var (group, tweens) = Group(scene, 3, step: 0.1f);
        int forwardDone = 0, reverseDone = 0;
        group.Play(true, () => forwardDone++, resetFirst: true);
        scene.Ticks(3); // only the first member has started
        float firstScale = tweens[0].Transform.LocalScale.X;
        // Strictly between the ends, so the reversal below truly happens in the middle of a run.
        Assert.InRange(firstScale, 0.01f, 0.99f);
        // No reset is asked for here, so the first member goes back from its present scale. The
        // forward callback must be dropped with its run.
        group.Play(false, () => reverseDone++);
        scene.Ticks(60);
        Assert.Equal(0, forwardDone);
        Assert.Equal(1, reverseDone);
        Assert.All(tweens, t => Assert.Equal(Vector3.Zero, t.Transform.LocalScale));
    }

    [Fact]
    public void With_no_delay_every_member_starts_in_the_same_frame()
    {
        using var scene = Scenario.Ui();
        var (group, tweens) = Group(scene, 4, step: 0);
        group.Play(true, resetFirst: true, lastFirst: true);
        // No tick separates Play from this check: with a step of 0 the members are enabled inside
        // the call, even with lastFirst set.
        Assert.All(tweens, t => Assert.True(t.Enabled));
    }
}
