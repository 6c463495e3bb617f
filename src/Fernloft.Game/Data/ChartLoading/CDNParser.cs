using System.Security.Cryptography;
using System.Text;

namespace Fernloft.Game.Data;

/// <summary>
/// The configuration decoder: Base64 of AES-128-ECB cipher text with zero-byte padding, keyed by the MD5 of
/// a 22-character key text. Keeps shipped configuration texts from casual reading; it protects no secret.
/// </summary>
public static class CDNParser
{
    /// <summary>The marker that opens an enciphered configuration text.</summary>
    public const string EncryptedToken = "%%Xk9MH3JKPqD0%%";

    /// <summary>The plain text of an enciphered one (marker already removed), without trailing NULs.</summary>
    /// <exception cref="FormatException">The text is no Base64.</exception>
    /// <exception cref="CryptographicException">The bytes are no whole number of blocks.</exception>
    public static string DeProcess(string inStr)
    {
        using var aes = CreateCipher();
        var plain = aes.DecryptEcb(Convert.FromBase64String(inStr), PaddingMode.Zeros);
        using var reader = new StreamReader(new MemoryStream(plain), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd().TrimEnd('\0');
    }

    /// <summary>The enciphered form of a plain text, as the content build writes it.</summary>
    public static string Process(string inStr)
    {
        using var aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(inStr), PaddingMode.Zeros));
    }

    /// <summary>Length of the text whose digest is the cipher key.</summary>
    public const int KeyTextLength = 22;

    /// <summary>Length of the text whose digest is the IV; ECB ignores it, but the form is kept.</summary>
    public const int IvTextLength = 46;

    /// <summary>The key text: the build's configuration key repeated (or cut) to <see cref="KeyTextLength"/> characters.</summary>
    public static string KeyText(string configKey) => RepeatTo(configKey, KeyTextLength);

    /// <summary>The IV text: the build's configuration key repeated (or cut) to <see cref="IvTextLength"/> characters.</summary>
    public static string IvText(string configKey) => RepeatTo(configKey, IvTextLength);

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.UTF8.GetBytes(KeyText(ContentKeys.ConfigKey)));
        aes.IV = MD5.HashData(Encoding.UTF8.GetBytes(IvText(ContentKeys.ConfigKey)));
        return aes;
    }

    private static string RepeatTo(string text, int length)
    {
        if (text.Length == 0)
        {
            throw new ArgumentException("The configuration key is empty.", nameof(text));
        }
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            chars[i] = text[i % text.Length];
        }
        return new string(chars);
    }
}
