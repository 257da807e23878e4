using System.Buffers.Binary;
using System.IO.Compression;

namespace Boomtoss.Engine.Graphics;

/// <summary>Writes an <see cref="Image"/> as an 8-bit RGBA PNG (screenshots, UI dumps, the art contact sheet).</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>
    /// Writes the image to <paramref name="path"/>, creating its folder and replacing any file there. IO errors
    /// propagate.
    /// </summary>
    public static void Write(Image image, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        Write(image, file);
    }

    /// <summary>The PNG file's bytes, in memory.</summary>
    public static byte[] Encode(Image image)
    {
        using var memory = new MemoryStream();
        Write(image, memory);
        return memory.ToArray();
    }

    /// <summary>
    /// Writes the PNG to <paramref name="stream"/> from its current position; the stream is left open.
    /// </summary>
    public static void Write(Image image, Stream stream)
    {
        stream.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: truecolour with alpha
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(stream, "IHDR", header);

        WriteChunk(stream, "IDAT", CompressRows(image));
        WriteChunk(stream, "IEND", ReadOnlySpan<byte>.Empty);
    }

    private static byte[] CompressRows(Image image)
    {
        var stride = image.Width * 4;
        var row = new byte[stride + 1];
        // Starts as zeros, which the filter defines as the row above the first, so row 0 is stored
        // unchanged.
        var previous = new byte[stride];
        using var compressed = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this block must close
        // before the bytes are collected.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                var current = image.Pixels.AsSpan(y * stride, stride);
                // "Up" filter: art is mostly smooth vertically, so this shrinks files a lot for no real cost.
                row[0] = 2;
                // The cast keeps the low eight bits: 3 below 250 gives -247, stored as 9, and a
                // decoder gets 3 back from 250 + 9.
                for (var i = 0; i < stride; i++) row[i + 1] = (byte)(current[i] - previous[i]);
                zlib.Write(row);
                current.CopyTo(previous);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        stream.Write(typeBytes);
        stream.Write(data);
        // The checksum covers the type and the data but not the length.
        var crc = Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Start, typeBytes), data));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }
}
