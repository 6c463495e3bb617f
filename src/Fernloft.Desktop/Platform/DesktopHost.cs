/*
 * Answers the engine's questions about the machine and carries out its requests to open a link or
 * to quit. The constructor prepares the data folder, then reads the device id and the settings
 * from it, so both are fixed for the life of the host. Quitting is only a flag here: RequestQuit
 * sets it and the window loop polls QuitRequested. The host owns the HTTP transport and disposes
 * it.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;
using Fernloft.Engine;
using Fernloft.Engine.Platform;

namespace Fernloft.Desktop.Platform;

/// <summary>
/// The engine's view of a desktop machine: the user's data folder, the shipped folder beside the
/// executable, the system clock, HTTP, the browser for links, and a quit request the window loop obeys.
/// </summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly HttpTransport _web = new();
    private readonly Func<string, bool> _openUrl;
    /// <summary>
    /// Volatile, so a request made on another thread is seen by the loop that polls it.
    /// </summary>
    private volatile bool _quitRequested;

    public DesktopHost(string dataFolder, Func<string, bool> openUrl)
    {
        DataFolder = dataFolder;
        _openUrl = openUrl;
        // Must come before the device id, whose file is written into this folder. A failure here
        // is not caught and ends construction.
        Directory.CreateDirectory(DataFolder);
        DeviceId = LoadOrCreateDeviceId(DataFolder);
        Settings = DesktopSettings.Load(DataFolder);
        BackendUrl = Settings.BackendUrl;
    }

    public DesktopSettings Settings { get; }

    public string? BackendUrl { get; }

    public string DataFolder { get; }

    public string ShippedFolder { get; } = ShippedFolderOfThisInstall;

    /// <summary>The content shipped beside the executable.</summary>
    public static string ShippedFolderOfThisInstall => Path.Combine(AppContext.BaseDirectory, "shipped");

    public string AppId => "com.fernloft.game";

    /// <summary>
    /// Drops build metadata: "1.2.0+abc" becomes "1.2.0". Without the attribute the answer is
    /// "1.0.0".
    /// </summary>
    public string AppVersion { get; } = typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    public string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    public string DeviceLanguage
    {
        get
        {
            // Despite its name, this property gives three letters for a language that has no
            // two-letter code; such a language falls back to English.
            var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            return code.Length == 2 ? code.ToLowerInvariant() : "en";
        }
    }

    public string DeviceModel => RuntimeInformation.OSDescription;

    public string DeviceId { get; }

    /// <summary>Set by the window from the system's power report; -1 on mains or when unknown.</summary>
    public float BatteryLevel { get; set; } = -1f;

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// Drawn once per host, so repeated reads give the same seed.
    /// </summary>
    public int RandomSeed { get; } = Random.Shared.Next();

    public ICalendar Calendar { get; } = new SystemCalendar();

    public IWebTransport Web => _web;

    public bool QuitRequested => _quitRequested;

    /// <summary>Opens web and mail links only: a link from content must never start a local program.</summary>
    public void OpenUrl(string url)
    {
        if (!IsSafeLink(url))
        {
            Log.Warning($"Refused to open '{url}': only http, https and mailto links are opened.");
            return;
        }
        if (!_openUrl(url))
        {
            Log.Warning($"Could not open '{url}'.");
        }
    }

    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Text that is not an absolute address fails to parse, and other schemes such as file are
    /// refused. Uri lowers the case of the scheme, so "HTTPS" passes too.
    /// </summary>
    internal static bool IsSafeLink(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    private static string LoadOrCreateDeviceId(string folder)
    {
        var path = Path.Combine(folder, "device.id");
        try
        {
            if (File.Exists(path))
            {
                var known = File.ReadAllText(path).Trim();
                // An empty or blank file counts as no id, and a new one is written over it.
                if (known.Length > 0)
                {
                    return known;
                }
            }
            var created = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, created);
            return created;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "keeping the device id");
            // The id could not be read or stored, so this one lasts only for the current process
            // and the next start may get another.
            return Guid.NewGuid().ToString("N");
        }
    }

    public void Dispose() => _web.Dispose();
}
