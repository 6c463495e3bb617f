using System.Security.Cryptography;
using System.Text;
using Fernloft.Game.Data;

namespace Fernloft.Content.Build;

/// <summary>
/// Enciphers configuration texts the way the game's configuration decoder reads them: UTF-8, zero bytes
/// up to a whole 16-byte block, AES-128 in ECB mode keyed with the MD5 of the key text, then Base64,
/// after the marker. The key text (22 characters) and the IV text (46 characters, unused by ECB) come
/// from the game's own decoder, so both sides derive them alike. Obfuscation only: the key ships inside the game.
/// </summary>
public static class ShippedListCipher
{
    public const string Marker = "%%Xk9MH3JKPqD0%%";

    public static string KeyText(string configKey) => CDNParser.KeyText(configKey);

    public static string IvText(string configKey) => CDNParser.IvText(configKey);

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
}
