/*
 * Checks that a data folder admits one game at a time, first with DataFolderLock inside this
 * process and then with the real executable against a lock the test holds. Disposing the lock is
 * what frees the folder.
 */
using Boomtoss.Engine.Storage;
using Boomtoss.Tests.Desktop;
using Xunit;

namespace Boomtoss.Tests.Reliability;

/// <summary>Two copies of the game on one data folder would each write back their own memory of the save.</summary>
public sealed class OneGamePerFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("boomtoss-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_lock_is_held_once_and_is_free_again_when_released()
    {
        using (var first = DataFolderLock.TryTake(folder, out _, out bool firstRefused))
        {
            Assert.NotNull(first);
            Assert.False(firstRefused);
            // Refused even within the same process, with a reason that names the folder.
            Assert.Null(DataFolderLock.TryTake(folder, out var why, out bool refused));
            Assert.True(refused);
            Assert.Contains(folder, why, StringComparison.Ordinal);
        }
        using var again = DataFolderLock.TryTake(folder, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_second_game_on_a_held_folder_says_so_in_one_line_exits_2_and_touches_nothing()
    {
        using var held = DataFolderLock.TryTake(folder, out _, out _);
        Assert.NotNull(held);

        // The test process holds the lock, so the child meets it from outside, as a second copy of
        // the game would.
        var (code, _, stderr) = HostProcess.Run(underXvfb: false, "--headless", "--frames", "5", "--data-dir", folder);

        Assert.True(code == 2, $"exit {code}\n{stderr}");
        Assert.Equal("error: another copy of Boomtoss is already using the data folder " + folder + "; close it first, or give this one its own --data-dir",
            stderr.Trim());
        // Only the lock file is there, so the refused game stopped before it created a save or a
        // log.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
