using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Fernloft.Game.Services;

/// <summary>
/// The JSON of the dataset exchange, shared by the client and the server. Tokens travel only in request bodies,
/// never in addresses, so no access log holds them. Times are written as invariant round-trip texts.
/// </summary>
public static class CloudWire
{
    public static byte[] Encode(JsonNode node) => Encoding.UTF8.GetBytes(node.ToJsonString());

    public static JsonObject Logins(IReadOnlyDictionary<string, string> logins)
    {
        var node = new JsonObject();
        foreach (var (provider, token) in logins)
        {
            node[provider] = token;
        }
        return node;
    }

    public static Dictionary<string, string> ReadLogins(JsonNode? node)
    {
        var logins = new Dictionary<string, string>(StringComparer.Ordinal);
        if (node is JsonObject list)
        {
            foreach (var (provider, token) in list)
            {
                if (token?.GetValue<string>() is { } text)
                {
                    logins[provider] = text;
                }
            }
        }
        return logins;
    }

    public static JsonArray Records(IReadOnlyList<CloudRecord> records)
    {
        var array = new JsonArray();
        foreach (var r in records)
        {
            array.Add(new JsonObject
            {
                ["key"] = r.Key,
                ["value"] = r.Value,
                ["syncCount"] = r.SyncCount,
                ["lastModified"] = Time(r.LastModified),
                ["deviceModified"] = Time(r.DeviceLastModified),
            });
        }
        return array;
    }

    /// <summary>The records of an answer; throws <see cref="FormatException"/> on anything malformed.</summary>
    public static List<CloudRecord> ReadRecords(JsonNode? node)
    {
        if (node is not JsonArray array)
        {
            throw new FormatException("records are missing");
        }
        var list = new List<CloudRecord>(array.Count);
        foreach (var item in array)
        {
            var key = item?["key"]?.GetValue<string>();
            if (string.IsNullOrEmpty(key))
            {
                throw new FormatException("a record has no key");
            }
            list.Add(new CloudRecord(
                key,
                item!["value"]?.GetValue<string>(),
                item["syncCount"]?.GetValue<long>() ?? 0,
                ReadTime(item["lastModified"], DateTimeKind.Utc),
                ReadTime(item["deviceModified"], DateTimeKind.Unspecified),
                false));
        }
        return list;
    }

    private static string? Time(DateTime? time) => time?.ToString("yyyy-MM-ddTHH:mm:ss.fffffff", CultureInfo.InvariantCulture);

    private static DateTime? ReadTime(JsonNode? node, DateTimeKind kind)
    {
        if (node?.GetValue<string>() is not { } text)
        {
            return null;
        }
        var parsed = DateTime.ParseExact(text, "yyyy-MM-ddTHH:mm:ss.fffffff", CultureInfo.InvariantCulture, DateTimeStyles.None);
        return DateTime.SpecifyKind(parsed, kind);
    }
}
