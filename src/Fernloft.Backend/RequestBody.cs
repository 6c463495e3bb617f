using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;

namespace Fernloft.Backend;

/// <summary>Reads a small request body with a hard size limit; anything larger or unreadable reads as null.</summary>
public static class RequestBody
{
    public static async Task<byte[]?> ReadAsync(HttpContext context, int maxBytes)
    {
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = maxBytes;
        }
        if (context.Request.ContentLength > maxBytes)
        {
            return null;
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[1024];
        try
        {
            int read;
            while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    return null;
                }
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
        return buffer.ToArray();
    }

    public static async Task<JsonObject?> ReadJsonAsync(HttpContext context, int maxBytes)
    {
        if (await ReadAsync(context, maxBytes) is not { } bytes)
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(bytes) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A text member of at most the given length; null when absent, not a text, or too long.</summary>
    public static string? Text(JsonObject body, string name, int maxLength)
        => body[name] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length <= maxLength ? text : null;
}
