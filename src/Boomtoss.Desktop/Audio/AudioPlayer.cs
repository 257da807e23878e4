using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Content.Sounds;
using Boomtoss.Game.Content.Templates;
using Raylib_cs;

namespace Boomtoss.Desktop.Audio;

/// <summary>
/// Plays the game's mix on the sound card: one float stream whose samples the device's own thread asks for, filled
/// by the <see cref="MixBus"/>. The frame loop only hands the bus what the world asked to hear.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    // a small device buffer keeps a click and its sound together; the device's thread refills it
    private const int BufferFrames = 512;
    private static MixBus? live;
    private readonly AudioStream stream;

    private readonly StreamFeeder feeder;

    private AudioPlayer(AudioStream stream, MixBus bus, StreamFeeder feeder)
    {
        this.stream = stream;
        Bus = bus;
        this.feeder = feeder;
    }

    public MixBus Bus { get; }

    public static unsafe AudioPlayer? TryOpen(ILog log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Warn("no audio device could be opened; the game runs silent");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(MixBus.SampleRate, 32, 1);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                log.Warn("the sound stream could not be opened; the game runs silent");
                Raylib.CloseAudioDevice();
                return null;
            }
            var feeder = new StreamFeeder();
            var bus = new MixBus(feeder: feeder);
            // every clip is measured for its gain on a worker, not on the frame that first plays it: the music first,
            // as the menu plays it at once
            ThreadPool.QueueUserWorkItem(_ =>
            {
                try
                {
                    foreach (var name in ClipLibrary.Music.Concat(SoundBank.ClipNames)) bus.GainOf(ClipLibrary.Get(name));
                }
                catch (Exception e)
                {
                    // the frame loop makes and measures them itself when first asked
                    log.Warn($"the music could not be prepared ahead ({e.Message})");
                }
            });
            Volatile.Write(ref live, bus);
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            return new AudioPlayer(stream, bus, feeder);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warn($"audio is unavailable ({e.Message}); the game runs silent");
        }
        return null;
    }

    /// <summary>Hands the bus what the world asked to start and stop this frame.</summary>
    public void Update(AudioLog audio) => Bus.Submit(audio);

    // called on the sound device's thread; it must never throw back into native code
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (Volatile.Read(ref live) is { } bus) bus.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            output.Clear();
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Volatile.Write(ref live, null);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        feeder.Dispose();
    }
}
