using Boomtoss.Game.Content.Art;
using Xunit;

namespace Boomtoss.Tests.Graphics;

/// <summary>Writing the art set out for review, in its own class so that the files are written beside the other art tests.</summary>
[RunsLong(4)]
public sealed class GameArtDumpTests
{
    [Fact]
    public void DumpAll_writes_pngs_and_a_contact_sheet()
    {
        var folder = Path.Combine(Path.GetTempPath(), "boomtoss-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameArt.DumpAll(PaintedArt.Library.Value, folder);
            Assert.True(File.Exists(Path.Combine(folder, "contact_sheet.png")));
            Assert.True(File.Exists(Path.Combine(folder, "ui", "icon_pause.png")));
            var sheet = File.ReadAllBytes(Path.Combine(folder, "contact_sheet.png"));
            Assert.Equal(0x89, sheet[0]);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
