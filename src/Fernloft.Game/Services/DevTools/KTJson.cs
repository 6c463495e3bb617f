using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fernloft.Game.Services.DevTools;

/// <summary>The JSON pieces of the tools' commands: escaped strings and tolerant reading of replies.</summary>
internal static class KTJson
{
    /// <summary>A text as a JSON string with every escape, so it cannot change a command's structure.</summary>
    public static string Quote(string text) => JsonSerializer.Serialize(text);

    /// <summary>The reply as a JSON object, or null when it is not one.</summary>
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A member's text: a string as it stands, a number in its JSON form; empty otherwise.</summary>
    public static string Text(JsonObject? node, string name)
    {
        if (node?[name] is not JsonValue value)
        {
            return "";
        }
        return value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.Number => value.ToJsonString(),
            _ => "",
        };
    }
}
