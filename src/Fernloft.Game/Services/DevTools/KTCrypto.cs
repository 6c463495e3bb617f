using System.Security.Cryptography;
using System.Text;

namespace Fernloft.Game.Services.DevTools;

/// <summary>
/// The tools' text encryption (AES, CBC, PKCS#7, Base64 results) and hexadecimal conversions. Hex is always
/// two lower-case digits a byte.
/// </summary>
public static class KTCrypto
{
    public static string StringToHexString(string inInput) => ByteArrayToHexString(Encoding.UTF8.GetBytes(inInput));

    /// <summary>One byte for each pair of hex digits; a trailing odd digit is ignored.</summary>
    public static byte[] HexStringToByte(string hexString)
    {
        var bytes = new byte[hexString.Length / 2];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = Convert.ToByte(hexString.Substring(i * 2, 2), 16);
        }
        return bytes;
    }

    public static string ByteArrayToHexString(byte[] ba) => Convert.ToHexStringLower(ba);

    /// <summary>The SHA-256 digest of the key text, 32 bytes.</summary>
    public static byte[] CreateEncryptionKeyBytesFromHashKey(string hashKey)
        => HexStringToByte(ByteArrayToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(hashKey))));

    /// <summary>
    /// Encrypts with the hex key (16, 24 or 32 bytes) and the fixed vector of the settings, as the data
    /// server reads it; answers the Base64 of the ciphertext alone.
    /// </summary>
    public static string EncryptText(string plainText, string encryptionKey)
    {
        var iv = HexStringToByte(DevToolSettings.CipherIV);
        if (iv.Length != 16)
        {
            throw new InvalidOperationException("The settings hold no 16-byte cipher vector (32 hex digits).");
        }
        using var aes = Cipher(HexStringToByte(encryptionKey), iv);
        return Convert.ToBase64String(EncryptStringToBytes(plainText, aes));
    }

    /// <summary>Encrypts with the digest of the key text and a fresh vector; answers the Base64 of vector then ciphertext.</summary>
    public static string EncryptPassword(string inPassword, string inKey)
    {
        using var aes = Cipher(CreateEncryptionKeyBytesFromHashKey(inKey), RandomNumberGenerator.GetBytes(16));
        var cipherText = EncryptStringToBytes(inPassword, aes);
        var result = new byte[16 + cipherText.Length];
        aes.IV.CopyTo(result, 0);
        cipherText.CopyTo(result, 16);
        return Convert.ToBase64String(result);
    }

    public static byte[] EncryptStringToBytes(string plainText, Aes cipher)
    {
        if (string.IsNullOrEmpty(plainText))
        {
            throw new ArgumentNullException(nameof(plainText));
        }
        return cipher.EncryptCbc(Encoding.UTF8.GetBytes(plainText), cipher.IV, PaddingMode.PKCS7);
    }

    public static string DecryptStringFromBytes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        if (cipherText is null || cipherText.Length == 0)
        {
            throw new ArgumentNullException(nameof(cipherText));
        }
        if (Key is null || Key.Length == 0 || IV is null || IV.Length == 0)
        {
            throw new ArgumentNullException(nameof(Key));
        }
        using var aes = Cipher(Key, IV);
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipherText, IV, PaddingMode.PKCS7));
    }

    private static Aes Cipher(byte[] key, byte[] iv)
    {
        var aes = Aes.Create();
        aes.Key = key;
        aes.IV = iv;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }
}
