/*
 * Checks the sandbox video network by comparing the whole sequence of callbacks a listener hears,
 * so a missing, doubled or misplaced event fails the test. Time is the field _now, which only
 * Later moves before it runs the queue. The card player is a delegate each test passes to Start,
 * and a card ends when the callback it received is called. The last test instead runs the real
 * card player on a headless host.
 */
using Fernloft.Desktop.Services;
using Fernloft.Engine.Platform;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>The sandbox video network: fill after a short wait, one play per video, and every way a card can end.</summary>
public sealed class SandboxVideoAdsTests
{
    private double _now;

    private sealed class Listener : IVideoAdsListener
    {
        public List<string> Heard { get; } = new();

        public VideoAd? Ad { get; private set; }

        public void OnAdStarted(VideoAd ad) => Heard.Add("started");

        public void OnAdFinished(VideoAdResult result) => Heard.Add("finished " + result.Text);

        public void OnAdAvailable(VideoAd ad)
        {
            Ad = ad;
            Heard.Add("available");
        }

        public void OnAdNotAvailable(AdFormat format) => Heard.Add("not available");

        public void OnRequestFailed(string error) => Heard.Add("failed");

        public void OnNativeError(string text) => Heard.Add("error");
    }

    private (SandboxVideoAds Ads, Listener Game, MainThreadQueue Queue) Start(SandboxVideoAds.CardPlayer card)
    {
        var queue = new MainThreadQueue(() => _now);
        var ads = new SandboxVideoAds(queue, card);
        var game = new Listener();
        // Added twice: the exact sequences below hold only if a listener registered again still
        // hears each event once.
        ads.AddListener(game);
        ads.AddListener(game);
        return (ads, game, queue);
    }

    private void Later(MainThreadQueue queue, double seconds)
    {
        _now += seconds;
        queue.RunDue();
    }

    [Fact]
    public void A_request_is_filled_shortly_and_the_card_ends_watched_or_skipped_once()
    {
        Action<bool>? ending = null;
        var (ads, game, queue) = Start(ended => ending = ended);
        // Requested before ads.Start, so it fails instead of waiting for a video.
        ads.RequestRewardedVideo(false);
        Assert.Equal(new[] { "failed" }, Fill(queue, game));

        ads.Start("", "");
        ads.RequestRewardedVideo(false);
        // Half the waiting time brings nothing. The next step takes the total to one and a half
        // times FillSeconds, past the moment of filling.
        Later(queue, SandboxVideoAds.FillSeconds / 2);
        Assert.Null(game.Ad);
        Later(queue, SandboxVideoAds.FillSeconds);
        Assert.Equal(AdFormat.RewardedVideo, game.Ad!.Format);

        ads.Show(game.Ad);
        // The video is used up by the first Show, so this one ends as NOT_SHOWN. That is heard
        // ahead of CLOSE_FINISHED because the first card is still running.
        ads.Show(game.Ad);
        Later(queue, 0);
        ending!(true);
        // A card counts only its first ending, so this late "not watched" must not follow the
        // reward.
        ending(false);
        Later(queue, 0);
        Assert.Equal(new[] { "failed", "available", "started", "finished NOT_SHOWN", "finished CLOSE_FINISHED" }, game.Heard);

        game.Heard.Clear();
        ads.RequestRewardedVideo(false);
        Later(queue, 1);
        ads.Show(game.Ad);
        // The queue has not run since Show, so the card player must have been called within Show
        // for this to be the second card's callback.
        ending(false);
        Later(queue, 0);
        Assert.Equal(new[] { "available", "started", "finished CLOSE_ABORTED" }, game.Heard);
    }

    [Fact]
    public void A_card_that_cannot_be_shown_or_an_unknown_video_ends_without_the_reward()
    {
        var (ads, game, queue) = Start(_ => throw new InvalidOperationException("no windows"));
        ads.Start("123456", "0123456789abcdef0123456789abcdef");
        ads.RequestRewardedVideo(false);
        Later(queue, 1);
        ads.Show(game.Ad!);
        ads.Show(new VideoAd(AdFormat.RewardedVideo, "made up"));
        Later(queue, 0);
        Assert.Equal(new[] { "available", "started", "finished CLOSE_ABORTED", "finished NOT_SHOWN" }, game.Heard);
        ads.RemoveListener(game);
        ads.RequestRewardedVideo(false);
        Later(queue, 1);
        // The count stays at the four events above, as the removed listener hears nothing of the
        // new request.
        Assert.Equal(4, game.Heard.Count);
    }

    [Fact]
    public void A_card_whose_window_never_opens_counts_as_not_watched()
    {
        using var host = new HeadlessHost();
        var queue = new MainThreadQueue(host.Runtime);
        var answers = new List<bool>();
        VideoCardPlayer.For(queue)(answers.Add);
        // Stops one second short of the timeout, then goes one second past it, so the answer must
        // fall between the two.
        host.RunSeconds(VideoCardPlayer.OpenTimeoutSeconds - 1);
        Assert.Empty(answers);
        host.RunSeconds(2);
        Assert.Equal(new[] { false }, answers);
    }

    /// <summary>
    /// Hands back the listener's live list, not a copy, so it should be compared at once.
    /// </summary>
    private static List<string> Fill(MainThreadQueue queue, Listener game)
    {
        queue.RunDue();
        return game.Heard;
    }
}
