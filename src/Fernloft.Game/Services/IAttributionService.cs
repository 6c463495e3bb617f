namespace Fernloft.Game.Services;

/// <summary>An install-attribution back end: reports the install and named events with text values.</summary>
public interface IAttributionService
{
    void SetIsDebug(bool debug);

    /// <summary>Starts the service with the developer key and the name of the object that hears its answers.</summary>
    void Init(string developerKey, string callbackObjectName);

    void SetAppId(string appId);

    void SetCurrencyCode(string currencyCode);

    /// <summary>Records one event; the dictionary is the caller's, so it is read before this returns.</summary>
    void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
