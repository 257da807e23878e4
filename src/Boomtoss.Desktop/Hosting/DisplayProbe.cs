using System.Runtime.InteropServices;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Asks the X server for a connection before the window is made: the windowing library, finding no display,
/// would print a warning and then crash the process instead of failing cleanly.
/// </summary>
public static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a window can be opened; else the one line that says why not and what to do.</summary>
    public static string? WhyNoWindow(Func<string, string?> env)
    {
        const string hint = "run with --headless to play without a window";
        if (!OperatingSystem.IsLinux()) return null;
        var display = env("DISPLAY");
        if (string.IsNullOrEmpty(display)) return $"no display to open a window on (DISPLAY is not set); {hint}";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return $"the display {display} cannot be reached; {hint}";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library (libX11.so.6) is not installed, so no window can be opened; {hint}";
        }
    }
}
