/*
 * Decodes a PNG in memory so that tests can look at single pixels. Read checks the signature,
 * walks the chunks, gathers the compressed data, inflates it and strips the filter byte from each
 * row; At then looks a pixel up. Anything outside the one supported form fails an assert.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Fernloft.Desktop.Tests;

/// <summary>Reads the unfiltered 8-bit RGBA PNG files the host writes, checking every chunk's CRC.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgbaTopFirst)
    {
        Width = width;
        Height = height;
        Pixels = rgbaTopFirst;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, top row first as PNG stores it.</summary>
    public byte[] Pixels { get; }

    public (byte R, byte G, byte B, byte A) At(int x, int yFromTop)
    {
        // In an image 2 wide, the pixel at (1, 1) starts at byte (1 × 2 + 1) × 4 = 12.
        var i = ((yFromTop * Width) + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public static PngImage Read(byte[] file)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, file[..8]);
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        var at = 8;
        while (at < file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            // The checksum covers the chunk's type and data but not its length.
            Assert.Equal(Capture.PngWriter.Crc32(file.AsSpan(at + 4, 4), data), BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)));
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // In order: 8 bits per channel, colour type 6 (RGBA), then the standard
                // compression, the standard filter method and no interlacing.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, data[8..].ToArray());
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks form a single zlib stream, so they are joined before inflating.
                packed.Write(data);
            }
            at += 12 + length;
        }
        packed.Position = 0;
        using var z = new ZLibStream(packed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row has one filter byte in front: 2 pixels give 9 bytes, and two such rows 18.
        var stride = (width * 4) + 1;
        Assert.Equal(stride * height, rows.Length);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            Assert.Equal(0, rows[y * stride]);
            Array.Copy(rows, (y * stride) + 1, pixels, y * width * 4, width * 4);
        }
        return new PngImage(width, height, pixels);
    }
}
