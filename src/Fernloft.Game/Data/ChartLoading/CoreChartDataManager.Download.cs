using System.Collections;
using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public partial class CoreChartDataManager
{
    public sealed partial class DBEntry
    {
        private const float StallLimitSeconds = 5f;
        private WebRequest? _request;

        /// <summary>A random cache-busting query so no cache between us and the server answers.</summary>
        private static string CacheBuster()
            => "?t=" + ((long)(Rng.Value * 1_000_000_000d)).ToString(CultureInfo.InvariantCulture);

        private void DiscardRequest()
        {
            _request?.Abort();
            _request = null;
        }

        private static bool Failed(WebRequest request) => request.ResponseCode != 200 || request.Error is not null;

        /// <summary>Fetches the hash of the version the server offers, in up to three attempts.</summary>
        public IEnumerator DownloadCurrentHashAndSetIt()
        {
            previousHash = currentHash;
            var attempts = 0;
            while (true)
            {
                // The address is built before this attempt sets the flag, so the third attempt is the first on the alternate.
                var address = HashFileURL;
                CoreGlobalSettingsManager.UseAlternateCDNURL = attempts % 2 == 1;
                DiscardRequest();
                var request = _request = WebRequest.Get(address + CacheBuster()).Send();
                yield return request;
                var failed = Failed(request);
                var error = request.Error;
                if (!failed && !IsSafeHash(request.Text))
                {
                    failed = true;
                    error = "the hash is no file name";
                }
                if (failed)
                {
                    Dbg.Report("Failed to download manifest hash at " + address + " failed with error: " + error + " and response code " + request.ResponseCode);
                }
                attempts++;
                if (!failed)
                {
                    // The hash is stored only once its file is cached, so a broken download keeps the old one usable offline.
                    currentHash = request.Text;
                    DiscardRequest();
                    yield break;
                }
                if (attempts > 2)
                {
                    Dbg.Report("Reset core after " + attempts + " retries because manifest hash failed with error: " + error + " and response code " + request.ResponseCode);
                    CoreSharedUtils.CoreReset(SplashError.NO_INTERNET, "");
                    yield break;
                }
            }
        }

        /// <summary>Downloads the database when its version is not cached, then opens it; the count says how often opening failed already.</summary>
        public IEnumerator DownloadDBFileAndCacheIt(int inRetryDBConnectCount)
        {
            if (!IsDBFileCached)
            {
                CloseConnection();
                var attempts = 0;
                WebRequest request;
                var address = "";
                while (true)
                {
                    address = DBFileURL;
                    CoreGlobalSettingsManager.UseAlternateCDNURL = attempts % 2 == 1;
                    DiscardRequest();
                    request = _request = WebRequest.Get(address + CacheBuster()).Send();
                    long lastBytes = 0;
                    var stalled = 0f;
                    while (!request.IsDone)
                    {
                        _isDownloading = true;
                        var bytes = request.DownloadedBytes;
                        if (bytes != lastBytes)
                        {
                            lastBytes = bytes;
                            stalled = 0f;
                        }
                        else if (stalled < StallLimitSeconds)
                        {
                            stalled += Time.Delta;
                        }
                        else
                        {
                            Dbg.Report("Chart db download progress has not increased for 5s - staring core reset.  DB: " + parentChartDataObject.DatabaseFilename);
                            DiscardRequest();
                            CoreSharedUtils.CoreReset(SplashError.SLOW_INTERNET, "");
                            _isDownloading = false;
                            yield break;
                        }
                        yield return null;
                    }
                    var failed = Failed(request);
                    if (failed)
                    {
                        Dbg.Report("Failed to download chart db at " + address + " failed with error: " + request.Error + " and response code " + request.ResponseCode);
                    }
                    attempts++;
                    if (!failed || attempts > 2)
                    {
                        break;
                    }
                }
                _isDownloading = false;
                if (Failed(request))
                {
                    Dbg.Report("Reset core after " + attempts + " retries because downloading chart db " + parentChartDataObject.DatabaseFilename + " failed with error: " + request.Error + " and response code " + request.ResponseCode);
                    CoreSharedUtils.CoreReset(SplashError.CHART_ERROR, "");
                    yield break;
                }
                var body = request.Data;
                DiscardRequest();
                // A temporary file moved into place: a cut-off write never looks like a cached version.
                if (DBFileCachedFilename.Length == 0 || !PersistentDataPathUtil.WriteReplacing(DBFileCachedPath, body))
                {
                    Dbg.Report("Could not cache chart db " + parentChartDataObject.DatabaseFilename);
                    CoreSharedUtils.CoreReset(SplashError.CHART_ERROR, "");
                    yield break;
                }
            }
            CloseConnection();
            if (!TryOpen(out var connection, out var reason))
            {
                Engine.Log.Error("Opening chart db " + DBFileCachedFilename + " failed: " + reason);
                DownloadDBFileAndCacheItRetry(inRetryDBConnectCount + 1);
                yield break;
            }
            _connection = connection;
            if (!IsDBFileCached)
            {
                ClearCachedCharts();
                CoreSharedUtils.CoreReset(SplashError.CHART_ERROR, "");
                yield break;
            }
            CachedHash = currentHash;
        }

        /// <summary>Tries opening again while fewer than four tries failed; then empties the cache and reports a chart error.</summary>
        public void DownloadDBFileAndCacheItRetry(int inRetryDBConnectCount)
        {
            if (inRetryDBConnectCount < 4)
            {
                GCR.instance?.StartRoutine(DownloadDBFileAndCacheIt(inRetryDBConnectCount));
                return;
            }
            CloseConnection();
            ClearCachedCharts();
            CoreSharedUtils.CoreReset(SplashError.CHART_ERROR, "");
        }
    }
}
