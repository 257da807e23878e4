using System.Globalization;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// "Is there a network?" answered from a cached value that a background timer refreshes every 30 seconds by
/// looking for a default route in /proc/net/route. Reading it never waits.
/// </summary>
public sealed class DefaultRouteWatcher : IDisposable
{
    private readonly Timer timer;
    private readonly string routeTable;
    private volatile bool reachable;

    public DefaultRouteWatcher(string routeTable = "/proc/net/route", TimeSpan? every = null)
    {
        this.routeTable = routeTable;
        timer = new Timer(_ => Refresh(), null, TimeSpan.Zero, every ?? TimeSpan.FromSeconds(30));
    }

    public bool IsReachable => reachable;

    private void Refresh()
    {
        try { reachable = HasDefaultRoute(File.ReadAllText(routeTable)); }
        catch (IOException) { reachable = false; }
        catch (UnauthorizedAccessException) { reachable = false; }
    }

    /// <summary>True when some interface other than loopback has destination 0.0.0.0 and is up.</summary>
    public static bool HasDefaultRoute(string table)
    {
        foreach (var line in table.Split('\n').Skip(1))
        {
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 4 || f[0] == "lo") continue;
            if (f[1] != "00000000") continue;
            if (int.TryParse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var flags) && (flags & 1) != 0) return true;
        }
        return false;
    }

    public void Dispose() => timer.Dispose();
}
