using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Boomtoss.BareWindow;

/// <summary>
/// The reference for the window figures: a bare Raylib-cs window of the game's starting size. With no frames
/// asked it draws one frame and reports how long after the process started that frame was shown and the
/// memory it holds; with --frames N it blits one full-screen 1920 x 1080 texture each frame, as fast as it can,
/// and reports the frame intervals.
/// Usage: BareWindow [--frames N]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "BareWindow");
        if (!Raylib.IsWindowReady()) return 2;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        double firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"first-frame-ms {firstFrame:F0}"));
        Console.WriteLine(string.Create(inv, $"rss-mib {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:F0}"));
        if (frames > 0)
        {
            var image = Raylib.GenImageGradientLinear(1920, 1080, 0, Color.SkyBlue, Color.DarkBlue);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            var intervals = new double[frames];
            long last = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1920, 1080),
                    new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0, Color.White);
                Raylib.EndDrawing();
                long now = Stopwatch.GetTimestamp();
                intervals[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
            }
            Raylib.UnloadTexture(texture);
            // the first frames pay for the driver warming up
            var steady = intervals.Skip(Math.Min(60, frames / 4)).OrderBy(x => x).ToArray();
            Console.WriteLine(string.Create(inv, $"frame-ms-median {steady[steady.Length / 2]:F2}"));
            Console.WriteLine(string.Create(inv, $"frame-ms-p95 {steady[(int)(steady.Length * 0.95)]:F2}"));
            Console.WriteLine(string.Create(inv, $"frame-ms-max {steady[^1]:F2}"));
        }
        Raylib.CloseWindow();
        return 0;
    }
}
