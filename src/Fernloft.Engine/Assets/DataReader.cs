/*
 * Decodes primitive values from one section of a byte array, moving a single position forward
 * until the section's end. Each read takes its bytes through Take, which checks the bounds, and
 * the larger reads are built from the smaller ones. Values carry no type marks, so callers must
 * read in exactly the order the data was written. A read that fails may already have consumed its
 * length or first bytes, so the reader is not meant to be resumed after an exception.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Bounds-checked reading of what <see cref="DataWriter"/> wrote. Any read past the end, and any count
/// that could not fit in the bytes left, throws <see cref="BundleFormatException"/> before allocating.
/// </summary>
public class DataReader
{
    /// <summary>
    /// Throws on malformed bytes instead of substituting a replacement character; the text readers
    /// turn that exception into a BundleFormatException.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);
    private readonly byte[] _data;
    private readonly int _end;
    private int _position;

    public DataReader(byte[] data, int offset, int length)
    {
        // Subtracting avoids the overflow that offset + length could have. For 10 bytes and a
        // length of 12 the limit is -2, so even offset 0 is refused.
        if (offset < 0 || length < 0 || offset > data.Length - length)
        {
            throw new BundleFormatException("A section lies outside the file.");
        }
        _data = data;
        _position = offset;
        _end = offset + length;
    }

    public int Remaining => _end - _position;

    public bool AtEnd => _position >= _end;

    /// <summary>
    /// The span is a view of the array, not a copy, and the position moves only once the check has
    /// passed.
    /// </summary>
    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > _end - _position)
        {
            throw new BundleFormatException("Unexpected end of data.");
        }
        var span = new ReadOnlySpan<byte>(_data, _position, count);
        _position += count;
        return span;
    }

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool()
    {
        var b = ReadByte();
        return b switch
        {
            0 => false,
            1 => true,
            _ => throw new BundleFormatException("A flag holds neither 0 nor 1."),
        };
    }

    /// <summary>
    /// Seven bits per byte, lowest first, with the top bit set while more follow: 0xAC 0x02 gives
    /// 44 + (2 &lt;&lt; 7) = 300. The shift reaches 63 at the tenth byte, so an eleventh is never
    /// read.
    /// </summary>
    public ulong ReadVarUInt()
    {
        ulong result = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = ReadByte();
            result |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                return result;
            }
        }
        throw new BundleFormatException("A number runs on too long.");
    }

    public long ReadVarInt()
    {
        var raw = ReadVarUInt();
        // Undoes the zig-zag: the lowest bit holds the sign, so raw 4 gives 2 and raw 3 gives 1 ^
        // -1 = -2.
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    /// <summary>A count of items of at least <paramref name="minItemBytes"/> each, checked against the bytes left.</summary>
    public int ReadCount(int minItemBytes = 1)
    {
        var raw = ReadVarUInt();
        // The int.MaxValue test comes first so that the cast and the product stay within a long.
        // With 40 bytes left and 17 per item, 2 passes (34) and 3 is refused (51).
        if (raw > int.MaxValue || (long)raw * Math.Max(1, minItemBytes) > Remaining)
        {
            throw new BundleFormatException("A count is larger than the data left.");
        }
        return (int)raw;
    }

    public int ReadInt32()
    {
        var v = ReadVarInt();
        if (v < int.MinValue || v > int.MaxValue)
        {
            throw new BundleFormatException("A number is out of range.");
        }
        return (int)v;
    }

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public string? ReadString()
    {
        var raw = ReadVarUInt();
        if (raw == 0)
        {
            return null;
        }
        // The stored number is the byte length plus one, so 1 means empty text. Comparing as ulong
        // before the cast keeps a huge length from wrapping into a small int.
        if (raw - 1 > (ulong)Remaining)
        {
            throw new BundleFormatException("A text is longer than the data left.");
        }
        var bytes = Take((int)(raw - 1));
        try
        {
            // Short texts are decoded on the stack and handed to TextPool as characters; longer
            // ones get a string of their own.
            if (bytes.Length > TextPool.MaxChars)
            {
                return StrictUtf8.GetString(bytes);
            }
            // A UTF-8 text has no more characters than bytes.
            Span<char> chars = stackalloc char[TextPool.MaxChars];
            return TextPool.Get(chars[..StrictUtf8.GetChars(bytes, chars)]);
        }
        catch (DecoderFallbackException e)
        {
            throw new BundleFormatException("A text is not valid UTF-8.", e);
        }
    }

    /// <summary>Text that must be present.</summary>
    public string ReadName() => ReadString() ?? throw new BundleFormatException("A name is missing.");

    /// <summary>
    /// A name that must be present, decoded into <paramref name="buffer"/> when it fits (a UTF-8 name has
    /// no more characters than bytes), so a lookup by it needs no string of its own.
    /// </summary>
    internal ReadOnlySpan<char> ReadName(Span<char> buffer)
    {
        var raw = ReadVarUInt();
        if (raw == 0)
        {
            throw new BundleFormatException("A name is missing.");
        }
        if (raw - 1 > (ulong)Remaining)
        {
            throw new BundleFormatException("A text is longer than the data left.");
        }
        var bytes = Take((int)(raw - 1));
        try
        {
            // A name that fits is a slice of the caller's buffer, so it holds only until that
            // buffer is written again; a longer one is backed by a new string.
            return bytes.Length <= buffer.Length ? buffer[..StrictUtf8.GetChars(bytes, buffer)] : StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new BundleFormatException("A text is not valid UTF-8.", e);
        }
    }

    public byte[] ReadBytes()
    {
        var count = ReadCount();
        return Take(count).ToArray();
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the components are consumed in the order they were
    /// written. The same holds for the readers below.
    /// </summary>
    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Vector4 ReadVector4() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    public Color ReadColor() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());
}
