/*
 * Checks FloatWavWriter byte by byte: two blocks of different length are written, the writer is
 * disposed, and the finished file is compared with the header fields and samples expected of a
 * 32-bit float mono WAV.
 */
using System.Text;
using Boomtoss.Desktop.Audio;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_a_float_mono_wav_whose_sizes_count_every_block_and_whose_overs_survive()
    {
        var path = Path.Combine(Path.GetTempPath(), $"boomtoss-wav-{Guid.NewGuid():N}.wav");
        try
        {
            using (var writer = new FloatWavWriter(path, 22050))
            {
                writer.Write([0f, 0.5f, -1f]);
                writer.Write([2f, -3.5f]);
            }
            var bytes = File.ReadAllBytes(path);

            // The header takes 46 bytes because the fmt chunk is 18 long: 12 + 8 + 18 + 8. Five
            // samples of 4 bytes follow, 66 in all, so the RIFF size at offset 4 is 58.
            Assert.Equal(46 + 5 * 4, bytes.Length);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal(3, BitConverter.ToInt16(bytes, 20)); // IEEE float
            Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(22050 * 4, BitConverter.ToInt32(bytes, 28));
            Assert.Equal(32, BitConverter.ToInt16(bytes, 34));
            Assert.Equal("data", Encoding.ASCII.GetString(bytes, 38, 4));
            Assert.Equal(20, BitConverter.ToInt32(bytes, 42));

            // Values beyond 1 must come back exactly: 2 and -3.5 would show any clipping on the
            // way to the file.
            var samples = Enumerable.Range(0, 5).Select(i => BitConverter.ToSingle(bytes, 46 + i * 4)).ToArray();
            Assert.Equal(new[] { 0f, 0.5f, -1f, 2f, -3.5f }, samples);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
