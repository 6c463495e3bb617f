using Fernloft.Engine.Platform;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// One bundle download, shared by every load waiting for that bundle. Counts its failed attempts and
/// the time since its progress last moved; owns its request and lets it go when it ends.
/// </summary>
public sealed class DownloadingBundle
{
    public ManifestDef manifestDef;
    public DownloadState state = DownloadState.Idle;
    public float priorProgress;
    public int downloadAttemptCount;
    public float downloadTimer;
    public BundleQueue queue;
    public WebRequest? webRequest;

    public DownloadingBundle(ManifestDef inManifestDef, BundleQueue inQueue)
    {
        manifestDef = inManifestDef;
        queue = inQueue;
    }

    /// <summary>The request's progress while downloading, else 0.</summary>
    public float Progress => state == DownloadState.Downloading && webRequest is { } request ? request.DownloadProgress : 0f;

    /// <summary>Finishes at once for a shipped or cached bundle; otherwise asks the server, at the address chosen now.</summary>
    public void StartDownload()
    {
        if (manifestDef.IsIncluded || manifestDef.IsCached)
        {
            state = DownloadState.Finished;
            return;
        }
        state = DownloadState.Downloading;
        priorProgress = 0f;
        webRequest = WebRequest.Get(manifestDef.DownloadURL).Send();
    }

    /// <summary>Caches the answer; a bundle that could not be cached counts as failed, so no load opens it.</summary>
    public void OnDownloadSuccess()
    {
        var bytes = webRequest?.Data ?? Array.Empty<byte>();
        ReleaseRequest();
        downloadAttemptCount = 0;
        downloadTimer = 0f;
        state = manifestDef.WriteToCache(bytes) ? DownloadState.Finished : DownloadState.Failed;
    }

    public void OnDownloadError()
    {
        state = DownloadState.Failed;
        downloadTimer = 0f;
        Dbg.Report("Download Failure: " + manifestDef.defID);
        if (manifestDef.IsImportant)
        {
            CoreSharedUtils.CoreReset(SplashError.SLOW_INTERNET, LocalizationChartData.GetString("332"));
        }
        ReleaseRequest();
    }

    public void ReleaseRequest()
    {
        if (webRequest is { IsDone: false } running)
        {
            running.Abort();
        }
        webRequest = null;
    }
}
