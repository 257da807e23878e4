using Boomtoss.Desktop.Rendering;
using Boomtoss.Game.Content.Art;
using Xunit;

namespace Boomtoss.Tests.Graphics;

/// <summary>
/// The playing field's pictures and the backdrops are kept on the card only where the player can reach them: the
/// start hands out those asked for and no others, and each can be painted again on its own after it was let go,
/// looking as it did.
/// </summary>
public sealed class FieldArtTests
{
    [Fact]
    public void The_field_pictures_are_parts_and_the_menus_pictures_are_not_among_them()
    {
        var field = GameArt.Names().Where(GameArt.ShownOnlyOnTheField).ToList();
        var menuOnly = GameArt.Names().Where(GameArt.ShownOnlyOffTheField).ToList();
        Assert.Equal(["ui/logo", "ui/wheel"], menuOnly.Order());
        Assert.Contains("block/wood", field);
        Assert.Contains("monster/enm1/body", field);
        Assert.Contains("char/set1/head", field);
        foreach (var menu in new[] { "ui/icon_play", "ui/mode_pellor", "ui/season2", "char/set1/preview", "monster/enm1", "bg/menu/far", "bg/ss1/near" })
            Assert.DoesNotContain(menu, field);
        // the keeper paints a let-go picture again on its own: only parts (made from no other picture) can be
        var notParts = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(field.Concat(menuOnly), name =>
        {
            if (GameArt.Paint(name) == null) notParts.Add(name);
        });
        Assert.Empty(notParts);
    }

    [Theory]
    // a Pellor level keeps its season's floor, walls, monster and boss, and the first season's (props are made of them)
    [InlineData("Pellor", 2, 7, "ground/season3/tufts wall/season3 monster/enm3/body monster/boss3/body ground/season1 wall/season1 monster/boss/body",
        "ground/season2 wall/season4 monster/enm2/body monster/boss2/body monster/ruff/set1/body monster/puzzle/body")]
    // a cannon level stands on the floor of the season it borrows (levels 26-50: the second), without its walls
    [InlineData("RuffWing", 4, 30, "ground/season2 ground/season2/deep monster/ruff/set4/body monster/enm1/body monster/boss4/body cannon/base",
        "wall/season2 ground/season3 monster/enm2/body monster/puzzle/body")]
    [InlineData("Puzzle", 5, 3, "monster/puzzle/body ground/season1 prop/portal_in char/set2/head", "ground/season2/tufts monster/ruff/set1/body monster/enm4/body")]
    public void A_level_keeps_the_field_pictures_of_its_own_season_and_mode(string type, int season, int level, string kept, string left)
    {
        var pictures = Boomtoss.Desktop.Hosting.StageArtKeeper.FieldPicturesOf(Enum.Parse<Boomtoss.Game.Play.GameplayDirector.GameType>(type), season, level).ToHashSet();
        foreach (var name in kept.Split(' ')) Assert.True(pictures.Contains(name), $"{type} {season}/{level} lets go of {name}");
        foreach (var name in left.Split(' ')) Assert.False(pictures.Contains(name), $"{type} {season}/{level} keeps {name}");
    }

    [Fact]
    public void The_start_hands_out_the_field_pictures_asked_for_once_and_a_forgotten_one_is_painted_again_alike()
    {
        const string asked = "block/wood", notAsked = "prop/saw";
        var sprites = new PaintedSprites(new HashSet<string>(), asked: [asked, "bg/menu/far"]);
        var handedOut = new List<string>();
        // nothing asks for the others while the start paints; each ready picture is taken as the card would
        while (!sprites.Done || sprites.NextReady() != null)
        {
            if (sprites.NextReady() is { } name)
            {
                handedOut.Add(name);
                Assert.NotNull(sprites.Find(name));
            }
            else Thread.Sleep(5);
        }

        Assert.Single(handedOut, asked);
        Assert.Single(handedOut, "bg/menu/far");
        Assert.DoesNotContain(notAsked, handedOut);
        Assert.Contains("ui/icon_play", handedOut);
        // the backdrops come only when asked for, the menu's as well as the stages'
        Assert.DoesNotContain("bg/menu/near", handedOut);
        Assert.DoesNotContain(handedOut, GameArt.PaintedForItsStage);
        Assert.False(sprites.IsPending(notAsked));

        // let go, then drawn again: painted on its own, the same pixels as with the rest
        sprites.Forget(asked);
        var again = sprites.Find(asked)!;
        Assert.Equal(PaintedArt.Library.Value.Get(asked)!.Image.Pixels, again.Image.Pixels);
        // one that was never asked for comes the same way when something draws it after all
        Assert.Equal(PaintedArt.Library.Value.Get(notAsked)!.Image.Pixels, sprites.Find(notAsked)!.Image.Pixels);
    }
}
