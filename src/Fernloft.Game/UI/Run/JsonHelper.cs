using System.Text.Json;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// Reads a JSON array of records with public fields. Only a text that is one whole array is accepted:
/// anything else, trailing text included, gives no array, so an answer can never reshape what is read.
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
            using var document = JsonDocument.Parse(inJson);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                return null;
            }
            return document.RootElement.Deserialize<T[]>(Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
