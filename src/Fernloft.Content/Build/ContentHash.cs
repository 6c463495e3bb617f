using System.Security.Cryptography;

namespace Fernloft.Content.Build;

/// <summary>The hash that names content versions: lower-case hexadecimal MD5 of the bytes.</summary>
public static class ContentHash
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
