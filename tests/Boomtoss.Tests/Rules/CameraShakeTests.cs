/*
 * Checks how CameraShake moves the main camera and brings it back to rest. Each test builds a
 * gameplay scene and takes the component from CameraShake.Instance. In the first two tests,
 * setting ShouldShake starts a shake and the component clears it when the shake ends, so the same
 * flag serves as request and as state while game time is moved on with Ticks and Seconds.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Rules;

public sealed class CameraShakeTests
{
    [Fact]
    public void A_second_request_does_not_restart_the_shake_which_ends_at_rest()
    {
        using var play = Scenario.GameplayScene();
        var shake = CameraShake.Instance!;
        var cam = Camera.Main!.Transform;
        var rest = cam.LocalPosition;

        shake.ShouldShake = true;
        play.Ticks(1);
        Assert.NotEqual(rest, cam.LocalPosition);
        Assert.InRange(Vector3.Distance(rest, cam.LocalPosition), 0f, shake.Power);
        // Duration counts down from 1, so about 0.5 is left after this; a restart would set it
        // back to 1 and miss the range.
        play.Seconds(0.5f);
        shake.ShouldShake = true; // another explosion while shaking
        Assert.InRange(shake.Duration, 0.4f, 0.6f);

        // This brings the total just past 1 s. Had the second request restarted the shake, it
        // would run until about 1.5 s.
        play.Seconds(0.55f);
        Assert.False(shake.ShouldShake);
        Assert.Equal(rest, cam.LocalPosition);
        Assert.Equal(1f, shake.Duration);

        shake.ShouldShake = true; // the next explosion gets a full shake again
        play.Seconds(0.9f);
        Assert.True(shake.ShouldShake);
        play.Seconds(0.2f);
        Assert.False(shake.ShouldShake);
        Assert.Equal(rest, cam.LocalPosition);
    }

    [Fact]
    public void A_shake_ends_where_the_camera_was_when_it_began_or_where_a_pan_meanwhile_put_it()
    {
        using var play = Scenario.GameplayScene();
        var shake = CameraShake.Instance!;
        var cam = Camera.Main!.Transform;
        play.Ticks(1);

        cam.LocalPosition = new Vector3(0, 1.2f, 0); // a cannon level, zoomed out after the scene began
        shake.ShouldShake = true;
        play.Seconds(1.2f);
        Assert.False(shake.ShouldShake);
        Assert.Equal(new Vector3(0, 1.2f, 0), cam.LocalPosition);

        shake.ShouldShake = true;
        play.Seconds(0.3f);
        // The shake has to take this write as its new resting place instead of returning to (0,
        // 1.2, 0).
        cam.LocalPosition = new Vector3(5, 0, 0); // a pan writes the camera in the middle of the shake
        play.Seconds(1f);
        Assert.False(shake.ShouldShake);
        Assert.Equal(new Vector3(5, 0, 0), cam.LocalPosition);
    }

    [Fact]
    public void Only_the_first_shake_component_becomes_the_instance()
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        var first = CameraShake.Instance;

        new SceneObject(world, "Other camera").AddComponent<CameraShake>();
        play.Ticks(1);

        Assert.Same(first, CameraShake.Instance);
    }
}
