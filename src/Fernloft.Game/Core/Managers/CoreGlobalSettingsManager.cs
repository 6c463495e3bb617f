/*
 * Holds the settings a build runs with and derives the content addresses, the interface language
 * and the mode flags from them. Init publishes the tier, replaces a local-files bundle mode and
 * then calls the SetReleaseSettings hook. Addresses go from a tier through BaseFor to the virtual
 * base addresses, which a derived class has to override. The language, the published tier and the
 * alternate CDN switch are static, while the other settings belong to one instance.
 */
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>
/// The build's fixed settings: version and build, server tier and content addresses, quality defaults,
/// language, offline and bundle modes. Values come from the manager's template in the scene.
/// </summary>
[NothingPlaces("a framework base: the cores hold the game's GlobalSettingsManager")]
public partial class CoreGlobalSettingsManager : CoreManagerBase<CoreGlobalSettingsManager>
{
    public string version = "1.0";
    /// <summary>
    /// Serves both as the folder name in the content addresses and, when it is exactly "Dev", as
    /// the sign of a development build.
    /// </summary>
    public string currentBuild = "Dev";
    public string currentBuildNumber = "0";
    public DeviceQualityLevel quality = DeviceQualityLevel.High;
    public bool qualityAutoSetOnDevice = true;
    public bool platformEmulatePhoneInEditor;
    public AudioQualityLevel audioQuality = AudioQualityLevel.High;
    public bool useEditorTestPlatform;
    public EEditorPlatform editorTestPlatform = EEditorPlatform.MOBILE;
    public string editorLanguage = "English";
    /// <summary>
    /// Null means not yet worked out; the first read of the language property fills it.
    /// </summary>
    private static readonly RuntimeSlot<string?> _languageSlot = new();
    private static string? _language
    {
        get => _languageSlot.Value;
        set => _languageSlot.Value = value;
    }
    public bool showUnlocalizedLabels;
    public List<string> supportedLanguages = new() { "English" };
    public bool forceKeepAlive;
    public bool showZeltaVersionPopup = true;
    public bool chartAllowOfflineMode;
    public bool chartTestOfflineMode;
    public BundleManagerMode bundleMode = BundleManagerMode.DownloadBundles;
    public SimplePlatform bundlePlatform = SimplePlatform.iOS;
    public bool bundleEmulateSlowBundlesInEditor;
    public bool bundleUseDevBundlesInEditor = true;
    public bool bundleUseDownloaderInEditor;
    public bool airplaneMode;
    /// <summary>
    /// The address methods and mode flags read this field, not the static ServerTier, which is a
    /// copy made in Init.
    /// </summary>
    public ServerTier serverTier = ServerTier.DEV;
    private static readonly RuntimeSlot<ServerTier> ServerTierSlot = new(ServerTier.DEV);
    public static ServerTier ServerTier
    {
        get => ServerTierSlot.Value;
        set => ServerTierSlot.Value = value;
    }
    [MayBeEmpty("chosen by name at run time, and nothing in the game asks for one")]
    public ServerEnvironment? currentServerEnvironment;
    [MayBeEmpty("the game talks to no game server, so it knows no environments and a lookup finds none")]
    public ServerEnvironment[] serverEnvironments = Array.Empty<ServerEnvironment>();
    private static readonly RuntimeSlot<bool> _useAlternateCDNURLSlot = new();
    private static bool _useAlternateCDNURL
    {
        get => _useAlternateCDNURLSlot.Value;
        set => _useAlternateCDNURLSlot.Value = value;
    }
    private string? _networkChartURL;
    private string? _networkAssetBundleURL;

    public virtual string DevBaseURL => Missing("DevBaseURL");

    public virtual string ProdBaseURL => Missing("ProdBaseURL");

    public virtual string StageBaseURL => Missing("StageBaseURL");

    public virtual string ProdAlternateBaseURL => Missing("ProdAlternateBaseURL");

    public virtual string StageAlternateBaseURL => Missing("StageAlternateBaseURL");

    public virtual void SetReleaseSettings()
    {
    }

    /// <summary>
    /// Stands in for a base address that was not overridden: each read opens the popup again and
    /// returns "-1", which callers join into the address like any other text.
    /// </summary>
    private static string Missing(string name)
    {
        ErrorPopup.OpenPopupWithText(name switch
        {
            "DevBaseURL" => "DevBaseURL Needs to be overridden in GlobalSettingsManager",
            "ProdBaseURL" => "ProdBaseURL Needs to be overridden in GlobalSettingsManager",
            "StageBaseURL" => "StageBaseURL Needs to be overridden in GlobalSettingsManager",
            "ProdAlternateBaseURL" => "ProdAlternateBaseURL Needs to be overridden in GlobalSettingsManager",
            _ => "StageAlternateBaseURL Needs to be overridden in GlobalSettingsManager",
        });
        return "-1";
    }

