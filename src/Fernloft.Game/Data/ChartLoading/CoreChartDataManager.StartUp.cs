using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public partial class CoreChartDataManager
{
    private static readonly RuntimeSlot<string?> _chartCacheFolderPathSlot = new();
    private static string? _chartCacheFolderPath
    {
        get => _chartCacheFolderPathSlot.Value;
        set => _chartCacheFolderPathSlot.Value = value;
    }

    /// <summary>The "ChartCache" folder under the persistent root, with a trailing separator; made when missing.</summary>
    public static string ChartCacheFolderPath
    {
        get
        {
            if (_chartCacheFolderPath is not null)
            {
                return _chartCacheFolderPath;
            }
            var root = PersistentDataPathUtil.PersistentDataPath
                ?? throw new InvalidOperationException("No writable folder for the chart cache.");
            var folder = Path.Combine(root, "ChartCache") + Path.DirectorySeparatorChar;
            Directory.CreateDirectory(folder);
            return _chartCacheFolderPath = folder;
        }
    }

    /// <summary>Deletes every file directly in the cache folder, closing the live connections first.</summary>
    public static void ClearCachedCharts()
    {
        coreInstance.OrNull()?.CloseConnections();
        foreach (var file in Directory.GetFiles(ChartCacheFolderPath))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Exception(e, "Clearing the chart cache");
            }
        }
    }

    /// <summary>
    /// The chart start-up: per database, the server's hash (or the stored one when offline), the file for
    /// it and its connection; then the live chart objects. Resets requested on the way do not stop it.
    /// </summary>
    public IEnumerator GetCurrentHashesAndDownloadDBsIfNeeded(bool inInitialCall)
    {
        var offline = false;
        if (CoreGlobalSettingsManager.coreInstance.OrNull()?.chartAllowOfflineMode == true)
        {
            var check = StartRoutine(CoreSharedUtils.InternetConnected(connected => offline = !connected));
            if (check is not null)
            {
                yield return check;
            }
        }
        var host = GCR.instance;
        if (host is null)
        {
            yield break;
        }
        foreach (var entry in DBEntries.Values)
        {
            if (offline)
            {
                var hash = entry.CachedHash;
                if (hash == "-1")
                {
                    CoreSharedUtils.CoreReset(SplashError.NO_INTERNET, "");
                    yield break;
                }
                entry.currentHash = hash;
                if (!entry.IsDBFileCached)
                {
                    CoreSharedUtils.CoreReset(SplashError.NO_INTERNET, "");
                    yield break;
                }
            }
            else if (host.StartRoutine(entry.DownloadCurrentHashAndSetIt()) is { } hashRoutine)
            {
                yield return hashRoutine;
            }
            if (!entry.HashIsValid)
            {
                continue;
            }
            if (!inInitialCall && !entry.HashChanged && entry.IsDBFileCached)
            {
                continue;
            }
            entry.CloseConnection();
            if (!inInitialCall && entry.HashIsReset)
            {
                ClearCachedCharts();
                CoreSharedUtils.CoreReset(SplashError.RELOADALLCHARTS, "");
                continue;
            }
            if (host.StartRoutine(entry.DownloadDBFileAndCacheIt(0)) is { } dbRoutine)
            {
                yield return dbRoutine;
            }
            if (!inInitialCall)
            {
                SetChartObjectInstances();
            }
        }
        if (inInitialCall)
        {
            SetChartObjectInstances();
        }
    }
}
