using System.Security.Cryptography;
using System.Text;

namespace Fernloft.Content.Build;

/// <summary>
/// Enciphers configuration texts the way the game's configuration decoder reads them: UTF-8, zero bytes
/// up to a whole 16-byte block, AES-128 in ECB mode keyed with the MD5 of the key text, then Base64,
/// after the marker. The key text (22 characters) and the IV text (46 characters, unused by ECB) are the
/// build setting repeated to length. Obfuscation only: the key ships inside the game.
/// </summary>
public static class ShippedListCipher
{
    public const string Marker = "%%Xk9MH3JKPqD0%%";
    public const int KeyTextLength = 22;
    public const int IvTextLength = 46;

    public static string KeyText(string configKey) => Repeat(configKey, KeyTextLength);

    public static string IvText(string configKey) => Repeat(configKey, IvTextLength);

    /// <summary>The marker followed by the enciphered text.</summary>
    public static string Encipher(string plain, string configKey)
    {
        var bytes = Encoding.UTF8.GetBytes(plain);
        var padded = new byte[(bytes.Length + 15) / 16 * 16];
        bytes.CopyTo(padded, 0);
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.UTF8.GetBytes(KeyText(configKey)));
        var cipher = aes.EncryptEcb(padded, PaddingMode.None);
        return Marker + Convert.ToBase64String(cipher);
    }

    private static string Repeat(string text, int length)
    {
        var result = new StringBuilder(length);
        while (result.Length < length)
        {
            result.Append(text, 0, Math.Min(text.Length, length - result.Length));
        }
        return result.ToString();
    }
}
