using Fernloft.Game.Data;
using Fernloft.Game.Run;
using Fernloft.Game.Services;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.Services;

/// <summary>Rewarded videos: when one is asked for, when it is offered, and how its end answers the offering window.</summary>
public class AdsManagerTests
{
    [Fact]
    public void Videos_are_asked_for_after_qualifying_deaths_paced_held_fresh_and_played_once()
    {
        using var game = new StoreGame();
        var ads = game.Ads;
        Assert.Equal(("123456", ""), game.Videos.StartedWith);
        Assert.Equal((270, 12, 500, 2), (ads.VALID_TIME_WINDOW_SEC, ads.MIN_REQUEST_WINDOW_SEC, ads.MIN_SAVE_ME_DIST, ads.MAX_ADS_AVAIL_PER_RUN));
        Assert.True(ads.AreAdsEnabled);
        StartRun();

        // Nothing is asked for in the first 12 s of game time, nor for a death short of the distance.
        Assert.True(Time.Now < 12f);
        Die(900);
        At(game, 13);
        Die(499);
        Assert.Equal(0, game.Videos.Requests);
        Assert.False(ads.IsVideoAdAvailableForSaveMe);

        Die(500);
        Assert.Equal(1, game.Videos.Requests);
        Assert.False(ads.IsVideoAdAvailable);
        game.Videos.Fill(AdFormat.Interstitial);
        Assert.False(ads.IsVideoAdAvailable);
        game.Videos.Fill();
        Assert.True(ads.IsVideoAdAvailableForSaveMe && ads.IsVideoAdAvailableForChest);

        // A fresh video held asks for nothing more; two video continues end the offers of the run. Each
        // continue is announced twice, as the run controller respawns the runner twice, and counts once.
        At(game, 23);
        Die(800);
        Assert.Equal(1, game.Videos.Requests);
        Continue(SaveType.Emeralds);
        Die(800);
        Continue(SaveType.VideoAd);
        Assert.Equal(1, ads.NumAdsWatchedThisRun);
        Assert.True(ads.IsVideoAdAvailableForSaveMe);
        Die(800);
        Continue(SaveType.VideoAd);
        Assert.Equal(2, ads.NumAdsWatchedThisRun);
        Assert.False(ads.IsVideoAdAvailableForSaveMe);
        Assert.True(ads.IsVideoAdAvailableForChest);

        // A new run counts again; a video fetched 271 s ago is offered nowhere, and the next death asks anew.
        StartRun();
        Die(600);
        Assert.True(ads.IsVideoAdAvailableForSaveMe);
        At(game, 13 + 271);
        Assert.False(ads.IsVideoAdAvailableForSaveMe || ads.IsVideoAdAvailableForChest);
        Assert.True(ads.IsVideoAdRequestStale);
        Die(600);
        Assert.Equal(2, game.Videos.Requests);
        At(game, 13 + 271 + 10);
        Die(600);
        Assert.Equal(2, game.Videos.Requests);
        Assert.True(ads.IsTooSoonToRequest);
    }

    [Fact]
    public void Only_a_video_watched_to_the_end_rewards_and_each_window_hears_once()
    {
        using var game = new StoreGame();
        var ads = game.Ads;
        var answers = new List<string>();
        At(game, 13);
        StartRun();
        Die(600);
        game.Videos.Fill();
        ads.ShowVideoAd(ok => answers.Add("first " + ok));
        ads.ShowVideoAd(ok => answers.Add("second " + ok));
        ads.ShowVideoAd(null);
        Assert.Single(game.Videos.Shown);
        Assert.Equal(new[] { "second False" }, answers);
        Assert.False(ads.IsVideoAdAvailable);

        game.Videos.Listeners[0].OnAdStarted(game.Videos.Shown[0]);
        game.Videos.Finish(VideoAdResult.ClosedFinished, AdFormat.Banner);
        game.Videos.Finish(VideoAdResult.ClosedFinished);
        game.Videos.Finish(VideoAdResult.ClosedFinished);
        Assert.Equal(new[] { "second False", "first True" }, answers);
        Assert.Equal((1, 2, 0), (game.Count(VelkEventID.OnAdStarted), game.Count(VelkEventID.OnAdCompleted), game.Count(VelkEventID.OnAdSkipped)));

        // Any other ending is a skip; errors and no fill change nothing.
        At(game, 30);
        Die(600);
        game.Videos.Fill();
        ads.ShowVideoAd(ok => answers.Add("third " + ok));
        game.Videos.Listeners[0].OnRequestFailed("no fill");
        game.Videos.Listeners[0].OnNativeError("oops");
        game.Videos.Listeners[0].OnAdNotAvailable(AdFormat.RewardedVideo);
        game.Videos.Finish("CLOSE_ABORTED");
        Assert.Equal("third False", answers[^1]);
        Assert.Equal(1, game.Count(VelkEventID.OnAdSkipped));
    }

