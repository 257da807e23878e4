using Boomtoss.Desktop.Cli;
using Boomtoss.Desktop.Input;
using Boomtoss.Engine.Core;

namespace Boomtoss.Desktop.Hosting;

/// <summary>No window, no sound: a fixed 1/60 s a frame, as fast as the machine goes.</summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(GameWorld world, HostOptions options, ScriptPlayer? script, TextWriter stderr)
    {
        for (int frame = 1; options.Frames == null || frame <= options.Frames; frame++)
        {
            var shots = script?.Feed(frame, world.Input);
            world.Frame(FrameSeconds);
            // nobody listens, so what was asked to play is dropped rather than kept
            world.Audio.Pending.Clear();
            world.Audio.Stopped.Clear();
            if (shots != null)
                foreach (var s in shots) stderr.WriteLine($"frame {frame}: headless runs draw nothing, so screenshot {s} was not written");
            if (world.QuitRequested) break;
        }
        world.NotifyApplicationQuit();
        if (options.ScreenshotFile != null)
            stderr.WriteLine($"--screenshot: headless runs draw nothing, so {options.ScreenshotFile} was not written");
        return 0;
    }
}
