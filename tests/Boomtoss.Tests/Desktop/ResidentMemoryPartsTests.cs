/*
 * Checks how ResidentMemoryParts.Read turns an smaps listing into resident kilobytes grouped by
 * kind of memory. One test feeds it a hand-written listing through a temporary file, the other a
 * path that cannot be opened. Size and Anonymous lines are mixed in to show that Rss alone is
 * summed.
 */
using Boomtoss.Desktop.Hosting;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public class ResidentMemoryPartsTests
{
    [Fact]
    public void Mappings_are_summed_by_what_they_hold()
    {
        var maps = Path.GetTempFileName();
        try
        {
            File.WriteAllText(maps, string.Join('\n',
                "55d0c000-55d0d000 rw-p 00000000 00:00 0          [heap]",
                "Size:               4 kB",
                "Rss:             3000 kB",
                "7f00a000-7f00b000 rw-p 00000000 00:00 0 ",
                "Rss:             2048 kB",
                "Anonymous:       2048 kB",
                "7f00b000-7f00c000 r-xs 00000000 00:01 77         /memfd:doublemapper (deleted)",
                "Rss:              900 kB",
                "7f00c000-7f00d000 r-xs 00000000 00:01 77         /memfd:doublemapper (deleted)",
                "Rss:              300 kB",
                "7f00d000-7f00e000 r--p 00000000 08:01 12         /usr/lib/libLLVM.so.1",
                "Rss:             1500 kB",
                "7f00e000-7f00f000 r-xp 00001000 08:01 12         /usr/lib/libLLVM.so.1",
                "Rss:              600 kB",
                "7f00f000-7f010000 r--p 00000000 08:01 13         /opt/dotnet/System.Text.Json.dll",
                "Rss:              400 kB",
                "7f010000-7f011000 r--p 00000000 08:01 14         /opt/dotnet/System.Data.Common.dll",
                "Rss:              200 kB",
                "7ffd0000-7ffd1000 rw-p 00000000 00:00 0          [stack]",
                "Rss:              100 kB",
                "VmFlags: rd wr mr mw me gd ac"));
            var parts = ResidentMemoryParts.Read(maps);
            // The order counts too: largest first. The unnamed mapping and the stack make anon,
            // 2048 + 100 = 2148; the doublemapper mappings make compiled code, 900 + 300 = 1200;
            // both libLLVM mappings share one entry, 1500 + 600 = 2100; the two .dll files make
            // other files, 400 + 200 = 600.
            Assert.Equal(
                [("C heap", 3000L), ("anon", 2148L), ("/libLLVM.so.1", 2100L), ("compiled code", 1200L), ("other files", 600L)],
                parts);
        }
        finally { File.Delete(maps); }
    }

    /// <summary>
    /// The folder itself is missing, so the failed read has to come back as an empty result, not an
    /// exception.
    /// </summary>
    [Fact]
    public void An_unreadable_map_gives_no_parts()
    {
        Assert.Empty(ResidentMemoryParts.Read(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid(), "smaps")));
    }
}
