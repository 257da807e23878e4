using Boomtoss.Desktop.Audio;
using Boomtoss.Desktop.Cli;
using Boomtoss.Desktop.Input;
using Boomtoss.Engine.Core;

namespace Boomtoss.Desktop.Hosting;

/// <summary>No window, no sound (unless it is exported to a file): a fixed 1/60 s a frame, as fast as the machine goes.</summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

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
        for (int frame = 1; options.Frames == null || frame <= options.Frames; frame++)
        {
            var shots = script?.Feed(frame, world.Input);
            world.Frame(FrameSeconds);
            if (export != null) export.AfterFrame(world.Audio);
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
