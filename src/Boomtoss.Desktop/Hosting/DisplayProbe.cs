using System.Runtime.InteropServices;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Asks the X server for a connection before the window is made: the windowing library, finding no display,
/// would print a warning and then crash the process instead of failing cleanly. The probe's connection stays
/// open until the window has opened: an X server whose last client leaves resets itself, and a window asked for
/// during that reset finds no display (and crashes).
/// </summary>
public static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private static IntPtr held;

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
            Release();
            held = handle;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library (libX11.so.6) is not installed, so no window can be opened; {hint}";
        }
    }

    /// <summary>Lets the probe's connection go, once the window holds its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }
}
