/*
 * Checks three parts of the desktop host without a window or the real system settings: where data
 * and cache folders go, how a mouse position maps to the canvas, and whether a route table means
 * there is a network. Each takes what it needs as arguments, such as the variable lookup, the home
 * folder or the table text, so results do not depend on the machine.
 */
using Boomtoss.Desktop.Hosting;
using Boomtoss.Desktop.Rendering;
using System.Numerics;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public class DataFoldersTests
{
    [Theory]
    [InlineData(null, null, "/home/ann/.local/share/boomtoss")]
    [InlineData(null, "", "/home/ann/.local/share/boomtoss")]
    [InlineData(null, "relative/data", "/home/ann/.local/share/boomtoss")]
    [InlineData(null, "/xdg/data", "/xdg/data/boomtoss")]
    [InlineData("/saves/here", "/xdg/data", "/saves/here")]
    public void Data_folder_follows_the_option_then_XDG_then_home(string? option, string? xdgData, string expected)
    {
        // The lookup answers for XDG_DATA_HOME alone. An empty or relative value counts as unset
        // and falls back to the home folder.
        var folder = DataFolders.Data(option, name => name == "XDG_DATA_HOME" ? xdgData : null, "/home/ann");
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_data_dir_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("rel/dir"), DataFolders.Data("rel/dir", _ => null, "/home/ann"));
    }

    [Theory]
    [InlineData(null, "/home/ann/.cache/boomtoss")]
    [InlineData("/xdg/cache", "/xdg/cache/boomtoss")]
    public void Cache_folder_follows_XDG_then_home(string? xdgCache, string expected)
    {
        Assert.Equal(expected, DataFolders.Cache(name => name == "XDG_CACHE_HOME" ? xdgCache : null, "/home/ann"));
    }

    /// <summary>
    /// In a 1000 by 1000 window the 1920 by 1080 canvas shrinks to 1000 by 562.5, leaving bars of
    /// (1000 - 562.5) / 2 = 218.75. A mouse at y 218.75 is therefore canvas y 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 0)]
    [InlineData(1280, 720, 1280, 720, 1920, 1080)]
    [InlineData(1000, 1000, 500, 500, 960, 540)] // bars above and below
    [InlineData(1000, 1000, 0, 218.75f, 0, 0)]
    [InlineData(2000, 500, 1000 - 444.4444f, 0, 0, 0)] // bars left and right
    public void The_mouse_maps_through_the_letterbox(float w, float h, float mx, float my, float cx, float cy)
    {
        var c = Letterbox.Fit(w, h).WindowToCanvas(new Vector2(mx, my));
        Assert.Equal(cx, c.X, 0.05f);
        Assert.Equal(cy, c.Y, 0.05f);
    }

    /// <summary>
    /// In the first table lo has destination zero and the up flag, yet the answer is false, so
    /// those two alone are not enough.
    /// </summary>
    [Theory]
    [InlineData("Iface\tDestination\tGateway \tFlags\nlo\t00000000\t00000000\t0001\neth0\t0000A8C0\t00000000\t0001\n", false)]
    [InlineData("Iface\tDestination\tGateway \tFlags\neth0\t00000000\t0100A8C0\t0003\n", true)]
    [InlineData("Iface\tDestination\tGateway \tFlags\neth0\t00000000\t0100A8C0\t0002\n", false)] // route not up
    [InlineData("", false)]
    public void Network_is_reachable_only_with_a_default_route_that_is_up(string table, bool expected)
    {
        Assert.Equal(expected, DefaultRouteWatcher.HasDefaultRoute(table));
    }
}
