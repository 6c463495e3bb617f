/*
 * Derives a password's hash from a fresh random salt and later checks a password by deriving it
 * again with the stored salt and iteration count.
 */
using System.Security.Cryptography;
using System.Text;

namespace Fernloft.Backend.Accounts;

/// <summary>Salted PBKDF2 (SHA-256) password hashes; the iteration count is kept with each hash so it can grow.</summary>
public static class PasswordHash
{
    public const int DefaultIterations = 600_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static (byte[] Salt, byte[] Hash) Make(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (salt, Derive(password, salt, iterations));
    }

    /// <summary>
    /// Salt and iterations must be those the hash was made with, or even the right password fails.
    /// The comparison's time does not depend on where the bytes differ.
    /// </summary>
    public static bool Matches(string password, byte[] salt, byte[] hash, int iterations)
        => CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), hash);

    private static byte[] Derive(string password, byte[] salt, int iterations)
        => Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
