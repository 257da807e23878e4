using System.Diagnostics;
using System.Globalization;
using Boomtoss.Desktop.Hosting;
using Raylib_cs;

namespace Boomtoss.BareWindow;

/// <summary>
/// The reference for the window figures: a bare Raylib-cs window of the game's starting size (1280 x 720), which
/// draws one frame and reports how long after the process started that frame was shown. Then it blits one
/// full-screen 1920 x 1080 texture each frame, as fast as it can (as the game's measured runs draw, unpaced):
/// with --rss-at-ms T until T ms after its start, when it reports the memory it holds and where that lies (the
/// benchmark passes the moment the game read its own memory at the menu, so both are read at the same age);
/// with --frames N for N frames, reporting their intervals.
/// Usage: BareWindow [--rss-at-ms T] [--frames N]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        int frames = 0;
        double rssAtMs = 0;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], inv);
            else if (args[i] == "--rss-at-ms") rssAtMs = double.Parse(args[i + 1], inv);
        }
        var started = Process.GetCurrentProcess().StartTime;
        double SinceStart() => (DateTime.Now - started).TotalMilliseconds;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "BareWindow");
        if (!Raylib.IsWindowReady()) return 2;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine(string.Create(inv, $"first-frame-ms {SinceStart():F0}"));
        Console.WriteLine(string.Create(inv, $"rss-first-frame-mib {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:F0}"));

        var image = Raylib.GenImageGradientLinear(1920, 1080, 0, Color.SkyBlue, Color.DarkBlue);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        void Blit()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1920, 1080),
                new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
        }

        if (rssAtMs > 0)
        {
            int shown = 1;
            while (SinceStart() < rssAtMs && !Raylib.WindowShouldClose())
            {
                Blit();
                shown++;
            }
            Console.WriteLine(string.Create(inv, $"rss-mib {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:F0}"));
            Console.WriteLine(string.Create(inv, $"rss-at-ms {SinceStart():F0}"));
            Console.WriteLine(string.Create(inv, $"rss-frames {shown}"));
            foreach (var (part, kib) in ResidentMemoryParts.Read()) Console.WriteLine(string.Create(inv, $"rss-part {kib} {part}"));
        }
        if (frames > 0)
        {
            var intervals = new double[frames];
            long last = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
            {
                Blit();
                long now = Stopwatch.GetTimestamp();
                intervals[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
            }
            // the first frames pay for the driver warming up
            var steady = intervals.Skip(Math.Min(60, frames / 4)).OrderBy(x => x).ToArray();
            Console.WriteLine(string.Create(inv, $"frame-ms-median {steady[steady.Length / 2]:F2}"));
            Console.WriteLine(string.Create(inv, $"frame-ms-p95 {steady[(int)(steady.Length * 0.95)]:F2}"));
            Console.WriteLine(string.Create(inv, $"frame-ms-max {steady[^1]:F2}"));
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
