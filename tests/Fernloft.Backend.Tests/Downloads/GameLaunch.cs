using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Testing;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Backend.Tests.Downloads;

/// <summary>
/// One start of the game's main core on a device folder, on the stage tier (hashed names) against a real
/// content server over HTTP. Only the server's own address is reachable:
/// every other request fails as on a machine without a connection.
/// </summary>
internal sealed class GameLaunch : IDisposable
{
    private static readonly HttpClient Http = new();
    private readonly NetworkPace _pace;

    public GameLaunch(string dataFolder, string root, bool allowOffline, bool bundles)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        _pace = new NetworkPace(Host);
        Root = root;
        Host.Web.Handler = Forward;
        // The connection test asks our own server, never a public site.
        for (var i = 0; i < CoreSharedUtils.InternetProbeAddresses.Length; i++)
        {
            CoreSharedUtils.InternetProbeAddresses[i] = root + "Dev/charts/charts_shared_hash.txt";
        }
        GlobalSettingsManager.Addresses = new ContentAddresses(root, root, root, root, root);
        Log.AddSink((level, line) =>
        {
            if (level >= LogLevel.Warning)
            {
                Lines.Add(line);
            }
        });
        CoreSharedUtils.FatalReported += (code, _) => Resets.Add(code);

        var settings = Template<GlobalSettingsManager>();
        settings.serverTier = ServerTier.STAGE;
        settings.currentBuild = "Dev";
        settings.chartAllowOfflineMode = allowOffline;
        var charts = Template<ChartDataManager>();
        charts.globalChartData = Template<GlobalChartData>();
        var entity = new Entity("Core");
        entity.SetActive(false);
        var core = entity.AddComponent<GameCore>();
        core.messageManager = Template<MessageManager>();
        core.globalSettingsManager = settings;
        core.chartDataManager = charts;
        if (bundles)
        {
            charts.manifestChartData = Template<ManifestChartData>();
            core.platformManager = Template<PlatformManager>();
            core.bundleManager = Template<BundleManager>();
            core.objectCacheManager = Template<ObjectCacheManager>();
        }
        entity.SetActive(true);
        RunUntil(() => CoreBase<GameCore>.Loaded || Resets.Count > 0);
        Host.Run(2);
    }

    public HeadlessHost Host { get; }

    public string Root { get; }

    public List<SplashError> Resets { get; } = new();

    /// <summary>Warnings and errors logged, for failure messages.</summary>
    public List<string> Lines { get; } = new();

    public bool Loaded => CoreBase<GameCore>.Loaded;

    /// <summary>
    /// Runs frames until the condition holds, keeping real time while a request is out; false after 6,000
    /// frames (100 s of game time, past every watchdog of a launch), so a launch that hangs ends in the game's own reset first.
    /// </summary>
    public bool RunUntil(Func<bool> done) => _pace.RunUntil(done, 6000);

    /// <summary>Loads the first asset of a bundle path, downloading it when needed; null when it failed.</summary>
    public T? Load<T>(string path) where T : EngineObject
    {
        var answered = false;
        T? asset = null;
        GCR.instance!.StartRoutine(BundleManager.instance!.LoadBundledAsset<T>(path, a => { answered = true; asset = a; }, inQuality: AssetQualityLevel.None));
        Assert.True(RunUntil(() => answered), "the load never answered");
        return asset;
    }

    /// <summary>Quits as the window's close does, so the preferences are written for the next start.</summary>
    public void Dispose()
    {
        Host.Runtime.Quit();
        Host.Dispose();
    }

    private void Forward(WebRequest request)
    {
        if (!request.Url.StartsWith(Root, StringComparison.Ordinal))
        {
            request.Fail("Cannot resolve destination host");
            return;
        }
        _ = Task.Run(async () =>
        {
            try
            {
                using var answer = await Http.GetAsync(request.Url);
                request.Succeed((long)answer.StatusCode, await answer.Content.ReadAsByteArrayAsync());
            }
            catch (HttpRequestException e)
            {
                request.Fail(e.Message);
            }
        });
    }

    private static T Template<T>() where T : Component, new() => Entity.CreateTemplate(typeof(T).Name).AddComponent<T>();
}
