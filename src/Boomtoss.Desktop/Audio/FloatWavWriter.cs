namespace Boomtoss.Desktop.Audio;

/// <summary>
/// Streams mono 32-bit float samples into a WAV file. Floats keep anything over full scale as it was, so a
/// measurement of the file shows overs instead of hiding them in clipped 16-bit values.
/// </summary>
public sealed class FloatWavWriter : IDisposable
{
    private readonly BinaryWriter writer;
    private long samples;

    public FloatWavWriter(string path, int sampleRate)
    {
        writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(0); // sizes are filled in on Dispose
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(18);
        writer.Write((short)3); // IEEE float
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 4);
        writer.Write((short)4);
        writer.Write((short)32);
        writer.Write((short)0); // no extension
        writer.Write("data"u8);
        writer.Write(0);
    }

    public void Write(ReadOnlySpan<float> block)
    {
        foreach (var s in block) writer.Write(s);
        samples += block.Length;
    }

    public void Dispose()
    {
        long data = samples * 4;
        writer.Seek(4, SeekOrigin.Begin);
        writer.Write((int)Math.Min(int.MaxValue, 38 + data));
        writer.Seek(42, SeekOrigin.Begin);
        writer.Write((int)Math.Min(int.MaxValue, data));
        writer.Dispose();
    }
}
