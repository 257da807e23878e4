namespace Boomtoss.Engine.Core;

/// <summary>
/// Operating-system services the game reaches (links, vibration, screenshots, folders, network state).
/// The desktop host fills them in; headless runs and tests record what was asked.
/// </summary>
public class PlatformServices
{
    public List<string> OpenedUrls { get; } = new();
    public int Vibrations { get; private set; }
    public List<string> SharedFiles { get; } = new();

    /// <summary>Folder for saves and logs.</summary>
    public string DataFolder { get; set; } = "";
    /// <summary>Folder for throw-away files such as a shared screenshot.</summary>
    public string CacheFolder { get; set; } = "";

    public virtual void OpenUrl(string url) => OpenedUrls.Add(url);
    public virtual void Vibrate() => Vibrations++;
    /// <summary>Hands a file to the system's share facility (on the desktop: its opener).</summary>
    public virtual void ShareFile(string path) => SharedFiles.Add(path);
    /// <summary>Writes the last drawn frame to a PNG file; false when there is no display.</summary>
    public virtual bool CaptureScreenshot(string path) => false;
    /// <summary>Cheap cached reachability; never blocks.</summary>
    public virtual bool IsNetworkReachable => NetworkReachableOverride ?? false;
    public bool? NetworkReachableOverride { get; set; }
}
