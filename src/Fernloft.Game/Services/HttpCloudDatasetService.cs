/*
 * Turns each dataset operation into one JSON POST and a CloudCall that is completed later.
 * Identify, Pull and Push build the body and supply a function that reads the answer; Call sends
 * the request, judges the status code and runs that function. A required field missing from the
 * answer is thrown as a FormatException there, and Call turns it into a failed call.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Services;

/// <summary>
/// Dataset sync over HTTP to the game's back end: POST base + "/dataset/identity", "/dataset/pull" and
/// "/dataset/push", JSON both ways, through the engine's web requests. A push the server refuses as stale
/// answers 409. Error texts never carry the request body.
/// </summary>
public sealed class HttpCloudDatasetService : ICloudDatasetService
{
    private const float TimeoutSeconds = 20f;
    private readonly string _base;

    public HttpCloudDatasetService(string baseUrl)
    {
        // Call adds its own slash, so a base ending in "/api/" gives "/api/dataset/pull" without a
        // double one.
        _base = baseUrl.TrimEnd('/');
    }

    public CloudCall<string> Identify(IReadOnlyDictionary<string, string> logins)
        => Call("identity", new JsonObject { ["logins"] = CloudWire.Logins(logins) }, static (_, answer) => answer["identityId"]?.GetValue<string>() ?? throw new FormatException("no identity id"));

    /// <summary>
    /// An answer without a sync count fails the call, while one without "deleted" counts as not
    /// deleted.
    /// </summary>
    public CloudCall<RemoteChanges> Pull(IReadOnlyDictionary<string, string> logins, string dataset, long sinceSyncCount)
        => Call(
            "pull",
            new JsonObject { ["logins"] = CloudWire.Logins(logins), ["dataset"] = dataset, ["since"] = sinceSyncCount },
            static (_, answer) => new RemoteChanges(
                answer["syncCount"]?.GetValue<long>() ?? throw new FormatException("no sync count"),
                answer["deleted"]?.GetValue<bool>() ?? false,
                CloudWire.ReadRecords(answer["records"])));

    /// <summary>
    /// On 409 the result is marked stale, and its count of 0 and empty record list are fillers, not
    /// values from the server.
    /// </summary>
    public CloudCall<PushResult> Push(IReadOnlyDictionary<string, string> logins, string dataset, long baseSyncCount, IReadOnlyList<CloudRecord> records)
        => Call(
            "push",
            new JsonObject
            {
                ["logins"] = CloudWire.Logins(logins),
                ["dataset"] = dataset,
                ["baseSyncCount"] = baseSyncCount,
                ["records"] = CloudWire.Records(records),
            },
            static (code, answer) => code == 409
                ? new PushResult(true, 0, Array.Empty<CloudRecord>())
                : new PushResult(false, answer["syncCount"]?.GetValue<long>() ?? throw new FormatException("no sync count"), CloudWire.ReadRecords(answer["records"])));

    private CloudCall<T> Call<T>(string operation, JsonObject body, Func<long, JsonNode, T> read) where T : class
    {
        // The request goes out as soon as the operation is called; the callback below only looks
        // at its progress.
        var request = WebRequest.Post(_base + "/dataset/" + operation, CloudWire.Encode(body), "application/json", TimeoutSeconds).Send();
        return new CloudCall<T>(call =>
        {
            // Returning without Succeed or Fail leaves the call open.
            if (!request.IsDone)
            {
                return;
            }
            var code = request.ResponseCode;
            // A 409 is an answer only for "push"; for "pull" it fails as "HTTP 409". A code of 0
            // or less has no HTTP status to show, so the request's own error is used.
            if (code != 200 && !(code == 409 && operation == "push"))
            {
                call.Fail($"{operation}: {(code <= 0 ? request.Error ?? "no answer" : "HTTP " + code)}");
                return;
            }
            try
            {
                // The body of a 409 is not parsed, so its content cannot fail the call. A body of
                // JSON null parses to null and is refused.
                var answer = code == 409 ? new JsonObject() : JsonNode.Parse(request.Data) ?? throw new FormatException("empty answer");
                // Reading stays inside the try because GetValue throws InvalidOperationException
                // on a wrong type, such as a sync count sent as text.
                call.Succeed(read(code, answer));
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
            {
                call.Fail($"{operation}: the answer could not be read ({e.Message})");
            }
        });
    }
}
