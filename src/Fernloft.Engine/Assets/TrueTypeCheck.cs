/*
 * Walks a font from the outside in, each step relying on the one before. Directory proves that
 * every listed table lies within the data and matches its checksum, Verify then makes sure the
 * required tables exist and are long enough for the header fields it reads, and CheckLocations
 * uses those fields to test the glyph offsets. All numbers in the data are big-endian. The first
 * failure throws, and nothing is returned or changed on success.
 */
using System.Buffers.Binary;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Checks TrueType bytes before the rasteriser, which follows offsets without bounds checks, reads them:
/// every table lies inside the data and matches its checksum, the tables it needs are present, and the
/// glyph locations and metrics stay inside their tables. Throws <see cref="BundleFormatException"/>.
/// </summary>
internal static class TrueTypeCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleVersion = 0x74727565; // "true"
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp"];

    public static void Verify(byte[] data, string name)
    {
        var tables = Directory(data, name);
        foreach (var tag in Required)
        {
            if (!tables.ContainsKey(tag))
            {
                throw Fault(name, $"lacks its '{tag}' table");
            }
        }
        var head = tables["head"];
        var maxp = tables["maxp"];
        var hhea = tables["hhea"];
        // These lengths cover the furthest fields read below: two bytes at 50 in head, at 4 in
        // maxp and at 34 in hhea.
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36)
        {
            throw Fault(name, "has a header table that is too short");
        }
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(head.Offset + 50));
        if (longOffsets is not (0 or 1))
        {
            throw Fault(name, "has an unknown glyph location format");
        }
        var glyphs = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(maxp.Offset + 4));
        CheckLocations(data, tables["loca"], tables["glyf"], glyphs, longOffsets == 1, name);
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hhea.Offset + 34));
        // Full metrics take 4 bytes and each remaining glyph only 2: 100 glyphs with 40 full
        // metrics need 160 + 120 = 280 bytes. Checking metrics against glyphs first keeps the
        // second term from going negative.
        if (metrics < 1 || metrics > glyphs || tables["hmtx"].Length < (4 * metrics) + (2 * (glyphs - metrics)))
        {
            throw Fault(name, "has horizontal metrics that do not cover its glyphs");
        }
    }

    private static Dictionary<string, (int Offset, int Length)> Directory(byte[] data, string name)
    {
        if (data.Length < 12)
        {
            throw Fault(name, "is too short");
        }
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (TrueTypeVersion or AppleVersion))
        {
            throw Fault(name, "is not a TrueType font");
        }
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        // A 12-byte header is followed by 16 bytes per table, so 10 tables need 172 bytes. Passing
        // this lets the loop slice entries freely.
        if (12L + (16L * count) > data.Length)
        {
            throw Fault(name, "has a table directory past its end");
        }
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var entry = data.AsSpan(12 + (16 * i), 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            var sum = BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            // Adding as 64-bit keeps two large 32-bit values from wrapping to a small sum. Once
            // this holds, both also fit the int casts below.
            if ((ulong)offset + length > (ulong)data.Length)
            {
                throw Fault(name, $"has its '{tag}' table past its end");
            }
            if (Checksum(data, (int)offset, (int)length, tag == "head") != sum)
            {
                throw Fault(name, $"has a damaged '{tag}' table");
            }
            // If a tag is listed twice the later entry wins; both have passed the checks above.
            tables[tag] = ((int)offset, (int)length);
        }
        return tables;
    }

    /// <summary>The sum of the table as big-endian words, zero padded; the head table's adjustment word counts as zero.</summary>
    private static uint Checksum(byte[] data, int offset, int length, bool isHead)
    {
        uint sum = 0;
        for (var at = 0; at < length; at += 4)
        {
            uint word = 0;
            for (var b = 0; b < 4; b++)
            {
                // Bytes past the end count as zero: for a length of 6, the second word is made of
                // bytes 4 and 5 and two zeros.
                word = (word << 8) | (at + b < length ? data[offset + at + b] : 0u);
            }
            // Bytes 8 to 11 of head hold an adjustment worked out from the whole font, so they
            // cannot be part of the table's own sum.
            if (!(isHead && at == 8))
            {
                sum = unchecked(sum + word);
            }
        }
        return sum;
    }

    private static void CheckLocations(byte[] data, (int Offset, int Length) loca, (int Offset, int Length) glyf, int glyphs, bool longOffsets, string name)
    {
        var size = longOffsets ? 4 : 2;
        // One more location than glyphs is needed, because a glyph runs from its own entry to the
        // next. Three glyphs in the short format take 8 bytes.
        if (loca.Length < (glyphs + 1) * size)
        {
            throw Fault(name, "has fewer glyph locations than glyphs");
        }
        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            var at = data.AsSpan(loca.Offset + (i * size));
            // The short format stores half the real offset, so 50 means byte 100.
            long location = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt16BigEndian(at) * 2L;
            // Locations may repeat, which marks a glyph without an outline, but may not fall or
            // pass the end of glyf.
            if (location < previous || location > glyf.Length)
            {
                throw Fault(name, "has a glyph outside its outlines");
            }
            previous = location;
        }
    }

    private static BundleFormatException Fault(string name, string what) => new($"Font '{name}' {what}.");
}
