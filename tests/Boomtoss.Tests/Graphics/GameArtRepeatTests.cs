using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;
using Xunit;

namespace Boomtoss.Tests.Graphics;

/// <summary>A second painting of the whole set, in its own class so that it runs beside the first one.</summary>
[RunsLong(4)]
public sealed class GameArtRepeatTests
{
    [Fact]
    public void Painting_twice_gives_identical_pixels()
    {
        // Start-up art must not depend on thread timing or hidden random state.
        var again = new SpriteLibrary();
        GameArt.BuildAll(again);
        foreach (var name in new[] { "block/stone", "ground/season2", "monster/enm3", "ui/season4" })
            Assert.Equal(PaintedArt.Library.Value.Get(name)!.Image.Pixels, again.Get(name)!.Image.Pixels);
    }
}
