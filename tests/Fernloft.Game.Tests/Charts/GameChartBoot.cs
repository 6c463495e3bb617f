/*
 * Starts a complete game core without a network, on chart databases placed in its cache folder.
 * Built copies finished databases and With writes small ones; both first call Host, which sets the
 * clock, creates the folder and listens for errors, and then Start, which assembles the managers
 * and runs the host until the core has loaded. The files must be in place before Start, and their
 * "h1" name part must equal the hashes stored there. Errors collects problems across the whole
 * process.
 */
using System.Collections;
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Charts;

/// <summary>Boots a main core whose chart manager holds every chart slot, over seeded databases; call it inside a fresh process.</summary>
internal static class GameChartBoot
{
    /// <summary>
    /// Filled by the log sinks and not cleared here, so entries from an earlier boot in the same
    /// process would end the wait in Start at once.
    /// </summary>
    public static readonly List<string> Errors = new();

    /// <summary>Starts over the databases in <paramref name="folder"/> (see <see cref="BuiltCharts"/>).</summary>
    public static HeadlessHost Built(string folder, DateTime? utcNow = null)
    {
        var host = Host(utcNow);
        // Copy does not overwrite, so a file left by an earlier boot in the same folder makes this
        // throw.
        File.Copy(Path.Combine(folder, "charts_shared.db"), CoreChartDataManager.ChartCacheFolderPath + "charts_shared.h1.db");
        File.Copy(Path.Combine(folder, "charts_localized_en.db"), CoreChartDataManager.ChartCacheFolderPath + "charts_localized_en.h1.db");
        return Start(host);
    }

    /// <summary>Starts over small plain tables written for one test.</summary>
    public static HeadlessHost With(DateTime utcNow, ChartDb.Table[] shared, params ChartDb.Table[] localized)
    {
        var host = Host(utcNow);
        ChartDb.Write(CoreChartDataManager.ChartCacheFolderPath + "charts_shared.h1.db", false, shared);
        ChartDb.Write(CoreChartDataManager.ChartCacheFolderPath + "charts_localized_en.h1.db", false, localized);
        return Start(host);
    }

    private static HeadlessHost Host(DateTime? utcNow)
    {
        var host = new HeadlessHost();
        // Without a time, the host keeps the clock it was created with.
        if (utcNow is { } now)
        {
            host.Calendar.UtcNow = now;
        }
        // Neither creating nor copying a file makes its folder, so this has to come before the
        // databases are placed.
        Directory.CreateDirectory(CoreChartDataManager.ChartCacheFolderPath);
        Log.AddSink(static (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                Errors.Add(text);
            }
        });
        return host;
    }

    private static HeadlessHost Start(HeadlessHost host)
    {
        // These values are the "h1" in the database file names; changing one without the other
        // leaves the core looking for a different file.
        host.Runtime.Preferences.SetString("Hash_charts_shared", "h1");
        host.Runtime.Preferences.SetString("Hash_charts_localized", "h1");
        host.IsNetworkReachable = false;
        // Fatal reports are recognised by their text at whatever level they are logged, and "Fatal
        // report X" is stored as "reset X". This lets the wait below stop early instead of running
        // to its limit.
        Log.AddSink(static (_, line) =>
        {
            if (line.StartsWith("Fatal report ", StringComparison.Ordinal))
            {
                Errors.Add("reset " + line["Fatal report ".Length..]);
            }
        });
        // The manager and its charts are templates, so they serve as sources for the core and not
        // as live scene objects. A slot left unassigned here would have no chart to load from.
        var manager = Entity.CreateTemplate("ChartDataManagerTemplate").AddComponent<ChartDataManager>();
        manager.globalChartData = Chart<GlobalChartData>();
        manager.urlChartData = Chart<URLChartData>();
        manager.systemLocalizationChartData = Chart<SystemLocalizationChartData>();
        manager.localizationChartData = Chart<LocalizationChartData>();
        manager.listChartData = Chart<ListChartData>();
        manager.levelOverrideChartData = Chart<LevelOverrideChartData>();
        manager.levelChartData = Chart<LevelChartData>();
        manager.imageChartData = Chart<ImageChartData>();
        manager.petChartData = Chart<PetChartData>();
        manager.prefabsChartData = Chart<PrefabsChartData>();
        manager.lureChartData = Chart<LureChartData>();
        manager.vehicleChartData = Chart<VehicleChartData>();
        manager.calendarChartData = Chart<CalendarChartData>();
        manager.rewardChartData = Chart<RewardChartData>();
        manager.objectiveChartData = Chart<ObjectiveChartData>();
        manager.achievementChartData = Chart<AchievementChartData>();
        manager.missionChartData = Chart<MissionChartData>();
        manager.petTypeChartData = Chart<PetTypeChartData>();
        manager.petRarityChartData = Chart<PetRarityChartData>();
        manager.collectibleChartData = Chart<CollectibleChartData>();
        manager.powerupChartData = Chart<PowerupChartData>();
        manager.petStatChartData = Chart<PetStatChartData>();
        manager.bundleIDChartData = Chart<BundleIDChartData>();
        manager.tozzleOutfitChartData = Chart<TozzleOutfitChartData>();
        manager.tozzleStrollerChartData = Chart<TozzleStrollerChartData>();
        manager.notificationChartData = Chart<NotificationChartData>();
        manager.iAPChart = Chart<IAPChartData>();
        var messages = Entity.CreateTemplate("MessageManagerTemplate").AddComponent<MessageManager>();
        var core = new Entity("Core");
        // The core must stay inactive until its three managers are assigned; activating it below
        // is what starts it with those fields filled.
        core.SetActive(false);
        var component = core.AddComponent<GameCore>();
        component.messageManager = messages;
        component.chartDataManager = manager;
        var settings = Entity.CreateTemplate("GlobalSettingsManagerTemplate").AddComponent<GlobalSettingsManager>();
        // Needed because the host reports no network, so the charts have to come from the cached
        // databases.
        settings.chartAllowOfflineMode = true;
        component.globalSettingsManager = settings;
        core.SetActive(true);
        // The reminders' manager joins the loaded core from the scene, as in the shipped "Main".
        new Entity(nameof(CoreNotificationManager)).AddComponent<CoreNotificationManager>();
        // Waiting ends when the core is loaded, at the first recorded error, or at the limit of
        // 600.
        host.RunUntil(static () => CoreBase<GameCore>.Loaded || Errors.Count > 0, 600);
        host.Run(2);
        // Only a core that failed to load stops the test here, with the collected errors as the
        // message. Errors logged by a core that did load stay in the list for the caller to check.
        Assert.True(CoreBase<GameCore>.Loaded, string.Join("\n", Errors));
        return host;
    }

    private static T Chart<T>() where T : ChartDataObject, new() => Entity.CreateTemplate(typeof(T).Name).AddComponent<T>();

    private static IEnumerator NoInternet(Action<bool> callback)
    {
        callback(false);
        yield break;
    }
}
