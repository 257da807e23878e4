using System.Text;
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds;
using Xunit;

namespace Boomtoss.Tests.Sounds;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_mono_wav_with_clamped_samples()
    {
        var clip = new AudioClip("test", [0f, 0.5f, -1f, 2f, float.NaN], 22050);
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        var bytes = stream.ToArray();

        Assert.Equal(44 + 5 * 2, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 28));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(10, BitConverter.ToInt32(bytes, 40));

        var samples = Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(bytes, 44 + i * 2)).ToArray();
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0 }, samples);
    }
}