    /// <summary>
    /// The interface language, shared by every settings manager: the device's when it is supported and
    /// has a code, else English. Setting another one announces it on the bus.
    /// </summary>
    public string language
    {
        get
        {
            if (_language is null)
            {
                // A code missing from the map is kept as it is, so it can only pass the next test
                // if the supported list holds that very text.
                var code = Fernloft.Engine.Runtime.Current.Host.DeviceLanguage.ToLowerInvariant();
                var device = LocalizationChartData.abbrevationToSystemLanguageMap.TryGetValue(code, out var name) ? name : code;
                // Both tests must pass, because a supported name without an abbreviation is
                // refused too. With the default list, which holds only "English", any other device
                // language ends as "English".
                _language = supportedLanguages.Contains(device) && LocalizationChartData.systemLanguageToAbbreviationMap.ContainsKey(device)
                    ? device
                    : "English";
            }
            return _language;
        }
        set
        {
            // Compares with the stored value, not the resolved one: if nothing has read the
            // language yet, the field is null and even setting "English" is announced. The value
            // is not checked against the supported list.
            if (_language == value)
            {
                return;
            }
            // Stored before the message is sent, so a listener that reads the language gets the
            // new one.
            _language = value;
            CoreMessageManager.SendMessage(CoreEventID.OnLanguageChanged, new LanaguageChangedMessage());
        }
    }

    public bool IsLanguageReversed => language is "French" or "Portuguese" or "Spanish";

    /// <summary>
    /// The order matters to an override of SetReleaseSettings. It may change the bundle mode after
    /// the local-files replacement, but a tier it changes does not reach the static copy, and
    /// forceKeepAlive ends false whatever it sets.
    /// </summary>
    public override void Init()
    {
        ServerTier = serverTier;
        SetSafeSettingsForCurrentPlatform();
        SetReleaseSettings();
        forceKeepAlive = false;
    }

    public void SetSafeSettingsForCurrentPlatform()
    {
        if (bundleMode == BundleManagerMode.LocalFiles)
        {
            bundleMode = BundleManagerMode.DownloadBundles;
        }
    }

    /// <summary>Flushes the local save store as the application quits.</summary>
    protected override void OnQuit()
    {
        base.OnQuit();
        CoreLocalSaveManager.instance.Save(true);
    }

    public static bool UseAlternateCDNURL
    {
        get => _useAlternateCDNURL;
        set
        {
            if (_useAlternateCDNURL == value)
            {
                return;
            }
            _useAlternateCDNURL = value;
            Dbg.Report("Setting use UseAlternateCDNURL to " + (value ? "True" : "False"));
        }
    }

    public bool IsProdMode => serverTier == ServerTier.PROD;

    public bool IsStageMode => serverTier == ServerTier.STAGE;

    /// <summary>
    /// Goes by the build name while the two flags above go by the tier, so this can be true
    /// together with either of them.
    /// </summary>
    public bool IsDevMode => currentBuild == "Dev";

    public bool ChartsAndBundlesHashed => serverTier is ServerTier.STAGE or ServerTier.PROD;

    public string GetCDNBaseURL() => BaseFor(serverTier);

    public string GetDevCDNBaseURL() => BaseFor(ServerTier.DEV);

    public string GetStageCDNBaseURL() => BaseFor(ServerTier.STAGE);

    public string GetProdCDNBaseURL() => BaseFor(ServerTier.PROD);

    /// <summary>
    /// A tier other than STAGE or PROD gets the development address, for which the alternate CDN
    /// switch has no effect.
    /// </summary>
    private string BaseFor(ServerTier tier) => tier switch
    {
        ServerTier.STAGE => UseAlternateCDNURL ? StageAlternateBaseURL : StageBaseURL,
        ServerTier.PROD => UseAlternateCDNURL ? ProdAlternateBaseURL : ProdBaseURL,
        _ => DevBaseURL,
    };

    /// <summary>
    /// No separator is added after the base, so the base must end with a slash. With build "Dev"
    /// the result is the base followed by "Dev/charts/".
    /// </summary>
    public string GetNetworkChartURL() => _networkChartURL = GetCDNBaseURL() + currentBuild + "/charts/";

    /// <summary>
    /// The platform name is put in lower case, so iOS with build "Dev" gives the base followed by
    /// "Dev/assetBundles/ios/".
    /// </summary>
    public string GetNetworkAssetBundleURL(SimplePlatform platform)
        => _networkAssetBundleURL = GetCDNBaseURL() + currentBuild + "/assetBundles/" + platform.ToString().ToLowerInvariant() + "/";

    public ServerEnvironment? GetServerEnvironmentByName(string name)
    {
        foreach (var environment in serverEnvironments)
        {
            // Skips entries that no longer exist and ignores case; the first match wins.
            if (environment.Exists() && string.Equals(environment.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return environment;
            }
        }
        return null;
    }

    public void SetServerEnvironmentByName(string name)
    {
        // An unknown name leaves the current environment as it was.
        if (GetServerEnvironmentByName(name) is { } environment)
        {
            currentServerEnvironment = environment;
        }
    }
}
