namespace Fernloft.Game.Services;

/// <summary>The ads network's six notices, each on the main thread.</summary>
public interface IVideoAdsListener
{
    void OnAdStarted(VideoAd ad);

    void OnAdFinished(VideoAdResult result);

    void OnAdAvailable(VideoAd ad);

    void OnAdNotAvailable(AdFormat format);

    void OnRequestFailed(string error);

    void OnNativeError(string text);
}
