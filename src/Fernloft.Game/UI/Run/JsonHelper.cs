using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// Reads a JSON array of records with public fields, as the one field of a <see cref="Wrapper{T}"/>. Only
/// a text that is one whole array is accepted, and it is wrapped as a parsed value, never as spliced
/// text: anything else, trailing text included, gives no array, so an answer can never reshape what is read.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static T[]? FromJsonArray<T>(string? inJson)
    {
        if (string.IsNullOrWhiteSpace(inJson))
        {
            return null;
        }
        try
        {
            if (JsonNode.Parse(inJson) is not JsonArray array)
            {
                return null;
            }
            return new JsonObject { ["array"] = array }.Deserialize<Wrapper<T>>(Options)?.array;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>An object whose single field holds the array being read.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? array;
    }
}
