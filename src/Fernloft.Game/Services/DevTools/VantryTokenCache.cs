/*
 * Keeps a log-in on disk between runs of the tools as one JSON object of three strings. Save
 * passes each value through Protect and renames the finished file into place; Load takes the
 * reverse path through Read and Reveal, and gives null when that yields no token. Nothing is held
 * in memory: every call works out FilePath again and reads the cipher key from the settings, so
 * Load finds a log-in only under the folder and key that Save used.
 */
using System.Text.Json;
using Fernloft.Engine;

namespace Fernloft.Game.Services.DevTools;

/// <summary>
/// The cached log-in of the content tools: token, user id and user name under their save keys in
/// "vantry_cache.json". The file is readable and writable by its owner only, and with a cipher key in the
/// settings each value is kept encrypted.
/// </summary>
internal static class VantryTokenCache
{
    public const string FileName = "vantry_cache.json";
    public const string TokenKey = "vantry_token";
    public const string UserIdKey = "vantry_userId";
    public const string UserNameKey = "vantry_userName";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static string FilePath
    {
        get
        {
            // The host is asked for its data folder only when the CacheFolder setting is empty.
            var folder = DevToolSettings.CacheFolder.Length > 0 ? DevToolSettings.CacheFolder : Runtime.Current.Host.DataFolder;
            return Path.Combine(folder, FileName);
        }
    }

    /// <summary>The three cached values, or null when there is no readable cache with a token.</summary>
    public static (string Token, string UserId, string UserName)? Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            // The token alone decides the result: if it is missing, not a string, or encrypted
            // while no key is set, it comes out empty and Load gives null. An empty user id or
            // name is still returned.
            var token = Reveal(Read(root, TokenKey));
            return token.Length == 0 ? null : (token, Reveal(Read(root, UserIdKey)), Reveal(Read(root, UserNameKey)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            Log.Warning($"{FileName} could not be read ({e.GetType().Name}); a new log-in is needed");
            return null;
        }
    }

    public static void Save(string token, string userId, string userName)
    {
        var path = FilePath;
        var temp = path + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            // UnixCreateMode throws when set on Windows, so it is set only on other systems.
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerOnly;
            }
            // The create mode applies only to a file being created, so a temp file left by an
            // interrupted save must go first or it would keep its old permissions.
            File.Delete(temp);
            // The writer is disposed before the stream, which flushes the JSON; both are closed
            // before the move.
            using (var stream = new FileStream(temp, options))
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteString(TokenKey, Protect(token));
                json.WriteString(UserIdKey, Protect(userId));
                json.WriteString(UserNameKey, Protect(userName));
                json.WriteEndObject();
            }
            // Until this rename the previous cache is untouched, so a failed write leaves it in
            // place.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be written ({e.Message}); the log-in lasts until the tool closes");
        }
    }

    public static void Delete()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be deleted ({e.Message})");
        }
    }

    private static string Read(JsonElement root, string key)
        => root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    /// <summary>
    /// The "aes:" mark tells Reveal which values to decrypt, so a value saved without a key still
    /// loads once one is set.
    /// </summary>
    private static string Protect(string value)
        => DevToolSettings.CipherKey.Length == 0 || value.Length == 0 ? value : "aes:" + KTCrypto.EncryptPassword(value, DevToolSettings.CipherKey);

    private static string Reveal(string stored)
    {
        if (!stored.StartsWith("aes:", StringComparison.Ordinal))
        {
            return stored;
        }
        var bytes = Convert.FromBase64String(stored[4..]);
        // The first 16 bytes are split off as a separate input to the decryption: 48 decoded bytes
        // give 16 and 32. With 16 or fewer nothing is left to decrypt.
        if (bytes.Length <= 16 || DevToolSettings.CipherKey.Length == 0)
        {
            return "";
        }
        return KTCrypto.DecryptStringFromBytes(bytes[16..], KTCrypto.CreateEncryptionKeyBytesFromHashKey(DevToolSettings.CipherKey), bytes[..16]);
    }
}
