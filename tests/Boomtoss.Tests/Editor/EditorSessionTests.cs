/*
 * Exercises the editor without a screen: parsing and writing a level, editing it through a
 * session, and saving to and reloading from a temporary folder. Most tests start from the same
 * small level of one wood block, one player and one enemy, and call the session as the editor's
 * input would. An edit that changes the level becomes one step of history, and a reload from disk
 * counts as such a step. The last tests cover level names, the play-test's settings store and the
 * solver's warning.
 */
using System.Numerics;
using Boomtoss.Game.Editor;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Levels;
using Xunit;

namespace Boomtoss.Tests.Editor;

/// <summary>The editor's model: the file round trip, the edits, their history, saving and the reload from disk.</summary>
public sealed class EditorSessionTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-editor-").FullName;

    /// <summary>
    /// The session gets a path in the temporary folder, but no file exists there until a test
    /// saves.
    /// </summary>
    private EditorSession Open(string json, string name = "level.json")
    {
        Assert.True(EditableLevel.TryParse(json, out var level, out var error), error);
        return new EditorSession(level!, Path.Combine(temp, name), GameplayDirector.GameType.Pellor, 0, 1);
    }

    private const string Small = """
        { "title": "T", "idea": "I", "keyMechanic": "blast", "props": [ { "kind": "wood", "x": 1, "y": -3.7, "w": 1, "h": 1, "sprite": "block/wood" } ],
          "spawners": [ { "kind": "player", "x": -6.2, "y": -3.4 }, { "kind": "enemy", "x": 4, "y": -3.6, "delay": 0.8 } ] }
        """;

    [Fact]
    public void Every_shipped_level_survives_the_round_trip_with_its_values()
    {
        var root = Path.Combine(TestAssets.Folder, "levels");
        int checkedCount = 0;
        // Plan files lie beside the levels with the same extension but are not levels, so they are
        // left out.
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Where(f => !f.EndsWith(".plan.json", StringComparison.Ordinal)))
        {
            var text = File.ReadAllText(file);
            Assert.True(EditableLevel.TryParse(text, out var level, out var error), error);
            var before = LevelDefinition.Parse("x", file, text);
            // Both texts go through the game's own parser, so what is compared is what the game
            // would load, not the layout of the JSON.
            var after = LevelDefinition.Parse("x", file, level!.ToJson());
            Assert.Equal(before.Title, after.Title);
            // Sequences are compared in order, so a round trip that reordered the props would fail
            // too.
            Assert.Equal(before.Props.Select(p => (p.Kind, p.Position)), after.Props.Select(p => (p.Kind, p.Position)));
            Assert.Equal(before.Spawners.Select(p => (p.Kind, p.Position)), after.Spawners.Select(p => (p.Kind, p.Position)));
            checkedCount++;
        }
        // Guards against a wrong folder or filter, with which the loop would pass without checking
        // anything.
        Assert.True(checkedCount >= 60);
    }

    [Fact]
    public void Edits_snap_keep_the_player_and_undo_redo_step_by_step()
    {
        var s = Open(Small);
        var placed = s.Place("stone", new Vector2(2.13f, 0.9f))!;
        // Positions snap to quarters: 2.13 is nearest to 2.25, and 0.9 is nearest to 1.
        Assert.Equal(new Vector2(2.25f, 1f), placed.Position);

        s.BeginDrag(new Vector2(2.25f, 1f));
        // The drag moves the stone by (1.05, 0.1), to (3.3, 1.1), which snaps to (3.25, 1).
        s.DragTo(new Vector2(3.3f, 1.1f));
        s.EndDrag();
        Assert.Equal(new Vector2(3.25f, 1f), placed.Position);

        s.DuplicateSelection();
        Assert.Equal(2, s.Level.Items.Count(i => i.Kind == "stone"));

        // the one player cannot be deleted or doubled; placing it again moves it
        s.Select(s.Level.Items.First(i => i.Kind == "player"), add: false);
        s.DeleteSelection();
        s.DuplicateSelection();
        s.Place("player", new Vector2(-5, -3.5f));
        Assert.Single(s.Level.Items, i => i.Kind == "player");
        Assert.Equal(new Vector2(-5, -3.5f), s.Level.Items.First(i => i.Kind == "player").Position);

        // The history holds four steps: place, drag, duplicate and the player's move. The refused
        // delete and duplicate added none, so two undos take back the player's move and the second
        // stone, and the third takes back the drag.
        s.Undo();
        s.Undo();
        Assert.Single(s.Level.Items, i => i.Kind == "stone");
        s.Undo();
        // The stone is looked up again in the level, since an undo may put other item objects in
        // place of the earlier ones.
        Assert.Equal(new Vector2(2.25f, 1f), s.Level.Items.First(i => i.Kind == "stone").Position);
        s.Redo();
        Assert.Equal(new Vector2(3.25f, 1f), s.Level.Items.First(i => i.Kind == "stone").Position);
        // unknown fields and the order of the file survive the edits
        Assert.Contains("\"keyMechanic\": \"blast\"", s.Level.ToJson());
        Assert.Contains("\"sprite\": \"block/wood\"", s.Level.ToJson());
    }

    [Fact]
    public void Values_keep_to_their_ranges_and_choices_cycle()
    {
        var s = Open(Small);
        var barrel = s.Place("barrel", Vector2.Zero)!;
        var type = barrel.Catalog!.Fields.First(f => f.Name == "type");
        s.StepField(barrel, type, +1);
        Assert.Equal("horizontal", barrel.Text("type"));
        // The first step back returns to the starting type; the second goes below the first choice
        // and wraps round to the last.
        s.StepField(barrel, type, -1);
        s.StepField(barrel, type, -1);
        Assert.Equal("rocket", barrel.Text("type"));

        var wood = s.Level.Items.First(i => i.Kind == "wood");
        var width = wood.Catalog!.Fields.First(f => f.Name == "w");
        // Many more steps than the width needs to reach its minimum, so the rest must leave it
        // there.
        for (int i = 0; i < 400; i++) s.StepField(wood, width, -1);
        Assert.Equal(width.Min, wood.Number("w"), 3);
        s.ScaleSelection(1000);
        var stone = s.Place("stone", Vector2.One)!;
        // The newly placed stone is the selection, and a factor of 1000 drives each side into its
        // own limit, 26 wide and 14 high.
        s.ScaleSelection(1000);
        Assert.Equal(26f, stone.Number("w"), 3);
        Assert.Equal(14f, stone.Number("h"), 3);
    }

    [Fact]
    public void A_box_selects_centres_inside_it_and_shift_adds()
    {
        var s = Open(Small);
        // The box covers x from 0 to 5 and y from -5 to 0. Wood at (1, -3.7) and the enemy at (4,
        // -3.6) lie inside, the player at x = -6.2 does not.
        s.SelectBox(new Vector2(0, -5), new Vector2(5, 0), add: false);
        Assert.Equal(new[] { "wood", "enemy" }, s.Selection.Select(i => i.Kind));
        s.SelectBox(new Vector2(-7, -5), new Vector2(-6, 0), add: true);
        Assert.Equal(3, s.Selection.Count);
        // The point is 0.2 off the enemy's centre on both axes, so a pick works on an area and not
        // just on the exact position.
        Assert.Equal("enemy", s.Pick(new Vector2(4.2f, -3.4f))?.Kind);
        Assert.Null(s.Pick(new Vector2(0, 4)));
    }

    [Fact]
    public void A_refused_level_is_not_written_and_a_good_one_is_written_whole()
    {
        var s = Open(Small);
        s.Select(s.Level.Items.First(i => i.Kind == "enemy"), add: false);
        s.DeleteSelection();
        // A level without an enemy is refused before anything is written, and the status names
        // what is missing.
        Assert.False(s.Save());
        Assert.Contains("enemy", s.Status);
        Assert.False(File.Exists(s.File));

        s.Undo();
        Assert.True(s.Save(), s.Status);
        Assert.False(s.Dirty);
        // Files with this ending must not be left behind once a save has succeeded.
        Assert.Empty(Directory.GetFiles(temp, "*.saving"));
        LevelDefinition.Parse("Level/Season1/level1", s.File, File.ReadAllText(s.File));
    }

    [Fact]
    public void A_file_changed_on_disk_reloads_in_place_one_undo_away()
    {
        var s = Open(Small);
        Assert.True(s.Save());
        // This relies on how the session writes numbers and spaces; if the text did not match,
        // nothing would change and the check for 5 would fail.
        var changed = File.ReadAllText(s.File).Replace("\"x\": 4,", "\"x\": 5,");
        File.WriteAllText(s.File, changed);
        // Moves the time stamp clearly forward, because two writes in quick succession could
        // otherwise carry the same time.
        File.SetLastWriteTimeUtc(s.File, File.GetLastWriteTimeUtc(s.File).AddSeconds(2));
        Assert.True(s.ReloadIfChangedOnDisk());
        Assert.Equal(5f, s.Level.Items.First(i => i.Kind == "enemy").Number("x"));
        // The change has already been taken in, so asking again must not reload or add a second
        // step of history.
        Assert.False(s.ReloadIfChangedOnDisk());
        s.Undo();
        Assert.Equal(4f, s.Level.Items.First(i => i.Kind == "enemy").Number("x"));

        // a broken change on disk is reported and leaves the level as it is
        File.WriteAllText(s.File, "{ not json");
        // Four seconds, to be later than the stamp already moved ahead by two.
        File.SetLastWriteTimeUtc(s.File, File.GetLastWriteTimeUtc(s.File).AddSeconds(4));
        Assert.False(s.ReloadIfChangedOnDisk());
        Assert.Contains("cannot be read", s.Status);
        Assert.Equal(4f, s.Level.Items.First(i => i.Kind == "enemy").Number("x"));
    }

    [Theory]
    [InlineData("my-level_1", true)]
    [InlineData("../escape", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    [InlineData("level.json", false)]
    [InlineData("with space", false)]
    public void Own_level_names_cannot_leave_their_folder(string name, bool valid)
    {
        // Dots, slashes, spaces and an empty name are refused; hyphens, underscores, letters and
        // digits pass.
        Assert.Equal(valid, MyLevelsFolder.IsValidName(name));
        var folder = new MyLevelsFolder(temp);
        if (valid) Assert.Equal(Path.Combine(temp, "levels", name + ".json"), folder.FileFor(name));
        else Assert.Throws<ArgumentException>(() => folder.FileFor(name));
    }

    [Fact]
    public void A_play_test_store_reads_the_player_saves_and_keeps_its_writes_to_itself()
    {
        using var player = new Boomtoss.Engine.Storage.MemorySettingsStore();
        player.SetInt("Coin", 500);
        using var overlay = new Boomtoss.Engine.Storage.OverlaySettingsStore(player);
        Assert.Equal(500, overlay.GetInt("Coin"));
        overlay.SetInt("Coin", 900);
        overlay.SetInt("Season0StarLevel0", 3);
        // Once written, the overlay's own value hides the player's 500, which stays as it was
        // underneath.
        Assert.Equal(900, overlay.GetInt("Coin"));
        Assert.Equal(500, player.GetInt("Coin"));
        Assert.False(player.HasKey("Season0StarLevel0"));
    }

    [Fact]
    public void The_solver_warns_when_the_level_does_not_open_at_rest()
    {
        // the second monster stands on spikes: it dies before the first throw
        var s = Open(Small.Replace("\"props\": [", "\"props\": [ { \"kind\": \"spike\", \"x\": 0, \"y\": -4.05, \"w\": 2, \"h\": 0.3 },")
            .Replace("\"delay\": 0.8 } ]", "\"delay\": 0.8 }, { \"kind\": \"enemy\", \"x\": 0, \"y\": -3.5 } ]"));
        // Run inline, the job has finished when Start returns, so the test needs no waiting.
        var job = EditorSolverJob.Start(s, TestAssets.Folder, inline: true);
        Assert.True(job.Done);
        Assert.NotNull(job.Warning);
        Assert.Contains("does not open at rest", job.Warning);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
