/*
 * Reads the optional service entries of the settings file into one immutable record. ReadServices
 * takes some values from the root and the rest from the nested devTools object, using Text, Texts
 * and Address to turn missing or wrongly typed entries into empty values or null. A bad entry
 * therefore never stops the others from loading.
 */
using System.Text.Json;
using Fernloft.Engine;

namespace Fernloft.Desktop.Platform;

/// <summary>
/// The optional servers and keys of analytics, attribution and the content tools. Each is absent unless the
/// settings file names it: <c>"analyticsServer"</c>, <c>"attributionServer"</c>, <c>"attributionKey"</c>,
/// and <c>"devTools": { "dataServer", "tokenEndpoint", "mailDomains": [...], "cipherKey", "cipherIV" }</c>.
/// </summary>
internal sealed partial class DesktopSettings
{
    public ServiceSettings Services { get; private init; } = new();

    /// <summary>What the settings name for the outside services; an address is kept only when it is http or https.</summary>
    internal sealed record ServiceSettings
    {
        /// <summary>
        /// Null when absent or refused, whereas the devTools addresses below use an empty string
        /// for the same case.
        /// </summary>
        public string? AnalyticsServer { get; init; }

        public string? AttributionServer { get; init; }

        public string AttributionKey { get; init; } = "";

        public string DataServer { get; init; } = "";

        public string TokenEndpoint { get; init; } = "";

        public string[] MailDomains { get; init; } = Array.Empty<string>();

        public string CipherKey { get; init; } = "";

        public string CipherIV { get; init; } = "";
    }

    private static ServiceSettings ReadServices(JsonElement root)
    {
        // A missing devTools, or one that is not an object, becomes a default element of kind
        // Undefined. Looking up a property on that would throw, hence the kind check before each
        // read below. The root itself must be an object for the same reason.
        var tools = root.TryGetProperty("devTools", out var t) && t.ValueKind == JsonValueKind.Object ? t : default;
        return new ServiceSettings
        {
            AnalyticsServer = Address(root, "analyticsServer"),
            AttributionServer = Address(root, "attributionServer"),
            AttributionKey = Text(root, "attributionKey"),
            DataServer = tools.ValueKind == JsonValueKind.Object ? Address(tools, "dataServer") ?? "" : "",
            TokenEndpoint = tools.ValueKind == JsonValueKind.Object ? Address(tools, "tokenEndpoint") ?? "" : "",
            MailDomains = tools.ValueKind == JsonValueKind.Object ? Texts(tools, "mailDomains") : Array.Empty<string>(),
            CipherKey = tools.ValueKind == JsonValueKind.Object ? Text(tools, "cipherKey") : "",
            CipherIV = tools.ValueKind == JsonValueKind.Object ? Text(tools, "cipherIV") : "",
        };
    }

    /// <summary>
    /// A missing name, a null, a number or any other non-string value gives an empty string,
    /// without a warning.
    /// </summary>
    private static string Text(JsonElement node, string name)
        => node.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    private static string[] Texts(JsonElement node, string name)
    {
        if (!node.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Array)
        {
            return Array.Empty<string>();
        }
        var texts = new List<string>();
        foreach (var item in value.EnumerateArray())
        {
            // Unusable items are skipped and the rest keep their order: ["a", 5, "", "b"] gives
            // "a" and "b".
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } text)
            {
                texts.Add(text);
            }
        }
        return texts.ToArray();
    }

    private static string? Address(JsonElement node, string name)
    {
        var text = Text(node, name);
        // Absent and empty entries are silent; only text that is present but unusable earns the
        // warning below, which names the setting and leaves out its value.
        if (text.Length == 0)
        {
            return null;
        }
        // A bare host name without a scheme is not absolute and is refused here too.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"{FileName}: '{name}' is not an http or https address; ignored");
            return null;
        }
        // Returns the normalised form, not the text as typed: a host without a path gains a
        // trailing slash, which matters to code that appends a path.
        return address.AbsoluteUri;
    }
}
