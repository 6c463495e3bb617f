using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Fernloft.Game.UI.Store;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>A run of the shipped game that ends in a crash far enough along for a video: the desktop's rewarded video, watched to its end, buys the continue.</summary>
public sealed class RewardedVideoPlayTests
{
    [Fact]
    public void A_video_watched_to_the_end_on_the_continue_offer_puts_the_runner_back_without_spending_emeralds()
    {
        using var game = RealGame.AtMenu(seed: 3, store: true);
        var host = game.Host;
        var saves = new List<SaveType>();
        var deaths = 0;
        CoreMessageManager.AddListener<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, m => saves.Add(m.SaveType), "", saves);
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, _ => deaths++, "", saves);
        game.StartRun();

        // The pilot runs far enough for a video to be worth offering, then lets the runner crash.
        var pilot = new Pilot(game);
        var minimum = Fernloft.Game.Services.AdsManager.instance!.MIN_SAVE_ME_DIST;
        Assert.True(host.RunUntil(() =>
        {
            pilot.Step();
            return deaths > 0 || game.Game.CurrentScoreDistance >= minimum + 100;
        }, 60 * 120), "the run never got far enough");
        Assert.Equal(0, deaths);
        for (var frame = 0; frame < 20_000 && deaths == 0; frame++)
        {
            if (Time.TimeScale == 0f && frame % 30 == 0 && !game.Game.IsPaused())
            {
                host.Press(Key.Space);
            }
            host.Run();
        }
        Assert.Equal(1, deaths);

        // The offer shows the video button; the card plays on real time and gives nothing until its end.
        var emeralds = UserInfoManager.instance!.Emeralds;
        Assert.True(game.ClickWhenShown(nameof(UI_Window_SaveMe.BtnPressed_SaveAd), 600), "no video offered to continue");
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_RewardedVideo>(UIWindowId.RewardedVideo) is { IsPlaying: true }, 600), "the video did not play");
        var card = CoreWindowManager.GetWindow<UI_Window_RewardedVideo>(UIWindowId.RewardedVideo)!;
        host.RunSeconds(card._duration * 0.5);
        Assert.Empty(saves);
        Assert.True(game.Player.Died);

        // Watched to the end: the runner is brought back by the video, and no emerald is spent.
        Assert.True(host.RunUntil(() => saves.Count > 0, 60 * 20), "the watched video brought no continue");
        // A continue announces itself twice: once as the runner respawns, once more after the track has rewound.
        Assert.Equal(new[] { SaveType.VideoAd, SaveType.VideoAd }, saves);
        Assert.True(host.RunUntil(() => !game.Player.Died && game.Player.Running && Time.TimeScale > 0f, 1200), "the runner was not put back on the track");
        Assert.Equal(emeralds, UserInfoManager.instance.Emeralds);
        // One video watched: the run can still offer the second of its two.
        Assert.Equal(1, Fernloft.Game.Services.AdsManager.instance.NumAdsWatchedThisRun);
        Assert.Empty(Log.TakeSwallowed());
    }
}
