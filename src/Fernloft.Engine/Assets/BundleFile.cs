using System.Buffers.Binary;
using System.Security.Cryptography;
using K4os.Compression.LZ4;

namespace Fernloft.Engine.Assets;

/// <summary>
/// The outer layout of a bundle file: a four-byte mark, a version, the stored and the decoded payload
/// lengths and a SHA-256 of the stored bytes, then the payload compressed as one LZ4 block. Opening checks
/// the header and the checksum before anything is decoded, so truncation and damage fail there, and the
/// block must decode to exactly the length the header gives.
/// </summary>
internal static class BundleFile
{
    public const ushort Version = 2;
    public const int HeaderSize = 4 + 2 + 2 + 4 + 4 + 32;

    // An LZ4 block never expands a byte into more than 255, so a larger claim is a lie, not a bundle.
    private const long MaxExpansion = 255;
    private static readonly byte[] Mark = "FLBD"u8.ToArray();

    /// <summary>The file for a payload: compressed at the codec's high level, which costs only build time.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> payload)
    {
        var packed = new byte[LZ4Codec.MaximumOutputSize(payload.Length)];
        var stored = payload.Length == 0 ? 0 : LZ4Codec.Encode(payload, packed, LZ4Level.L09_HC);
        if (stored < 0)
        {
            throw new InvalidOperationException("The bundle's payload could not be compressed.");
        }
        var file = new byte[HeaderSize + stored];
        Mark.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), stored);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), payload.Length);
        packed.AsSpan(0, stored).CopyTo(file.AsSpan(HeaderSize));
        SHA256.HashData(file.AsSpan(HeaderSize), file.AsSpan(16, 32));
        return file;
    }

    /// <summary>Checks the header and checksum and decodes the payload; throws <see cref="BundleFormatException"/> on any fault.</summary>
    public static byte[] Unseal(byte[] file)
    {
        if (file.Length < HeaderSize || !file.AsSpan(0, 4).SequenceEqual(Mark))
        {
            throw new BundleFormatException("Not a bundle.");
        }
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        if (version != Version)
        {
            throw new BundleFormatException($"Bundle version {version} is not supported.");
        }
        var stored = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        if (stored != file.Length - HeaderSize)
        {
            throw new BundleFormatException("The bundle is truncated or has trailing data.");
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(file.AsSpan(HeaderSize), hash);
        if (!hash.SequenceEqual(file.AsSpan(16, 32)))
        {
            throw new BundleFormatException("The bundle's checksum does not match: it is damaged.");
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12));
        if (length < 0 || length > stored * MaxExpansion || (length == 0) != (stored == 0))
        {
            throw new BundleFormatException("The bundle's decoded length does not fit its stored data.");
        }
        var payload = new byte[length];
        if (length > 0 && LZ4Codec.Decode(file.AsSpan(HeaderSize), payload) != length)
        {
            throw new BundleFormatException("The bundle's data does not decode: it is damaged.");
        }
        return payload;
    }
}
