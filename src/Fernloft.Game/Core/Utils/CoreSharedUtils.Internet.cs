using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    /// <summary>Three independent public sites, tried in this order: a search engine, a retailer, a portal.</summary>
    public static readonly string[] InternetProbeAddresses =
    {
        "https://www.google.com/",
        "https://www.amazon.com/",
        "https://www.yahoo.com/",
    };

    /// <summary>
    /// Answers once, as its last act, whether the internet is reachable: false at once with no network or
    /// in airplane mode, else true at the first probe answering 200 without a network error.
    /// </summary>
    public static IEnumerator InternetConnected(Action<bool> internetConnectedCallback)
    {
        ArgumentNullException.ThrowIfNull(internetConnectedCallback);
        var settings = CoreGlobalSettingsManager.coreInstance.OrNull();
        if (!Runtime.Current.Host.IsNetworkReachable || (settings is not null && settings.airplaneMode))
        {
            internetConnectedCallback(false);
            yield break;
        }
        var internetConnected = false;
        foreach (var address in InternetProbeAddresses)
        {
            var internetCheckWebRequest = WebRequest.Get(address).Send();
            yield return internetCheckWebRequest;
            internetConnected = internetCheckWebRequest.ResponseCode == 200 && internetCheckWebRequest.Error is null;
            if (internetConnected)
            {
                break;
            }
        }
        internetConnectedCallback(internetConnected);
    }

    /// <summary>A background watchdog: three probes a cycle, a reset with NO_INTERNET when all fail; never ends.</summary>
    public static IEnumerator InternetConnectionTest()
    {
        // Seconds of scaled time between the probes of a cycle, and between cycles.
        const float timeBetweenTest = 1f;
        const float timeBetweenInternetConnectionTest = 15f;
        var connected = false;
        void Store(bool answer) => connected = answer;
        while (true)
        {
            connected = false;
            yield return RunCheck(Store);
            yield return Wait.Seconds(timeBetweenTest);
            if (!connected)
            {
                yield return RunCheck(Store);
            }
            yield return Wait.Seconds(timeBetweenTest);
            if (!connected)
            {
                yield return RunCheck(Store);
            }
            yield return Wait.EndOfFrame;
            if (!connected)
            {
                Dbg.Report("Failed background internet check, resetting core");
                CoreReset(SplashError.NO_INTERNET, "");
            }
            yield return Wait.Seconds(timeBetweenInternetConnectionTest);
        }
    }

    private static IEnumerator RunCheck(Action<bool> callback)
    {
        if (GCR.instance?.StartRoutine(InternetConnected(callback)) is { } routine)
        {
            yield return routine;
        }
    }
}
