using System.Text;

namespace Fernloft.Content.Build;

/// <summary>
/// The scrambled form of stored ids and lines: each UTF-16 unit XOR-ed with the key's unit at the same
/// position modulo its length, then UTF-8, then Base64. This only hides text from a casual look.
/// </summary>
public static class ChartScrambler
{
    public static string Xor(string text, string key)
    {
        if (key.Length == 0)
        {
            throw new ArgumentException("The key is empty.", nameof(key));
        }
        var units = new char[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            units[i] = (char)(text[i] ^ key[i % key.Length]);
        }
        return new string(units);
    }

    public static string Scramble(string text, string key) => Convert.ToBase64String(Encoding.UTF8.GetBytes(Xor(text, key)));

    public static string Unscramble(string base64, string key) => Xor(Encoding.UTF8.GetString(Convert.FromBase64String(base64)), key);
}
