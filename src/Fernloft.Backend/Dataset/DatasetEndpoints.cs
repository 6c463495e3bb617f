/*
 * Turns dataset calls over HTTP into calls on the store. Each route passes its work to Authorised,
 * which collects the log-ins, has the store resolve them to an identity and only then runs the
 * route's handler. DatasetName and Read check what the body holds and give null for a malformed
 * call, while Write turns stored records back into JSON. The syncCount in a pull or push answer is
 * what the next push has to send as baseSyncCount.
 */
using System.Text.Json.Nodes;

namespace Fernloft.Backend.Dataset;

/// <summary>
/// The dataset service: POST /dataset/identity, /dataset/pull and /dataset/push, JSON both ways. Every call
/// carries the caller's log-ins in its body; a call whose log-ins prove nobody answers 401, and each identity
/// reaches only its own datasets. A push that would take an identity past its storage quota stores nothing and
/// answers 507 with {error}. Tokens are never logged or echoed.
/// </summary>
public static class DatasetEndpoints
{
    /// <summary>
    /// Bound on one push: an array of 1000 records passes, one of 1001 makes Read give null and the
    /// call answers 400.
    /// </summary>
    private const int MaxRecords = 1000;

    public static void Map(WebApplication app, DatasetStore store, Func<DateTime> utcNow)
    {
        app.MapPost("/dataset/identity", (JsonObject body) => Authorised(store, body, identity => Results.Json(new JsonObject { ["identityId"] = identity })));
        app.MapPost("/dataset/pull", (JsonObject body) => Authorised(store, body, identity =>
        {
            if (DatasetName(body) is not { } dataset)
            {
                return Results.BadRequest();
            }
            // A missing since becomes 0, and as the first push stamps its records 1, that pulls
            // the whole dataset.
            var since = body["since"]?.GetValue<long>() ?? 0;
            // The count is read before the records, each under its own lock. A push landing in
            // between gives records newer than the count, which a pull from that count merely
            // repeats; the other order could report a count whose records were left out.
            var answer = new JsonObject
            {
                ["syncCount"] = store.SyncCount(identity, dataset),
                ["deleted"] = false,
                ["records"] = Write(store.Changes(identity, dataset, since)),
            };
            return Results.Json(answer);
        }));
        app.MapPost("/dataset/push", (JsonObject body) => Authorised(store, body, identity =>
        {
            if (DatasetName(body) is not { } dataset || Read(body["records"]) is not { } records)
            {
                return Results.BadRequest();
            }
            // A missing base becomes -1, which matches no dataset, since even one never pushed
            // counts 0; the push then ends as stale.
            var done = store.Push(identity, dataset, body["baseSyncCount"]?.GetValue<long>() ?? -1, records, utcNow());
            return done.Status switch
            {
                PushStatus.Stale => Results.StatusCode(409),
                PushStatus.OverQuota => Results.Json(new JsonObject { ["error"] = done.Refusal }, statusCode: StatusCodes.Status507InsufficientStorage),
                _ => Results.Json(new JsonObject { ["syncCount"] = done.SyncCount, ["records"] = Write(done.Stored) }),
            };
        }));
    }

    private static IResult Authorised(DatasetStore store, JsonObject body, Func<string, IResult> then)
    {
        // The try spans the handler as well, because GetValue throws there too: a since of "abc"
        // raises InvalidOperationException and ends as 400.
        try
        {
            var logins = new Dictionary<string, string>(StringComparer.Ordinal);
            if (body["logins"] is JsonObject list)
            {
                foreach (var (provider, token) in list)
                {
                    // Null and empty tokens are dropped; with none left, Identify finds nobody and
                    // the call answers 401.
                    if (token?.GetValue<string>() is { Length: > 0 } text)
                    {
                        logins[provider] = text;
                    }
                }
            }
            return store.Identify(logins) is { } identity ? then(identity) : Results.StatusCode(401);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            return Results.BadRequest();
        }
    }

    private static string? DatasetName(JsonObject body)
        => body["dataset"]?.GetValue<string>() is { } name && ContentFiles.IsPlainName(name) ? name : null;

    private static List<StoredRecord>? Read(JsonNode? node)
    {
        if (node is not JsonArray array || array.Count > MaxRecords)
        {
            return null;
        }
        var list = new List<StoredRecord>(array.Count);
        foreach (var item in array)
        {
            // One item without a key refuses the whole push, so no part of a malformed list
            // reaches the store.
            if (item?["key"]?.GetValue<string>() is not { Length: > 0 } key)
            {
                return null;
            }
            // The caller's syncCount and lastModified are ignored, as Push sets both itself; a
            // missing value is kept as null.
            list.Add(new StoredRecord(key, item["value"]?.GetValue<string>(), 0, null, item["deviceModified"]?.GetValue<string>()));
        }
        return list;
    }

    private static JsonArray Write(List<StoredRecord> records)
    {
        var array = new JsonArray();
        foreach (var r in records)
        {
            array.Add(new JsonObject
            {
                ["key"] = r.Key,
                ["value"] = r.Value,
                ["syncCount"] = r.SyncCount,
                ["lastModified"] = r.LastModified,
                ["deviceModified"] = r.DeviceModified,
            });
        }
        return array;
    }
}
