using System.Text.Json;
using Fernloft.Engine;

namespace Fernloft.Desktop.Platform;

/// <summary>
/// The player's settings file, "settings.json" beside the save. It is optional: with no file, or with a
/// file that cannot be read, the game runs wholly offline. Today it holds the back end's address:
/// <c>{ "backend": "http://127.0.0.1:5080/" }</c>.
/// </summary>
internal sealed partial class DesktopSettings
{
    public const string FileName = "settings.json";

    /// <summary>An absolute http or https address, or null.</summary>
    public string? BackendUrl { get; private init; }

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
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return new DesktopSettings();
            }
            var services = ReadServices(document.RootElement);
            if (!document.RootElement.TryGetProperty("backend", out var backend) || backend.ValueKind != JsonValueKind.String)
            {
                return new DesktopSettings { Services = services };
            }
            var text = backend.GetString() ?? "";
            if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            {
                Log.Warning($"{FileName}: the back end '{text}' is not an http or https address; staying offline");
                return new DesktopSettings { Services = services };
            }
            return new DesktopSettings { BackendUrl = address.AbsoluteUri, Services = services };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{FileName} could not be read ({e.Message}); staying offline");
            return new DesktopSettings();
        }
    }
}
