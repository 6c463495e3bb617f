using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Fernloft.Engine.Assets;

/// <summary>
/// The outer layout of a bundle file: a four-byte mark, a version, the payload length and a SHA-256 of
/// the payload, then the payload. Verifying catches truncation and damage before anything is decoded.
/// </summary>
internal static class BundleFile
{
    public const ushort Version = 1;
    public const int HeaderSize = 4 + 2 + 2 + 4 + 32;
    private static readonly byte[] Mark = "FLBD"u8.ToArray();

    public static byte[] Seal(byte[] payload)
    {
        var file = new byte[HeaderSize + payload.Length];
        Mark.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), payload.Length);
        SHA256.HashData(payload, file.AsSpan(12, 32));
        payload.CopyTo(file, HeaderSize);
        return file;
    }

    /// <summary>Checks the header and checksum; throws <see cref="BundleFormatException"/> on any fault.</summary>
    public static void Verify(byte[] file)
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
        var length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        if (length != file.Length - HeaderSize)
        {
            throw new BundleFormatException("The bundle is truncated or has trailing data.");
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(file.AsSpan(HeaderSize), hash);
        if (!hash.SequenceEqual(file.AsSpan(12, 32)))
        {
            throw new BundleFormatException("The bundle's checksum does not match: it is damaged.");
        }
    }
}
