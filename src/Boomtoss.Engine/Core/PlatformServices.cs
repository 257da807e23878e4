namespace Boomtoss.Engine.Core;

/// <summary>
/// Operating-system services the game reaches (links, vibration, screenshots, folders, network state).
/// The desktop host fills them in; headless runs and tests record what was asked.
/// </summary>
public class PlatformServices
{
    /// <summary>
    /// Links asked for through the base <see cref="OpenUrl"/>, in order (what headless runs and tests check).
    /// </summary>
    public List<string> OpenedUrls { get; } = new();
    /// <summary>How many times the base <see cref="Vibrate"/> was asked for.</summary>
    public int Vibrations { get; private set; }
    /// <summary>Files handed over through the base <see cref="ShareFile"/>, in order.</summary>
    public List<string> SharedFiles { get; } = new();

    /// <summary>Folder for saves and logs.</summary>
    public string DataFolder { get; set; } = "";
    /// <summary>Folder for throw-away files such as a shared screenshot.</summary>
    public string CacheFolder { get; set; } = "";

    /// <summary>Opens a link in the system browser; the base only records it. Must not block the tick.</summary>
    public virtual void OpenUrl(string url) => OpenedUrls.Add(url);
    /// <summary>A short haptic buzz where the platform has one; the base only counts it.</summary>
    public virtual void Vibrate() => Vibrations++;
    /// <summary>Hands a file to the system's share facility (on the desktop: its opener).</summary>
    public virtual void ShareFile(string path) => SharedFiles.Add(path);
    /// <summary>Writes the last drawn frame to a PNG file; false when there is no display.</summary>
    public virtual bool CaptureScreenshot(string path) => false;
    /// <summary>Cheap cached reachability; never blocks.</summary>
    public virtual bool IsNetworkReachable => NetworkReachableOverride ?? false;
    /// <summary>
    /// Forces <see cref="IsNetworkReachable"/> when set (tests, scripted runs); null leaves it to the host (the base
    /// says unreachable).
    /// </summary>
    public bool? NetworkReachableOverride { get; set; }
}
