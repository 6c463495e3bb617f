using System.Collections;
using Fernloft.Engine.Assets;
using Fernloft.Game.Data;
using static Fernloft.Game.Tests.Data.ChartDb;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Bundles;

/// <summary>
/// Boots a main core with settings, platform, chart, bundle and object-cache managers, offline: charts
/// seeded in the cache, bundles shipped or left for a scripted server ("http://cdn/", alternate "http://alt/").
/// </summary>
internal sealed class BundleBoot : IDisposable
{
    public const string Base = "http://cdn/Dev/assetBundles/unknown/";
    public const string AlternateBase = "http://alt/Dev/assetBundles/unknown/";

    public readonly HeadlessHost Host;
    public readonly List<(SplashError Code, string Text)> Resets = new();
    public readonly List<string> Errors = new();

    /// <summary>More tables for the shared database; their charts need slots (see <see cref="Start"/>).</summary>
    public readonly List<Table> SharedTables = new();

    private readonly List<string> _manifestLines = new();
    private readonly List<string> _shippedLines = new();
    private readonly List<string> _globalLines = new() { "27,3,3,,0" };

    public BundleBoot(int width = 540, int height = 960)
    {
        Host = new HeadlessHost();
        Host.Runtime.Screen.SetViewport(width, height, 96f);
        Log.AddSink(OnLog);
    }

    public string ShippedFolder => Path.Combine(Host.ShippedFolder, "BundleCache_unknown");

    /// <summary>A bundle holding one text asset under a manifest row; shipped or left on the server.</summary>
    public byte[] AddBundle(string rowId, string hash, string text, bool shipped) => AddBundle(rowId, hash, new TextAsset(text), shipped);

    /// <summary>A bundle holding one asset of any kind under a manifest row; shipped or left on the server.</summary>
    public byte[] AddBundle(string rowId, string hash, Asset asset, bool shipped) => AddBundle(rowId, hash, shipped, ("asset", asset));

    /// <summary>A bundle of named assets, the first one what the game loads; shipped or left on the server.</summary>
    public byte[] AddBundle(string rowId, string hash, bool shipped, params (string Name, EngineObject Asset)[] assets)
    {
        var writer = new BundleWriter();
        foreach (var (name, asset) in assets)
        {
            writer.Add(name, asset);
        }
        return AddBundle(rowId, hash, writer.ToArray(), shipped);
    }

    /// <summary>A bundle file of given bytes under a manifest row; shipped or left on the server.</summary>
    public byte[] AddBundle(string rowId, string hash, byte[] bytes, bool shipped)
    {
        _manifestLines.Add(rowId + "," + hash);
        if (shipped)
        {
            Directory.CreateDirectory(ShippedFolder);
            File.WriteAllBytes(Path.Combine(ShippedFolder, rowId + "." + hash + ".zelta3d"), bytes);
            _shippedLines.Add(rowId + "." + hash + ".zelta3d," + rowId + "." + hash + ".zelta3d");
        }
        return bytes;
    }

    public void AddGlobal(string line) => _globalLines.Add(line);

    /// <summary>Writes the shipped list as the content build does, or the given raw text.</summary>
    public void WriteShippedList(string? raw = null)
    {
        Directory.CreateDirectory(Host.ShippedFolder);
        File.WriteAllText(
            Path.Combine(Host.ShippedFolder, "StreamingAssetsManifest_unknown.txt"),
            raw ?? CoreBundleManager.StreamingManifestTag + CDNParser.Process(string.Join('\n', _shippedLines)));
    }

    public void Start(Action<GlobalSettingsManager>? settings = null, Action<WebRequest>? server = null, Action<GameCore>? managers = null, Action<ChartDataManager>? chartSlots = null, Action? loaded = null)
    {
        if (!File.Exists(Path.Combine(Host.ShippedFolder, "StreamingAssetsManifest_unknown.txt")))
        {
            WriteShippedList();
        }
        var cache = CoreChartDataManager.ChartCacheFolderPath;
        SharedTables.Add(Rows("GlobalChart", "DefID,Int,Float,String,Bool", _globalLines.ToArray()));
        SharedTables.Add(Rows("ListChart", "DefID,Strings", "38,/optional/"));
        Write(cache + "charts_shared.h1.db", false, SharedTables.ToArray());
        Write(cache + "charts_localized_en.h1.db", false, Rows("LocalizationChart", "DefID,String", "332,Incompatible"));
        Write(cache + "charts_bundles_unknown.h1.db", false, Rows("ManifestChart", "DefID,Timestamp", _manifestLines.ToArray()));
        foreach (var stem in new[] { "charts_shared", "charts_localized", "charts_bundles" })
        {
            Host.Runtime.Preferences.SetString("Hash_" + stem, "h1");
        }
        Host.IsNetworkReachable = false;
        CoreSharedUtils.FatalReported += (code, text) => Resets.Add((code, text));
        GlobalSettingsManager.Addresses = new ContentAddresses("http://cdn/", "http://cdn/", "http://alt/", "http://cdn/", "http://alt/");
        Host.Web.Handler = server ?? (static r => r.Succeed(404, Array.Empty<byte>()));

        var settingsTemplate = Template<GlobalSettingsManager>();
        settingsTemplate.currentBuild = "Dev";
        settingsTemplate.chartAllowOfflineMode = true;
        settings?.Invoke(settingsTemplate);
        var charts = Template<ChartDataManager>();
        charts.manifestChartData = Template<ManifestChartData>();
        charts.globalChartData = Template<GlobalChartData>();
        charts.listChartData = Template<ListChartData>();
        charts.localizationChartData = Template<LocalizationChartData>();
        chartSlots?.Invoke(charts);
        var entity = new Entity("Core");
        entity.SetActive(false);
        var core = entity.AddComponent<GameCore>();
        core.messageManager = Template<MessageManager>();
        core.globalSettingsManager = settingsTemplate;
        core.platformManager = Template<PlatformManager>();
        core.chartDataManager = charts;
        core.bundleManager = Template<BundleManager>();
        core.objectCacheManager = Template<ObjectCacheManager>();
        managers?.Invoke(core);
        entity.SetActive(true);
        Assert.True(Host.RunUntil(static () => CoreBase<GameCore>.Loaded, 600), "the core did not load");
        loaded?.Invoke();
        Host.Run(2);
    }

    public static BundleManager Bundles => BundleManager.instance!;

    /// <summary>Starts a load on the global host and runs frames until it answers (or the frame budget ends).</summary>
    public (bool Answered, T? Asset, int Frames) Load<T>(string path, BundleLoadType type = BundleLoadType.LoadAsset, bool keepOpen = false, int maxFrames = 300)
        where T : EngineObject
    {
        var answered = false;
        T? asset = null;
        GCR.instance!.StartRoutine(Bundles.LoadBundledAsset<T>(path, a => { answered = true; asset = a; }, type, inManualBundleUnload: keepOpen));
        var frames = 0;
        while (!answered && frames < maxFrames)
        {
            Host.Run();
            frames++;
        }
        return (answered, asset, frames);
    }

    public static bool IsOpen(string rowId, BundleLoadType type = BundleLoadType.LoadAsset)
        => CoreBundleManager.GetAssetBundleListForType(type).ContainsKey(rowId);

    public static T Template<T>() where T : Component, new() => Entity.CreateTemplate(typeof(T).Name).AddComponent<T>();

    private static IEnumerator NoInternet(Action<bool> callback)
    {
        callback(false);
        yield break;
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            Errors.Add(text);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(OnLog);
        Host.Dispose();
    }
}