    [Fact]
    public void Without_the_age_check_or_a_network_nothing_is_offered_and_the_window_is_answered_at_once()
    {
        using var game = new StoreGame(agePassed: false);
        At(game, 13);
        StartRun();
        Die(600);
        game.Videos.Fill();
        // The request still goes out; only the offers wait for the age check.
        Assert.Equal(1, game.Videos.Requests);
        Assert.False(game.Ads.AreAdsEnabled || game.Ads.IsVideoAdAvailableForSaveMe || game.Ads.IsVideoAdAvailableForChest);

        // The network gone: the held video cannot play, and the window hears false at once.
        game.Host.Runtime.System<StoreServices>().VideoAds = null;
        game.Ads.MOnDestroy();
        var answers = new List<bool>();
        game.Ads.ShowVideoAd(answers.Add);
        Assert.Equal(new[] { false }, answers);
        Assert.Empty(game.Videos.Listeners);
    }

    [Fact]
    public void The_continue_offer_shows_its_video_button_only_with_a_video_and_continues_only_when_it_was_watched()
    {
        using var game = new StoreGame();
        var offered = 0;
        CoreMessageManager.AddListener<AdOfferedMessage>(VelkEventID.OnAdOffered, m => offered += m.OfferSource == AdOfferSource.SaveMe ? 1 : 100);
        UI_Window_SaveMe Offer()
        {
            var entity = new Entity("UI_Window_SaveMe");
            entity.SetActive(false);
            var window = entity.AddComponent<UI_Window_SaveMe>();
            window._saveAdButton = new Entity("Video").AddComponent<Fernloft.Engine.UI.UiButton>();
            entity.SetActive(true);
            window.OnOpen();
            return window;
        }

        var none = Offer();
        Assert.False(none._saveAdButton!.Entity.ActiveSelf);
        Assert.Equal(0, offered);

        At(game, 13);
        StartRun();
        Die(600);
        game.Videos.Fill();
        var skip = Offer();
        Assert.True(skip._saveAdButton!.Entity.ActiveSelf);
        Assert.Equal(1, offered);
        skip.BtnPressed_SaveAd();
        Assert.False(skip.TimerRunning);
        Assert.Single(game.Videos.Shown);
        game.Videos.Finish("CLOSE_ABORTED");
        Assert.True(skip.TimerRunning);
        Assert.False(skip._saveAdButton.Entity.ActiveSelf);
        Assert.Equal(Fernloft.Game.Run.SaveType.None, skip.Decision);

        At(game, 30);
        Die(600);
        game.Videos.Fill();
        var watch = Offer();
        watch.BtnPressed_SaveAd();
        game.Videos.Finish(VideoAdResult.ClosedFinished);
        Assert.Equal(Fernloft.Game.Run.SaveType.VideoAd, watch.Decision);
    }

    private static void Die(int distance) => CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Splat, distance, false));

    /// <summary>A continue as the run controller makes it: the runner respawned twice.</summary>
    private static void Continue(SaveType type)
    {
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new PlayerSavedMessage(type));
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new PlayerSavedMessage(type));
    }

    private static void StartRun() => CoreMessageManager.SendMessage(VelkEventID.OnRunStarted, new RunStartedMessage(new PetDef(), null));

    /// <summary>Moves game time on to the given second since the start.</summary>
    private static void At(StoreGame game, double seconds)
    {
        while (Time.NowPrecise < seconds)
        {
            game.Host.Run(1, Math.Min(0.25, seconds - Time.NowPrecise + 1e-6));
        }
    }
}
