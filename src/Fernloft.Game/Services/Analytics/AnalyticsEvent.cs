using Fernloft.Engine;
namespace Fernloft.Game.Services;

/// <summary>
/// The standard-event layer: one shared dictionary, cleared as each event begins, filled with the event's
/// standard parameters and then the caller's extras (never over a standard one), and sent by name. An
/// empty optional text is left out; an empty required text refuses the whole event.
/// </summary>
public sealed class AnalyticsEvent
{
    private static readonly RuntimeSlot<AnalyticsEvent> SharedSlot = RuntimeSlot.Each<AnalyticsEvent>(static () => new());
    private static AnalyticsEvent Shared => SharedSlot.Value;

    private readonly Dictionary<string, object?> _parameters = new(StringComparer.Ordinal);
    private string _name = "";
    private bool _refused;

    private AnalyticsEvent()
    {
    }

    /// <summary>The parameters of the event being built, as they will be sent.</summary>
    public IReadOnlyDictionary<string, object?> Parameters => _parameters;

    public static AnalyticsEvent Begin(string name)
    {
        var e = Shared;
        e._parameters.Clear();
        e._name = name;
        e._refused = false;
        return e;
    }

    public AnalyticsEvent Required(string key, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            _refused = true;
            return this;
        }
        _parameters[key] = text;
        return this;
    }

    public AnalyticsEvent Optional(string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _parameters[key] = text;
        }
        return this;
    }

    public AnalyticsEvent Add(string key, object value)
    {
        _parameters[key] = value;
        return this;
    }

    /// <summary>A caller's extra parameter: dropped when a standard parameter already holds the key.</summary>
    public AnalyticsEvent Extra(string key, object? value)
    {
        _parameters.TryAdd(key, value);
        return this;
    }

    /// <summary>Sends the event unless a required text was empty; answers whether it went out.</summary>
    public bool Send()
    {
        if (_refused)
        {
            Fernloft.Engine.Log.Info("analytics: '" + _name + "' refused: a required parameter is empty");
            return false;
        }
        PlatformAnalytics.CustomEvent(_name, _parameters);
        return true;
    }
}
