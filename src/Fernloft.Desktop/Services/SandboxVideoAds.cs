using System.Globalization;
using Fernloft.Engine;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Services;

/// <summary>
/// A rewarded-video network of our own for the desktop: no ads network is contacted. A request is filled,
/// shortly after, with the game's own video card; showing it plays the card, and the card's end is the
/// finished notice: "CLOSE_FINISHED" when watched to the end, "CLOSE_ABORTED" when skipped. A video is
/// played at most once; showing one that is unknown or already shown ends it at once without the reward.
/// </summary>
internal sealed class SandboxVideoAds : IVideoAdsService
{
    /// <summary>How long the sandbox takes to fill a request, in real seconds; well inside the continue offer's wait.</summary>
    public const float FillSeconds = 0.5f;

    /// <summary>Plays the card and answers whether it was watched to the end; false at once when it cannot be shown.</summary>
    public delegate void CardPlayer(Action<bool> ended);

    private readonly MainThreadQueue _queue;
    private readonly CardPlayer _playCard;
    private readonly List<IVideoAdsListener> _listeners = new();
    private readonly HashSet<string> _fetched = new(StringComparer.Ordinal);
    private bool _started;
    private bool _playing;
    private int _serial;

    public SandboxVideoAds(MainThreadQueue queue, CardPlayer playCard)
    {
        _queue = queue;
        _playCard = playCard;
    }

    public void Start(string appId, string securityToken)
    {
        _started = true;
        Log.Info("Rewarded videos come from the game's own sandbox; no ads network is contacted.");
    }

    public void AddListener(IVideoAdsListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void RemoveListener(IVideoAdsListener listener) => _listeners.Remove(listener);

    public void RequestRewardedVideo(bool showCompletionNotice)
    {
        if (!_started)
        {
            _queue.Post(() => Each(l => l.OnRequestFailed("The video network was not started.")));
            return;
        }
        var ad = new VideoAd(AdFormat.RewardedVideo, "sandbox-video-" + (++_serial).ToString(CultureInfo.InvariantCulture));
        _queue.Post(() =>
        {
            _fetched.Add(ad.Id);
            Each(l => l.OnAdAvailable(ad));
        }, FillSeconds);
    }

    public void Show(VideoAd ad)
    {
        if (ad is null || _playing || !_fetched.Remove(ad.Id))
        {
            var format = ad?.Format ?? AdFormat.RewardedVideo;
            _queue.Post(() => Each(l => l.OnAdFinished(new VideoAdResult(format, "NOT_SHOWN"))));
            return;
        }
        _playing = true;
        Each(l => l.OnAdStarted(ad));
        try
        {
            _playCard(watched => _queue.Post(() => Finish(ad, watched)));
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("The video card could not be shown: " + e.Message);
            _queue.Post(() => Finish(ad, false));
        }
    }

    private void Finish(VideoAd ad, bool watched)
    {
        if (!_playing)
        {
            return;
        }
        _playing = false;
        var result = new VideoAdResult(ad.Format, watched ? VideoAdResult.ClosedFinished : VideoAdResult.ClosedAborted);
        Each(l => l.OnAdFinished(result));
    }

    private void Each(Action<IVideoAdsListener> notice)
    {
        foreach (var listener in _listeners.ToArray())
        {
            notice(listener);
        }
    }
}
