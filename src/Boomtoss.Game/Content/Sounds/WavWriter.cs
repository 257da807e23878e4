/*
 * Writes the RIFF header, the format block and then the samples, in the fixed order WAV readers
 * expect. WriteFile opens the file and hands its stream to Write, which leaves the stream open for
 * its owner to close.
 */
using System.Text;
using Boomtoss.Engine.Audio;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Writes a clip as a 16-bit mono PCM WAV, for listening to and measuring the synthesised sounds.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static void Write(AudioClip clip, Stream stream)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format block, 8 for the data
        // header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * Channels * BitsPerSample / 8);
        writer.Write((short)(Channels * BitsPerSample / 8));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            // NaN and infinities become silence, and louder samples are held at full scale, so the
            // cast cannot overflow; -1 becomes -32767.
            var clamped = float.IsFinite(sample) ? Math.Clamp(sample, -1f, 1f) : 0f;
            writer.Write((short)Math.Round(clamped * short.MaxValue));
        }
    }

    public static void WriteFile(AudioClip clip, string path)
    {
        // A bare file name has no folder part, so there is nothing to create.
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using var stream = File.Create(path);
        Write(clip, stream);
    }
}
