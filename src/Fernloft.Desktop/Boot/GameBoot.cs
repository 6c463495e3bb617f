using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Desktop.Boot;

/// <summary>
/// Starts the game on a runtime: names the game's components for bundles, opens the shipped scene
/// bundles so "Splash", "Main" and "Loading" can load, and before every "Splash" load (the first and each
/// reset's) seeds the chart cache and its hashes from the shipped charts, so a start with no server
/// finds charts it trusts. With a back end named in the settings file, both cores come up online: they
/// check the content server's hashes and fetch changed charts and bundles from it; without one they stay
/// wholly offline, as the content build made them. Then loads "Splash".
/// </summary>
public static class GameBoot
{
    /// <summary>The preference keys of the three chart hashes, by database stem.</summary>
    public static readonly string[] ChartStems = { "charts_shared", "charts_localized", "charts_bundles" };

    /// <summary>The scenes the shipped scene bundles must hold: the first, the framework's and the loading screen.</summary>
    public static readonly string[] ShippedScenes = { Reset.FirstSceneName, CoreSplashManager.MainSceneName, Reset.LoadingSceneName };

    /// <summary>Starts the game, online against the back end that the player's settings name (the host's), or offline.</summary>
    public static void Start(Runtime runtime)
    {
        GameTypes.Register(TypeRegistry.Shared);
        var backendUrl = runtime.Host.BackendUrl;
        GlobalSettingsManager.Addresses = backendUrl is null ? ContentAddresses.None : ContentAddresses.OnBackend(backendUrl);
        var shipped = runtime.Host.ShippedFolder;
        var bundles = Path.Combine(shipped, "BundleCache_" + PlatformName);
        if (Directory.Exists(bundles))
        {
            // Read and checked side by side: they are large, and nothing can show before they are open.
            Bundle.OpenAll(SceneBundles(shipped), TypeRegistry.Shared);
        }
        // Without its three shipped scenes the game has no screen to show any message on.
        foreach (var scene in ShippedScenes)
        {
            if (runtime.Scenes.SourceOf(scene) is null)
            {
                throw new DamagedInstallException($"no scene '{scene}' in {bundles}");
            }
        }
        var splash = runtime.Scenes.SourceOf(Reset.FirstSceneName)!;
        var main = runtime.Scenes.SourceOf(CoreSplashManager.MainSceneName)!;
        var online = backendUrl is not null;
        var charts = Path.Combine(shipped, "charts");
        runtime.Scenes.Register(Reset.FirstSceneName, () =>
        {
            SeedCharts(charts, runtime.Preferences);
            return online ? new OnlineCores(splash()) : splash();
        });
        if (online)
        {
            runtime.Scenes.Register(CoreSplashManager.MainSceneName, () => new OnlineCores(main()));
            Log.Info($"Content from {GlobalSettingsManager.Addresses.Dev}");
        }
        runtime.Scenes.Load(Reset.FirstSceneName);
        LogSceneChanges(runtime);
    }

    /// <summary>
    /// Starts reading the shipped scene bundles before the game's runtime exists, so that a desktop opening
    /// its window meanwhile finds them read when <see cref="Start"/> opens them.
    /// </summary>
    public static void ReadAhead(string shippedFolder)
    {
        if (Directory.Exists(Path.Combine(shippedFolder, "BundleCache_" + PlatformName)))
        {
            _ = Bundle.ReadAhead(SceneBundles(shippedFolder));
        }
    }

    private static string[] SceneBundles(string shippedFolder)
        => Directory.GetFiles(Path.Combine(shippedFolder, "BundleCache_" + PlatformName), PlatformName + "_scenes_*");

    /// <summary>Writes "Scene 'X' loaded" to the log for each scene that joins the loaded ones, so a run can be followed from outside.</summary>
    private static void LogSceneChanges(Runtime runtime)
    {
        var known = new List<string>();
        runtime.AfterFrame += () =>
        {
            var loaded = runtime.Scenes.LoadedScenes;
            var same = loaded.Count == known.Count;
            for (var i = 0; same && i < loaded.Count; i++)
            {
                same = ReferenceEquals(loaded[i].Name, known[i]);
            }
            if (same)
            {
                return;
            }
            foreach (var scene in loaded)
            {
                if (!known.Contains(scene.Name))
                {
                    Log.Info($"Scene '{scene.Name}' loaded");
                }
            }
            known.Clear();
            foreach (var scene in loaded)
            {
                known.Add(scene.Name);
            }
        };
    }

    /// <summary>A scene whose cores' settings are switched from the offline start to the content server's.</summary>
    private sealed class OnlineCores : ISceneSource
    {
        private readonly ISceneSource? _inner;

        public OnlineCores(ISceneSource? inner) => _inner = inner;

        public IReadOnlyList<Entity> BuildRoots()
        {
            var roots = _inner?.BuildRoots() ?? Array.Empty<Entity>();
            foreach (var root in roots)
            {
                var settings = root.GetComponent<SplashCore>()?.globalSettingsManager ?? root.GetComponent<Core>()?.globalSettingsManager;
                if (settings is not null)
                {
                    settings.airplaneMode = false;
                    settings.chartAllowOfflineMode = false;
                }
            }
            return roots;
        }
    }

    /// <summary>The bundle and chart folder suffix of this machine's platform.</summary>
    public static string PlatformName => OperatingSystem.IsWindows() ? "win32" : OperatingSystem.IsMacOS() ? "osx" : "unknown";

    /// <summary>
    /// Copies each shipped "stem.hash.db" into the chart cache and stores its hash, so the charts this build
    /// shipped with are the ones trusted at start; the chart manager fetches newer ones when it may.
    /// </summary>
    public static void SeedCharts(string shippedCharts, Preferences preferences)
    {
        if (!Directory.Exists(shippedCharts))
        {
            Log.Warning($"No shipped charts in {shippedCharts}.");
            return;
        }
        var cache = CoreChartDataManager.ChartCacheFolderPath;
        foreach (var stem in ChartStems)
        {
            var hash = "";
            foreach (var file in Directory.GetFiles(shippedCharts, stem + "*_hash.txt"))
            {
                hash = File.ReadAllText(file).Trim();
                var dbStem = Path.GetFileName(file)[..^"_hash.txt".Length];
                File.Copy(Path.Combine(shippedCharts, dbStem + "." + hash + ".db"), cache + dbStem + "." + hash + ".db", overwrite: true);
            }
            if (hash.Length > 0)
            {
                preferences.SetString("Hash_" + stem, hash);
            }
        }
    }
}
