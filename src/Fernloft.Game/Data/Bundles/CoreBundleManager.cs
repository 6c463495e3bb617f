using System.Collections;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// The bundle manager: maps asset paths to bundle files, downloads missing bundles through prioritised
/// queues, opens bundles and loads their assets for callers, and closes them again by kind of load.
/// Its init routine reads the shipped list and starts the download scheduler, which runs for the game's life.
/// </summary>
[Fernloft.Engine.Scenes.NothingPlaces("a framework base: the main core holds the game's BundleManager")]
public partial class CoreBundleManager : CoreManagerBase<CoreBundleManager>
{
    public override bool HasInitCoroutine() => true;

    public override IEnumerator InitCoroutine()
    {
        downloadingBundleQueueList.Clear();
        _downloadBundleQueueByID = null;
        var values = (BundleQueue[])Enum.GetValues(typeof(BundleQueue));
        Array.Sort(values);
        foreach (var value in values)
        {
            downloadingBundleQueueList.Add(new BundleDownloadQueue(value));
        }
        var host = GCR.instance;
        if (host is null)
        {
            yield break;
        }
        if (host.StartRoutine(LoadStreamingAssetsManifest()) is { } reading)
        {
            yield return reading;
        }
        _scheduler = host.StartRoutine(DownloadBundles());
    }

    public override void Deinit()
    {
        // The scheduler runs on the global host; a torn-down manager must not keep serving queues.
        if (_scheduler is { } scheduler)
        {
            GCR.instance?.StopRoutine(scheduler);
            _scheduler = null;
        }
        foreach (var download in currentDownloadingBundles)
        {
            download.ReleaseRequest();
        }
    }

    protected override void OnDestroyed()
    {
        Deinit();
        base.OnDestroyed();
    }
}
