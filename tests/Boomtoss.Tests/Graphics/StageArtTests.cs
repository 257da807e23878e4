using Boomtoss.Engine.Graphics;
using Boomtoss.Game.Content.Art;
using Boomtoss.Game.Play;
using Xunit;
using GameType = Boomtoss.Game.Play.GameplayDirector.GameType;

namespace Boomtoss.Tests.Graphics;

/// <summary>
/// The stages' backdrops are left out of the start's painting and painted when the player heads for them: the
/// pictures made from them must not notice, a picture painted again must be the same, and every level's stage
/// must be among those its level list makes ahead.
/// </summary>
public sealed class StageArtTests
{
    [Fact]
    public void The_start_hands_out_everything_but_the_stages_and_what_is_made_from_them_is_unchanged()
    {
        var handedOut = new List<Sprite>();
        var library = new SpriteLibrary();
        GameArt.BuildAll(library, new HashSet<string>(), s => { lock (handedOut) handedOut.Add(s); }, GameArt.PaintedForItsStage);

        var expected = GameArt.Names().Where(n => !GameArt.PaintedForItsStage(n)).ToHashSet();
        Assert.Equal(expected, handedOut.Select(s => s.Name).ToHashSet());
        Assert.Contains("bg/menu/near", expected); // the menu's own stage is made at start
        Assert.DoesNotContain("bg/ss2b/far", expected);
        // the season cards show their stage's hills: made from parts that were not handed out
        foreach (var card in new[] { "ui/season1", "ui/season2", "ui/season3", "ui/season4" })
            Assert.Equal(PaintedArt.Library.Value.Get(card)!.Image.Pixels, handedOut.Single(s => s.Name == card).Image.Pixels);
    }

    [Theory]
    [InlineData("bg/ss1/near")]
    [InlineData("bg/ss3b/far")]
    [InlineData("bg/puzzle/sky")]
    public void A_stage_picture_painted_on_its_own_is_the_one_painted_with_the_rest(string name)
    {
        var alone = GameArt.Paint(name)!;
        var withTheRest = PaintedArt.Library.Value.Get(name)!;
        Assert.Equal((withTheRest.Image.Width, withTheRest.Image.Height, withTheRest.PivotX, withTheRest.PivotY, withTheRest.PixelsPerUnit),
            (alone.Image.Width, alone.Image.Height, alone.PivotX, alone.PivotY, alone.PixelsPerUnit));
        Assert.Equal(withTheRest.Image.Pixels, alone.Image.Pixels);
    }

    [Fact]
    public void Every_level_stage_is_made_ahead_from_its_level_list_and_exists()
    {
        var names = GameArt.Names().ToHashSet();
        // (type, the season index the list sets, the seasons its levels borrow a stage from, levels)
        var lists = new (GameType Type, int SeasonIndex, int[] StageSeasons, int Levels)[]
        {
            (GameType.Pellor, 0, [1], 30), (GameType.Pellor, 1, [2], 30), (GameType.Pellor, 2, [3], 30), (GameType.Pellor, 3, [4], 30),
            (GameType.RuffWing, 4, [1, 2, 3, 4], 100), (GameType.Puzzle, 5, [1], 50),
        };
        foreach (var (type, seasonIndex, stageSeasons, levels) in lists)
        {
            var reachable = StageBackdrop.Reachable(type, seasonIndex).ToHashSet();
            foreach (var season in stageSeasons)
                for (int level = 1; level <= levels; level++)
                {
                    var stage = StageBackdrop.Art(type, season, level);
                    Assert.True(reachable.Contains(stage), $"{type} list {seasonIndex} does not make {stage} (level {level}) ahead");
                    foreach (var layer in StageBackdrop.Layers) Assert.Contains($"{stage}/{layer}", names);
                }
        }
    }
}
