using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Levels;

/// <summary>A level's own ground is drawn where it stands, so the player and monsters are seen on it.</summary>
public sealed class GroundPropTests
{
    [Theory]
    [InlineData("Puzzle/5/1")]
    [InlineData("RuffWing/4/1")]
    public void The_ground_strip_covers_the_ground_box(string level)
    {
        var library = Graphics.PaintedArt.Library.Value;
        using var play = Scenario.OnLevel(level, s => s.SetInt("TutRuff1", 1));
        play.Ticks(2);
        var box = play.Level.SceneObject.GetComponentsInChildren<BoxCollider2D>().First(c => c.SceneObject.Name == "Ground");
        var ground = box.SceneObject;
        float boxTop = ground.Transform.Position.Y + box.Size.Y / 2;

        var strip = ground.GetComponentsInChildren<SpriteRenderer>().Single(r => r.Enabled && r.Sprite.Length > 0);
        var sprite = library.Get(strip.Sprite)!;
        // the picture's pivot is measured down from its top edge
        float drawnTop = strip.Transform.Position.Y + sprite.PivotY * strip.Size.Y;
        Assert.Equal(boxTop, drawnTop, 0.02f);
        Assert.Equal(box.Size.Y, strip.Size.Y, 0.02f);
    }
}
