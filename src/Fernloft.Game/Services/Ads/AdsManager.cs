using Fernloft.Engine;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.Services;

/// <summary>
/// Paces rewarded videos. A video is asked for only after a death that could be continued, counts as fresh
/// for a limited time, and is offered by the continue window and the treasure window; one video plays once.
/// The offering window hears through its callback whether the video was watched to the end; start,
/// completion and skipping go out on the bus. Offers need the ads switch of the charts and a passed age check.
/// </summary>
public sealed partial class AdsManager : SingletonManagerBase<AdsManager>, IVideoAdsListener
{
    public const string AdsEnabledGlobalId = GlobalDefDefines.ADS_ENABLED;
    public const string ValidTimeWindowGlobalId = GlobalDefDefines.ADS_VALIDTIMEWINDOWSEC;
    public const string MinRequestWindowGlobalId = GlobalDefDefines.ADS_MINREQUESTWINDOWSEC;
    public const string MinSaveMeDistGlobalId = GlobalDefDefines.ADS_MINSAVEMEDISTANCE;
    public const string MaxAdsPerRunGlobalId = GlobalDefDefines.ADS_MAXADSAVAILPERRUN;

    /// <summary>The ads network's application id, from the settings; none ships with the game.</summary>
    public static string APP_ID_ANDROID => StoreServices.Current?.VideoAdsAppId ?? "";

    /// <summary>The ads network's security token, from the settings; none ships with the game.</summary>
    public static string SEC_TOKEN_ANDROID => StoreServices.Current?.VideoAdsToken ?? "";

    public int VALID_TIME_WINDOW_SEC = 270;
    public int MIN_REQUEST_WINDOW_SEC = 12;
    public int MIN_SAVE_ME_DIST = 500;
    public int MAX_ADS_AVAIL_PER_RUN = 2;

    private int _numAdsWatchedThisRun;
    private bool _continueCounted;
    private bool _runStarted;
    private int _distUserRanThisRun;
    private AdCompleteCallback? _adCompleteCallback;
    private float _prevAdRequestTs;
    private VideoAd? _ad;
    private IVideoAdsService? _service;

    public bool AreAdsEnabled => GlobalChartData.GetBoolWithDefID(AdsEnabledGlobalId, false) && SharedUtils.PassedAgeCheck();

    public bool IsVideoAdAvailable => AreAdsEnabled && _ad is not null && SinceLastRequest <= VALID_TIME_WINDOW_SEC;

    public bool IsVideoAdAvailableForSaveMe
        => IsVideoAdAvailable && _runStarted && _numAdsWatchedThisRun < MAX_ADS_AVAIL_PER_RUN && _distUserRanThisRun >= MIN_SAVE_ME_DIST;

    public bool IsVideoAdAvailableForChest => IsVideoAdAvailable;

    public bool IsTooSoonToRequest => SinceLastRequest <= MIN_REQUEST_WINDOW_SEC;

    public bool IsVideoAdRequestStale => SinceLastRequest > VALID_TIME_WINDOW_SEC;

    public int NumAdsWatchedThisRun => _numAdsWatchedThisRun;

    private float SinceLastRequest => Time.Now - _prevAdRequestTs;

    public override void MStart()
    {
        base.MStart();
        VALID_TIME_WINDOW_SEC = GlobalChartData.GetIntWithDefID(ValidTimeWindowGlobalId, VALID_TIME_WINDOW_SEC);
        MIN_REQUEST_WINDOW_SEC = GlobalChartData.GetIntWithDefID(MinRequestWindowGlobalId, MIN_REQUEST_WINDOW_SEC);
        MIN_SAVE_ME_DIST = GlobalChartData.GetIntWithDefID(MinSaveMeDistGlobalId, MIN_SAVE_ME_DIST);
        MAX_ADS_AVAIL_PER_RUN = GlobalChartData.GetIntWithDefID(MaxAdsPerRunGlobalId, MAX_ADS_AVAIL_PER_RUN);
        Listeners.Listen<RunStartedMessage>(VelkEventID.OnRunStarted, OnRunStarted);
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        Listeners.Listen<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, OnPlayerSaved);
        _service = StoreServices.Current?.VideoAds;
        if (_service is null)
        {
            Log("No video network on this machine; no video is offered.");
            return;
        }
        _service.AddListener(this);
        _service.Start(APP_ID_ANDROID, SEC_TOKEN_ANDROID);
    }

    public override void MOnDestroy()
    {
        base.MOnDestroy();
        _service?.RemoveListener(this);
        _service = null;
    }

    /// <summary>Plays the held video once and answers the callback when it ends; with none held, answers false at once.</summary>
    public void ShowVideoAd(AdCompleteCallback? callback)
    {
        if (_ad is not { } ad || _service is null)
        {
            callback?.Invoke(false);
            return;
        }
        _adCompleteCallback = callback;
        _ad = null;
        _service.Show(ad);
    }

    /// <summary>Asks for a fresh video unless one is held and fresh, or the last request was too recent.</summary>
    public void RequestVideoAd()
    {
        if (IsVideoAdAvailable || IsTooSoonToRequest)
        {
            return;
        }
        _ad = null;
        _prevAdRequestTs = Time.Now;
        _service?.RequestRewardedVideo(false);
    }

    private void OnRunStarted(RunStartedMessage message)
    {
        _runStarted = true;
        _numAdsWatchedThisRun = 0;
        _distUserRanThisRun = 0;
        _continueCounted = false;
    }

    private void OnPlayerDied(PlayerDeathMessage message)
    {
        _continueCounted = false;
        _distUserRanThisRun = message.CurrentScoreDistance;
        if (_distUserRanThisRun >= MIN_SAVE_ME_DIST && _numAdsWatchedThisRun < MAX_ADS_AVAIL_PER_RUN)
        {
            RequestVideoAd();
        }
    }

    private void OnPlayerSaved(PlayerSavedMessage message)
    {
        // A continue announces itself twice, once per respawn, but is one video watched.
        if (message.SaveType == SaveType.VideoAd && !_continueCounted)
        {
            _numAdsWatchedThisRun++;
            _continueCounted = true;
        }
    }
}
