/*
 * Queues bundle downloads by priority and runs a limited number of them at a time. Loads call
 * AddDownloadToQueue and then poll the state of the download they get back; nothing starts until
 * the DownloadBundles routine runs. Each frame its SchedulerPass moves waiting downloads from the
 * queues into the running list, then checks the running ones and removes those that succeeded,
 * failed for good or went back to their queue for another try. The queue list has to be filled
 * before the first lookup by queue id.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public partial class CoreBundleManager
{
    /// <summary>Every queue in priority order; filled by the init routine.</summary>
    public readonly List<BundleDownloadQueue> downloadingBundleQueueList = new();

    /// <summary>The downloads running now.</summary>
    public readonly List<DownloadingBundle> currentDownloadingBundles = new();

    /// <summary>Replaces the concurrency limit when set; nothing in the game sets it.</summary>
    public int? overrideConcurrentDownloads;

    private Dictionary<BundleQueue, List<DownloadingBundle>>? _downloadBundleQueueByID;
    private Routine? _scheduler;

    /// <summary>
    /// Built from downloadingBundleQueueList on first read and then kept, so a queue added to that
    /// list later is not found here. The values are the queues' own lists, not copies: adding to
    /// one puts the download where the scheduler looks.
    /// </summary>
    public Dictionary<BundleQueue, List<DownloadingBundle>> DownloadBundleQueueByID
    {
        get
        {
            if (_downloadBundleQueueByID is null)
            {
                _downloadBundleQueueByID = new Dictionary<BundleQueue, List<DownloadingBundle>>();
                foreach (var queue in downloadingBundleQueueList)
                {
                    _downloadBundleQueueByID[queue.queue] = queue.bundles;
                }
            }
            return _downloadBundleQueueByID;
        }
    }

    /// <summary>The first non-empty queue in priority order; the empty default queue when all are empty.</summary>
    public List<DownloadingBundle> CurrentDownloadingBundleQueue
    {
        get
        {
            foreach (var queue in downloadingBundleQueueList)
            {
                if (queue.bundles.Count > 0)
                {
                    return queue.bundles;
                }
            }
            return DownloadBundleQueueByID.TryGetValue(BundleQueue.Default, out var list) ? list : new List<DownloadingBundle>();
        }
    }

    /// <summary>Global row "27", 3 without it.</summary>
    public static int MaxConcurrentDownloads => GlobalChartData.GetIntWithDefID(GlobalDefDefines.BUNDLEMAXCONCURRENTDOWNLOADS, 3);

    /// <summary>The download of that bundle already under way, or a new one at the end of the given queue.</summary>
    public DownloadingBundle AddDownloadToQueue(BundleQueue inQueueID, ManifestDef inManifestDef)
    {
        // Loads of the same row share one download. One found in another queue stays there, so
        // asking again with a more urgent queue does not move it forward.
        if (GetDownloadingBundleFromQueue(inQueueID, inManifestDef) is { } existing)
        {
            return existing;
        }
        var download = new DownloadingBundle(inManifestDef, inQueueID);
        if (DownloadBundleQueueByID.TryGetValue(inQueueID, out var list))
        {
            list.Add(download);
        }
        return download;
    }

    /// <summary>The first download of that row in any queue, then among the running ones; the queue given does not narrow it.</summary>
    public DownloadingBundle? GetDownloadingBundleFromQueue(BundleQueue inQueueID, ManifestDef inManifestDef)
    {
        foreach (var queue in downloadingBundleQueueList)
        {
            foreach (var download in queue.bundles)
            {
                if (string.Equals(download.manifestDef.defID, inManifestDef.defID, StringComparison.Ordinal))
                {
                    return download;
                }
            }
        }
        foreach (var download in currentDownloadingBundles)
        {
            if (string.Equals(download.manifestDef.defID, inManifestDef.defID, StringComparison.Ordinal))
            {
                return download;
            }
        }
        return null;
    }

    /// <summary>
    /// Null when the row is neither waiting nor running, which includes a download that has already
    /// ended.
    /// </summary>
    public float? GetDownloadProgressForDownloadingBundle(BundleQueue inQueueID, ManifestDef inManifestDef)
        => GetDownloadingBundleFromQueue(inQueueID, inManifestDef)?.Progress;

    /// <summary>The scheduler: once at once and then after every frame, starts, watches and retries downloads.</summary>
    public IEnumerator DownloadBundles()
    {
        // Read once when the routine starts, unlike the concurrency limit, which each pass reads
        // again.
        var timeout = GlobalChartData.GetFloatWithDefID(GlobalDefDefines.PROGRESSTIMEOUT, 10f);
        while (true)
        {
            SchedulerPass(timeout);
            yield return Wait.EndOfFrame;
        }
    }

    private void SchedulerPass(float timeout)
    {
        var limit = overrideConcurrentDownloads ?? MaxConcurrentDownloads;
        // A lowered limit only holds back new starts; downloads already running go on.
        while (currentDownloadingBundles.Count < limit)
        {
            // Chosen again for each free place, so lower queues get their turn in the same pass
            // once the higher ones are empty.
            var queue = CurrentDownloadingBundleQueue;
            if (queue.Count == 0)
            {
                break;
            }
            var next = queue[0];
            queue.RemoveAt(0);
            currentDownloadingBundles.Add(next);
            next.StartDownload();
            // A download that is finished as soon as it starts gives its place back at once, and
            // the loop can fill it again.
            if (next.state == DownloadState.Finished)
            {
                currentDownloadingBundles.Remove(next);
            }
        }
        for (var i = 0; i < currentDownloadingBundles.Count; i++)
        {
            var download = currentDownloadingBundles[i];
            if (download.state != DownloadState.Downloading || download.webRequest is not { } request)
            {
                continue;
            }
            var code = request.ResponseCode;
            // Tested before IsDone, so a completed request with a status such as 404 counts as
            // failed. Codes 0 and -1 are not failures by themselves.
            var failed = !string.IsNullOrEmpty(request.Error) || (code != 0 && code != -1 && code != 200) || download.downloadTimer > timeout;
            if (failed)
            {
                if (download.downloadAttemptCount < 3)
                {
                    // The count is read before it goes up: failing at 0 or 2 selects the usual
                    // address, at 1 the alternate, and at 3 the download is given up.
                    CoreGlobalSettingsManager.UseAlternateCDNURL = download.downloadAttemptCount % 2 == 1;
                    download.downloadTimer = 0f;
                    download.ReleaseRequest();
                    if (DownloadBundleQueueByID.TryGetValue(download.queue, out var own))
                    {
                        // Goes to the end of its queue, behind what already waits there, and can
                        // start again in the next pass at the earliest.
                        own.Add(download);
                    }
                    download.downloadAttemptCount++;
                }
                else
                {
                    download.OnDownloadError();
                }
            }
            else if (request.IsDone)
            {
                download.OnDownloadSuccess();
            }
            else
            {
                var progress = request.DownloadProgress;
                if (progress != download.priorProgress)
                {
                    // Any change in progress restarts the timer, so the timeout limits a stall and
                    // not the whole download: with 10 seconds, a transfer lasting minutes survives
                    // while it keeps moving.
                    download.downloadTimer = 0f;
                    download.priorProgress = progress;
                }
                download.downloadTimer += Time.Delta;
                continue;
            }
            currentDownloadingBundles.RemoveAt(i);
            // Removal shifts the next entry into this index; stepping back keeps it from being
            // skipped.
            i--;
        }
    }
}
