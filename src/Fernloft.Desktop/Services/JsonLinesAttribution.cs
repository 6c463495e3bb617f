using System.Text.Json;
using Fernloft.Engine.Platform;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Services;

/// <summary>
/// The desktop's install attribution: the install (once the service is started with a key) and each
/// tracked event are lines of "attribution.jsonl" in the data folder. The key is never written; nothing is
/// sent unless the settings name an attribution server. Without a key nothing is recorded.
/// </summary>
internal sealed class JsonLinesAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly JsonLinesFile _file;
    private readonly ICalendar _calendar;
    private bool _debug;
    private bool _started;
    private string _appId = "";
    private string _currency = "";

    public JsonLinesAttribution(string dataFolder, string? server, ICalendar calendar)
    {
        _file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, FileName), server);
        _calendar = calendar;
    }

    public void SetIsDebug(bool debug) => _debug = debug;

    public void Init(string developerKey, string callbackObjectName)
    {
        _started = developerKey.Length > 0;
        if (!_started)
        {
            Fernloft.Engine.Log.Info("attribution: no developer key in the settings; installs and purchases are not attributed");
        }
    }

    public void SetAppId(string appId)
    {
        _appId = appId;
        Write("install", null);
    }

    public void SetCurrencyCode(string currencyCode) => _currency = currencyCode;

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values) => Write(eventName, values);

    private void Write(string eventName, IReadOnlyDictionary<string, string>? values)
    {
        if (!_started)
        {
            return;
        }
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _calendar.UtcNow);
            json.WriteString("event", eventName);
            json.WriteString("app", _appId);
            json.WriteString("currency", _currency);
            json.WriteBoolean("debug", _debug);
            json.WriteStartObject("values");
            if (values is not null)
            {
                foreach (var (key, value) in values)
                {
                    json.WriteString(key, value);
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        _file.Append(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
