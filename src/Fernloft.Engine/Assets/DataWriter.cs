/*
 * Appends primitive values to a growing memory stream, in the form that the matching reads expect.
 * Nothing but the values and their lengths is stored, so the order of calls is the format, and
 * changing an encoding here means changing its reader too. Counts, integers and text lengths all
 * pass through WriteVarUInt, while floats and doubles take a fixed 4 and 8 bytes.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Assets;

/// <summary>Little-endian binary output with variable-length integers; the counterpart of <see cref="DataReader"/>.</summary>
public class DataWriter
{
    private readonly MemoryStream _stream = new();

    public int Length => (int)_stream.Length;

    /// <summary>
    /// Returns a copy, so writing may go on afterwards without changing it.
    /// </summary>
    public byte[] ToArray() => _stream.ToArray();

    public void WriteByte(byte value) => _stream.WriteByte(value);

    public void WriteBool(bool value) => _stream.WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>Zig-zag encoded, so small negative numbers stay short.</summary>
    public void WriteVarInt(long value) => WriteVarUInt((ulong)((value << 1) ^ (value >> 63)));

    public void WriteVarUInt(ulong value)
    {
        // Emits the low seven bits with the top bit set while more remain: 300 becomes 0xAC, then
        // 300 >> 7 = 2 as the last byte. Values below 128 take one byte.
        while (value >= 0x80)
        {
            _stream.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        _stream.WriteByte((byte)value);
    }

    public void WriteCount(int count) => WriteVarUInt((ulong)count);

    public void WriteFloat(float value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, value);
        _stream.Write(b);
    }

    public void WriteDouble(double value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(b, value);
        _stream.Write(b);
    }

    /// <summary>Null and empty differ: null is written as count 0, other text as its byte count plus one.</summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteCount(0);
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(value);
        // The extra one keeps 0 free for null: an empty text stores 1 and "ab" stores 3.
        WriteCount(bytes.Length + 1);
        _stream.Write(bytes);
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        // The plain length, without the extra one of WriteString; an empty span is the single byte
        // 0.
        WriteCount(bytes.Length);
        _stream.Write(bytes);
    }

    /// <summary>
    /// Stores no length, so whoever reads the bytes must know how many there are.
    /// </summary>
    public void WriteRaw(ReadOnlySpan<byte> bytes) => _stream.Write(bytes);

    public void WriteVector2(Vector2 v)
    {
        WriteFloat(v.X);
        WriteFloat(v.Y);
    }

    public void WriteVector3(Vector3 v)
    {
        WriteFloat(v.X);
        WriteFloat(v.Y);
        WriteFloat(v.Z);
    }

    public void WriteVector4(Vector4 v)
    {
        WriteFloat(v.X);
        WriteFloat(v.Y);
        WriteFloat(v.Z);
        WriteFloat(v.W);
    }

    public void WriteQuaternion(Quaternion q)
    {
        WriteFloat(q.X);
        WriteFloat(q.Y);
        WriteFloat(q.Z);
        WriteFloat(q.W);
    }

    public void WriteColor(Color c)
    {
        WriteFloat(c.R);
        WriteFloat(c.G);
        WriteFloat(c.B);
        WriteFloat(c.A);
    }
}
