/*
 * Turns each game event into one compact JSON object and passes it to a JsonLinesFile, which
 * appends it to the file and posts it when a server is set. The JSON is built in memory first, so
 * the file receives only finished lines.
 */
using System.Text.Json;
using Fernloft.Engine.Platform;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Services;

/// <summary>
/// The desktop's analytics service: each event is one line of "analytics.jsonl" in the data folder,
/// <c>{"time":"…","event":"game_over","params":{…}}</c>. It is sent nowhere unless the settings name an
/// analytics server.
/// </summary>
internal sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLinesFile _file;
    private readonly ICalendar _calendar;

    public JsonLinesAnalytics(string dataFolder, string? server, ICalendar calendar)
    {
        _file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, FileName), server);
        _calendar = calendar;
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, since disposing flushes what it still
        // holds. Its default output is not indented and escapes line breaks inside strings, which
        // keeps an event on one line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _calendar.UtcNow);
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                WriteValue(json, key, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        _file.Append(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(key);
                break;
            case bool b:
                json.WriteBoolean(key, b);
                break;
            case int i:
                json.WriteNumber(key, i);
                break;
            case long l:
                json.WriteNumber(key, l);
                break;
            // JSON has no NaN or infinity and the writer throws on them, so only finite numbers
            // pass here; the others fall to the default case and become strings such as "NaN".
            case float f when float.IsFinite(f):
                json.WriteNumber(key, f);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumber(key, d);
                break;
            default:
                // Types without a case of their own are written as culture-independent text, so a
                // decimal 1.5 becomes the string "1.5" on every machine.
                json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
