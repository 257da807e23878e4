/*
 * Checks the PNG encoder by reading its output back with a small decoder written here, so that
 * encoder and test share only the CRC routine. That routine is first checked against a known
 * value. The round trip then goes through ReadChunks, which splits the file and verifies
 * checksums, and Decode, which unpacks the image data and undoes the row filters.
 */
using Xunit;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Boomtoss.Engine.Graphics;

namespace Boomtoss.Tests.Graphics;

public class PngWriterTests
{
    [Fact]
    public void Crc32_matches_the_standard_check_value() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));

    [Fact]
    public void Written_file_has_valid_chunks_and_decodes_to_the_same_pixels()
    {
        // Width and height differ so that swapped dimensions show up, and each channel follows its
        // own formula so that swapped channels do too.
        var image = new Image(7, 5);
        for (var y = 0; y < 5; y++)
        for (var x = 0; x < 7; x++)
            image.SetPixel(x, y, new Color32((byte)(x * 30), (byte)(y * 50), (byte)(x * y * 7), (byte)(255 - x * 10)));

        var bytes = PngWriter.Encode(image);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        var chunks = ReadChunks(bytes);
        // Exactly one IDAT is expected, which is why chunks[1] alone can be decoded as the whole
        // zlib stream.
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));

        var header = chunks[0].Data;
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Bit depth 8, colour type 6 (RGBA), then standard compression and filtering, and no
        // interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        var decoded = Decode(chunks[1].Data, 7, 5);
        Assert.Equal(image.Pixels, decoded);
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Skips the 8-byte signature.
        var at = 8;
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The stored length counts the data alone, while the checksum covers the 4 type bytes
            // as well.
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(Crc32.Compute(typeAndData), stored);
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            // Length, type and checksum take 4 bytes each, on top of the data.
            at += 12 + length;
        }
        return chunks;
    }

    /// <summary>
    /// Handles just what the test image needs: 8-bit RGBA without interlacing, and filters 0, 1 and
    /// 2. An encoder that starts using another filter makes it throw.
    /// </summary>
    private static byte[] Decode(byte[] idat, int width, int height)
    {
        using var zlib = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var data = raw.ToArray();
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Every row is led by one filter byte, so at width 7 a row takes 28 + 1 bytes.
            var filter = data[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var value = data[y * (stride + 1) + 1 + i];
                // Neighbours come from the rows already decoded, not from the raw data, so rows
                // and bytes must be handled in order. Outside the image they count as 0.
                var up = y > 0 ? pixels[(y - 1) * stride + i] : (byte)0;
                var left = i >= 4 ? pixels[y * stride + i - 4] : (byte)0;
                // The casts keep the sums modulo 256, as PNG filtering requires: 250 + 10 gives 4.
                pixels[y * stride + i] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    _ => throw new InvalidDataException($"filter {filter} not expected from our writer"),
                };
            }
        }
        return pixels;
    }
}
