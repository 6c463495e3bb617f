using System.Text.Json;
using Fernloft.Engine;

namespace Fernloft.Desktop.Platform;

/// <summary>
/// The player's settings file, "settings.json" beside the save. It is optional: with no file, or with a
/// file that cannot be read, the game runs wholly offline. It may name the back end's address and the
/// video network's application id (six digits) and security token (32 hex digits):
/// <c>{ "backend": "http://127.0.0.1:5080/", "videoAdsAppId": "123456", "videoAdsToken": "0123...cdef" }</c>.
/// The game ships no keys of its own; a setting that is not of its form is ignored.
/// </summary>
internal sealed class DesktopSettings
{
    public const string FileName = "settings.json";

    /// <summary>An absolute http or https address, or null.</summary>
    public string? BackendUrl { get; private init; }

    /// <summary>Six digits, or null.</summary>
    public string? VideoAdsAppId { get; private init; }

    /// <summary>32 hexadecimal digits, or null.</summary>
    public string? VideoAdsToken { get; private init; }

    public static DesktopSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new DesktopSettings();
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return new DesktopSettings();
            }
            return new DesktopSettings
            {
                BackendUrl = Backend(root),
                VideoAdsAppId = Key(root, "videoAdsAppId", 6, hex: false),
                VideoAdsToken = Key(root, "videoAdsToken", 32, hex: true),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{FileName} could not be read ({e.Message}); staying offline");
            return new DesktopSettings();
        }
    }

    private static string? Backend(JsonElement root)
    {
        if (!root.TryGetProperty("backend", out var backend) || backend.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        var text = backend.GetString() ?? "";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"{FileName}: the back end '{text}' is not an http or https address; staying offline");
            return null;
        }
        return address.AbsoluteUri;
    }

    /// <summary>A key of exactly that many digits (hexadecimal when asked); anything else is ignored, and never written to the log.</summary>
    private static string? Key(JsonElement root, string name, int length, bool hex)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        var text = value.GetString() ?? "";
        var valid = text.Length == length;
        foreach (var c in text)
        {
            valid &= hex ? char.IsAsciiHexDigit(c) : char.IsAsciiDigit(c);
        }
        if (!valid)
        {
            Log.Warning($"{FileName}: '{name}' is not {length} {(hex ? "hexadecimal " : "")}digits; ignored");
            return null;
        }
        return text;
    }
}
