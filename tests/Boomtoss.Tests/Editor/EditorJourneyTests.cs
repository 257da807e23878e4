/*
 * Runs the game as a separate headless process and judges it by its exit code, its error output
 * and the files it leaves behind. Input comes from script files in the docs folder, which have to
 * fit the frame counts given here. Each test has its own temporary data folder, holding both the
 * levels and the settings database. The database is opened only after the process has ended.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Tests.Desktop;
using Xunit;
using Boomtoss.Tests.Levels;

namespace Boomtoss.Tests.Editor;

/// <summary>
/// The editor through the executable's real input: an empty field, a monster and a post from the palette,
/// saved, solved, and its plan watched to a win, all without leaving the game and without touching the saves.
/// </summary>
[RunsLong(2)]
public sealed class EditorJourneyTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-editor-journey-").FullName;

    [Fact]
    public void A_new_level_is_made_saved_solved_and_won_in_the_editor()
    {
        var script = Path.Combine(TestAssets.RepositoryRoot, "docs", "journey-editor.txt");
        // The script must get through placing, saving, solving and the play-test within these 1100
        // frames, or the messages checked below are missing.
        var (code, _, stderr) = HostProcess.Run(false, "--headless", "--frames", "1100", "--data-dir", temp, "--edit", "my/first", "--input", script);

        // The exit code is checked first, with the error output as the message, so that a crash is
        // reported as itself and not as a missing line.
        Assert.True(code == 0, stderr);
        Assert.Contains("editor: saved first.json", stderr);
        // A par of one or two is accepted, but the solver's plan must earn three stars.
        Assert.Matches(@"editor: solver: par [12], 3 stars", stderr);
        Assert.Contains("editor: play-test won", stderr);
        var saved = File.ReadAllText(Path.Combine(temp, "levels", "first.json"));
        Assert.Contains("\"kind\": \"enemy\"", saved);
        Assert.Contains("\"kind\": \"wood\"", saved);
        Assert.Contains("\"mode\": \"Pellor/0\"", saved);
        // the play-test's win paid nothing and unlocked nothing
        using var store = SqliteSettingsStore.Open(Path.Combine(temp, "settings.db"), new MemoryLog(), "test");
        // A win in the first level would show up under these keys; zero means that the play-test
        // kept its result out of the saves.
        Assert.Equal(0, store.GetInt("Season0StarLevel0"));
        Assert.Equal(0f, store.GetFloat("Coin"));
    }

    [Fact]
    public void The_editor_is_reached_from_the_settings_and_its_levels_are_listed()
    {
        var docs = Path.Combine(TestAssets.RepositoryRoot, "docs");
        // This run leaves its saves in the data folder, and the second run starts from them. Both
        // are given the same day, so no new day begins between them.
        var first = HostProcess.Run(false, "--headless", "--seed", "12345", "--today", "2027-01-03", "--frames", "1400", "--data-dir", temp, "--input", Path.Combine(docs, "journey-first-run.txt"));
        Assert.True(first.code == 0, first.stderr);
        var (code, _, stderr) = HostProcess.Run(false, "--headless", "--today", "2027-01-03", "--frames", "720", "--data-dir", temp, "--input", Path.Combine(docs, "journey-my-levels.txt"));

        Assert.True(code == 0, stderr);
        Assert.Contains("editor: saved level-1.json", stderr);
        var saved = File.ReadAllText(Path.Combine(temp, "levels", "level-1.json"));
        Assert.Contains("\"mode\": \"Pellor/1\"", saved);
        Assert.Contains("\"kind\": \"enemy\"", saved);
        using var store = SqliteSettingsStore.Open(Path.Combine(temp, "settings.db"), new MemoryLog(), "test");
        // The setting is read from the database after both runs, so it was really stored and not
        // just held in memory.
        Assert.Equal(1, store.GetInt("LevelEditor"));
    }

    /// <summary>
    /// The first target tries to climb out of the levels folder; the other two have the right form
    /// but name a Pellor group or level that is refused.
    /// </summary>
    [Theory]
    [InlineData("my/../../etc")]
    [InlineData("Pellor/9/1")]
    [InlineData("Pellor/0/999")]
    public void A_bad_edit_target_is_refused_with_exit_2(string target)
    {
        var (code, _, stderr) = HostProcess.Run(false, "--headless", "--frames", "5", "--data-dir", temp, "--edit", target);
        // Exit code 2 marks a refused argument, as distinct from a run that started and then
        // failed.
        Assert.Equal(2, code);
        Assert.Contains("edit", stderr);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
