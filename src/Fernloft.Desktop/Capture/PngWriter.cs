/*
 * Builds a whole PNG in memory from raw RGBA bytes and can put it on disk. Encode checks the size,
 * then writes the signature and the IHDR, IDAT and IEND chunks in the order the format demands.
 * WriteChunk frames each chunk with its length and checksum, while Compress packs the pixels and
 * turns the rows top first. The lookup tables are filled once and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Fernloft.Desktop.Capture;

/// <summary>Writes 8-bit RGBA pictures as PNG files, taking rows bottom first as GL reads them back.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(ReadOnlySpan<byte> rgbaBottomFirst, int width, int height)
    {
        // A buffer longer than needed is accepted and its tail ignored: a 2x2 picture uses the
        // first 16 bytes.
        if (width <= 0 || height <= 0 || rgbaBottomFirst.Length < width * height * 4)
        {
            throw new ArgumentException($"Expected {width}x{height} RGBA pixels, got {rgbaBottomFirst.Length} bytes.");
        }
        using var file = new MemoryStream();
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(rgbaBottomFirst, width, height));
        WriteChunk(file, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    /// <summary>Writes the file through a temporary name, so a reader never sees half a picture.</summary>
    public static void Save(string path, ReadOnlySpan<byte> rgbaBottomFirst, int width, int height)
    {
        // Encoding comes first, so a wrong size throws before anything on disk is touched.
        var bytes = Encode(rgbaBottomFirst, width, height);
        var temp = path + ".part";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Runs one checksum over a and then b as if they were joined, which spares WriteChunk a joined
    /// copy of type and data.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b = default)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var x in a)
        {
            crc = CrcTable[(crc ^ x) & 0xFF] ^ (crc >> 8);
        }
        foreach (var x in b)
        {
            crc = CrcTable[(crc ^ x) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    private static byte[] Compress(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var stride = width * 4;
        using var packed = new MemoryStream();
        // The compressor must be closed before ToArray, because closing writes its last block and
        // trailing checksum; leaveOpen keeps the memory stream usable after that.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // PNG stores the top row first, so a picture of height 3 is written as rows 2, 1, 0,
            // each behind its own filter byte.
            for (var row = height - 1; row >= 0; row--)
            {
                z.WriteByte(0); // no filter
                z.Write(rgba.Slice(row * stride, stride));
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length, and the length counts the data
        // alone.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(type, data));
        file.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit of the index. For n = 128 seven plain shifts leave 1, and the
                // eighth gives 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
