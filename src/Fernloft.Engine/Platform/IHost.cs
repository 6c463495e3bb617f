namespace Fernloft.Engine.Platform;

/// <summary>What the engine needs from the machine it runs on. The desktop and headless hosts provide it.</summary>
public interface IHost
{
    /// <summary>Writable folder for saves, caches, preferences and the log.</summary>
    string DataFolder { get; }

    /// <summary>Read-only folder of files shipped with the game.</summary>
    string ShippedFolder { get; }

    string AppId { get; }

    string AppVersion { get; }

    /// <summary>Platform name as content files use it: "Linux", "Windows" or "OSX".</summary>
    string PlatformName { get; }

    /// <summary>Two-letter language code of the device, lower case.</summary>
    string DeviceLanguage { get; }

    string DeviceModel { get; }

    string DeviceId { get; }

    /// <summary>0..1, or -1 when the machine cannot tell.</summary>
    float BatteryLevel { get; }

    bool IsNetworkReachable { get; }

    int RandomSeed { get; }

    ICalendar Calendar { get; }

    IWebTransport Web { get; }

    /// <summary>Base address of the game's back end chosen by the player's settings; null when the game runs wholly offline.</summary>
    string? BackendUrl => null;

    /// <summary>Whether typing raises a keyboard over the lower screen (a phone); a desktop types on its own keyboard.</summary>
    bool HasOnScreenKeyboard => false;

    void OpenUrl(string url);

    /// <summary>Asks the host to close once the current frame is done.</summary>
    void RequestQuit();
}
