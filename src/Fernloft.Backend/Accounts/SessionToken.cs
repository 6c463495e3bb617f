using System.Security.Cryptography;
using System.Text;

namespace Fernloft.Backend.Accounts;

/// <summary>Random session tokens (256 bits, URL-safe Base64); the server keeps only their SHA-256 hashes.</summary>
public static class SessionToken
{
    public const int MaxLength = 128;

    public static string New() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>The bearer token of a request's Authorization header, or null.</summary>
    public static string? FromHeader(string? header)
    {
        const string Prefix = "Bearer ";
        if (header is null || !header.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var token = header[Prefix.Length..].Trim();
        return token.Length is > 0 and <= MaxLength ? token : null;
    }
}
