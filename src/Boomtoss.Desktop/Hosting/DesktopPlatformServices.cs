using System.Diagnostics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Desktop.Hosting;

/// <summary>The operating-system services on a Linux desktop: links and files go to xdg-open, screenshots to the renderer.</summary>
public sealed class DesktopPlatformServices : PlatformServices
{
    private readonly ILog log;
    private readonly DefaultRouteWatcher? network;

    public DesktopPlatformServices(ILog log, DefaultRouteWatcher? network)
    {
        this.log = log;
        this.network = network;
    }

    /// <summary>Set by the window host; headless runs leave it null and screenshots report false.</summary>
    public Func<string, bool>? Screenshot { get; set; }

    public override void OpenUrl(string url)
    {
        base.OpenUrl(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            log.Warn($"not opening '{url}': only http, https and mailto links are opened");
            return;
        }
        Launch(url);
    }

    public override void ShareFile(string path)
    {
        base.ShareFile(path);
        if (!File.Exists(path))
        {
            log.Warn($"share: {path} does not exist");
            return;
        }
        log.Info($"shared file is at {Path.GetFullPath(path)}");
        Launch(Path.GetFullPath(path));
    }

    public override bool CaptureScreenshot(string path) => Screenshot?.Invoke(path) ?? false;

    public override bool IsNetworkReachable => NetworkReachableOverride ?? network?.IsReachable ?? false;

    private void Launch(string argument)
    {
        try
        {
            // one argv element, never a shell: a link cannot smuggle in a command
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            info.ArgumentList.Add(argument);
            using var p = Process.Start(info);
            if (p == null) log.Warn($"xdg-open did not start for {argument}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"could not open {argument} (xdg-open: {e.Message})");
        }
    }
}
