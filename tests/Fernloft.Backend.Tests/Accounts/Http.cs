/*
 * These extension methods on AccountServer send one request each and return plain values, so
 * callers have no response to dispose. Post and Send do the calls, SignUp builds on Post, and
 * Logins shapes the body for the dataset endpoint.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Fernloft.Backend.Tests.Accounts;

/// <summary>Calls to a test server: JSON posts with an optional bearer token, answered with their status, body and Retry-After.</summary>
internal static class Http
{
    public static async Task<(HttpStatusCode Code, JsonObject? Body, string? RetryAfter)> Post(this AccountServer server, string path, object body, string? token = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, server.BaseUrl + path) { Content = JsonContent.Create(body) };
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var response = await server.Client.SendAsync(message);
        var text = await response.Content.ReadAsStringAsync();
        // The body is null when it is empty or when its JSON is not an object; text that is not
        // JSON throws.
        return (response.StatusCode, text.Length > 0 ? JsonNode.Parse(text) as JsonObject : null, RetryAfter(response));
    }

    /// <summary>
    /// Sends the body as plain text and returns the answer unparsed, which suits endpoints that do
    /// not answer with a JSON object, such as the promo codes.
    /// </summary>
    public static async Task<(HttpStatusCode Code, string Body, string? RetryAfter)> Send(this AccountServer server, HttpMethod method, string path, string? body = null, string? token = null)
    {
        using var message = new HttpRequestMessage(method, server.BaseUrl + path);
        if (body is not null)
        {
            message.Content = new StringContent(body);
        }
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var response = await server.Client.SendAsync(message);
        return (response.StatusCode, await response.Content.ReadAsStringAsync(), RetryAfter(response));
    }

    /// <summary>Signs an account up and answers its session token.</summary>
    public static async Task<string> SignUp(this AccountServer server, string name, string password)
    {
        var (code, made, _) = await server.Post("accounts/signup", new { name, email = "", password });
        // Stops here with the status when the sign-up is refused, for instance by a rate limit,
        // rather than on a missing token below.
        Assert.Equal(HttpStatusCode.OK, code);
        return made!["token"]!.GetValue<string>();
    }

    public static object Logins(string token) => new { logins = new Dictionary<string, string> { [ContentServer.AccountProvider] = token } };

    /// <summary>
    /// Null when the header is absent; Single makes a header sent with several values fail the
    /// test.
    /// </summary>
    private static string? RetryAfter(HttpResponseMessage response)
        => response.Headers.TryGetValues("Retry-After", out var values) ? values.Single() : null;
}
