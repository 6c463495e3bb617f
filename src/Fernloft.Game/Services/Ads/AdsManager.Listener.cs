/*
 * Receives the ads network's notices, keeps a fetched rewarded video for ShowVideoAd to play, and
 * passes its start and end on to the bus.
 */
using Fernloft.Game.Core;

namespace Fernloft.Game.Services;

public sealed partial class AdsManager
{
    public void OnAdAvailable(VideoAd ad)
    {
        if (ad is { Format: AdFormat.RewardedVideo })
        {
            // Replaces any video already held; its freshness still counts from the request, not
            // from this arrival.
            _ad = ad;
        }
    }

    public void OnAdStarted(VideoAd ad)
    {
        if (ad is { Format: AdFormat.RewardedVideo })
        {
            CoreMessageManager.SendMessage(VelkEventID.OnAdStarted);
        }
    }

    /// <summary>Only a video watched to the end counts; the window's callback runs at most once.</summary>
    public void OnAdFinished(VideoAdResult result)
    {
        if (result is not { Format: AdFormat.RewardedVideo })
        {
            return;
        }
        var success = string.Equals(result.Text, VideoAdResult.ClosedFinished, StringComparison.Ordinal);
        var callback = _adCompleteCallback;
        // Cleared before the call, so a callback that shows another video keeps its new
        // registration.
        _adCompleteCallback = null;
        callback?.Invoke(success);
        CoreMessageManager.SendMessage(success ? VelkEventID.OnAdCompleted : VelkEventID.OnAdSkipped);
    }

    /// <summary>
    /// RequestVideoAd drops the held video before asking, so a refusal leaves nothing to undo.
    /// </summary>
    public void OnAdNotAvailable(AdFormat format)
    {
    }

    public void OnRequestFailed(string error)
    {
    }

    public void OnNativeError(string text)
    {
    }
}
