using System.Text;

namespace Fernloft.Game.Data;

/// <summary>
/// The scrambled form of stored chart texts: each UTF-16 unit XOR-ed with an ASCII key, then UTF-8, then
/// Base64. Obfuscation against casual reading, not protection.
/// </summary>
public static class ChartScrambler
{
    /// <summary>XOR of each code unit with the key's unit at the same position modulo the key length.</summary>
    public static string XorEncryptOrDecrypt(string inText, string inKey)
    {
        if (inKey.Length == 0 || inText.Length == 0)
        {
            return inText;
        }
        return string.Create(inText.Length, (inText, inKey), static (span, state) =>
        {
            var (text, key) = state;
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = (char)(text[i] ^ key[i % key.Length]);
            }
        });
    }

    /// <summary>The text unchanged when not scrambling; otherwise Base64 of the UTF-8 of the XOR-ed text.</summary>
    public static string XorEncrypt(bool inUseEncryption, string inText, string inKey)
        => inUseEncryption ? Convert.ToBase64String(Encoding.UTF8.GetBytes(XorEncryptOrDecrypt(inText, inKey))) : inText;

    /// <summary>The inverse of <see cref="XorEncrypt"/>; text that is no Base64 raises a <see cref="FormatException"/>.</summary>
    public static string XorDecrypt(bool inUseEncryption, string inBase64Text, string inKey)
        => inUseEncryption ? XorEncryptOrDecrypt(Encoding.UTF8.GetString(Convert.FromBase64String(inBase64Text)), inKey) : inBase64Text;

    /// <summary>The key that scrambles the line of the row with this id.</summary>
    public static string DataKey(string inDefID) => ContentKeys.ChartDataPrefix + inDefID;
}
