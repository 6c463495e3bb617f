/*
 * Records what the game asks of the video network and lets the test answer through Fill and
 * Finish. Both speak to the first listener, so the game must have added one before either is
 * called.
 */
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Services;

/// <summary>A video network the test drives: it records requests and shows, and answers only when told.</summary>
internal sealed class FakeVideoAds : IVideoAdsService
{
    public List<IVideoAdsListener> Listeners { get; } = new();

    public (string AppId, string Token)? StartedWith { get; private set; }

    public int Requests { get; private set; }

    public List<VideoAd> Shown { get; } = new();

    public void Start(string appId, string securityToken) => StartedWith = (appId, securityToken);

    public void AddListener(IVideoAdsListener listener) => Listeners.Add(listener);

    public void RemoveListener(IVideoAdsListener listener) => Listeners.Remove(listener);

    /// <summary>
    /// The check runs inside the game's own call, so a request that asks for the notice fails
    /// there.
    /// </summary>
    public void RequestRewardedVideo(bool showCompletionNotice)
    {
        Assert.False(showCompletionNotice);
        Requests++;
    }

    public void Show(VideoAd ad) => Shown.Add(ad);

    /// <summary>
    /// The ad is named after the number of requests so far: after two requests it is v2.
    /// </summary>
    public void Fill(AdFormat format = AdFormat.RewardedVideo) => Listeners[0].OnAdAvailable(new VideoAd(format, "v" + Requests));

    public void Finish(string text, AdFormat format = AdFormat.RewardedVideo) => Listeners[0].OnAdFinished(new VideoAdResult(format, text));
}
