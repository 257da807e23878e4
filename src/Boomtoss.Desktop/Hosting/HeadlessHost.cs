using Boomtoss.Desktop.Audio;
using Boomtoss.Desktop.Cli;
using Boomtoss.Desktop.Input;
using Boomtoss.Engine.Core;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// No window and no sound (unless it is exported to a file), as fast as the machine goes. The game advances in the same 1/60 s ticks as in the window;
/// with <c>--display-hz N</c> the ticks are grouped into the frames of a display at N Hz, as a window would run them.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = TimeState.TickSeconds;

    public static int Run(GameWorld world, HostOptions options, ScriptPlayer? script, TextWriter stderr)
    {
        AudioExport? export = null;
        if (options.ExportAudioFile != null)
        {
            try { export = new AudioExport(options.ExportAudioFile, FrameSeconds); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"error: --export-audio file {options.ExportAudioFile} cannot be written ({e.Message})");
                return 2;
            }
        }
        try
        {
            return Loop(world, options, script, stderr, export);
        }
        finally
        {
            if (export != null)
            {
                export.Dispose();
                foreach (var line in export.Report()) Console.Out.WriteLine(line);
            }
        }
    }

    private static int Loop(GameWorld world, HostOptions options, ScriptPlayer? script, TextWriter stderr, AudioExport? export)
    {
        var pacer = new TickPacer(options.DisplayHz ?? TickPacer.TicksPerSecond);
        long tick = 0;
        bool done = false;
        while (!done)
        {
            int ticks = pacer.NextFrame();
            for (int i = 0; i < ticks && !done; i++)
            {
                tick++;
                var shots = script?.Feed((int)tick, world.Input);
                world.Frame(FrameSeconds);
                export?.AfterFrame(world.Audio);
                // nobody listens, so what was asked to play is dropped rather than kept
                world.Audio.Pending.Clear();
                world.Audio.Stopped.Clear();
                if (shots != null)
                    foreach (var s in shots) stderr.WriteLine($"frame {tick}: headless runs draw nothing, so screenshot {s} was not written");
                done = world.QuitRequested || tick >= options.Frames;
            }
        }
        world.NotifyApplicationQuit();
        if (options.ScreenshotFile != null)
            stderr.WriteLine($"--screenshot: headless runs draw nothing, so {options.ScreenshotFile} was not written");
        return 0;
    }
}
