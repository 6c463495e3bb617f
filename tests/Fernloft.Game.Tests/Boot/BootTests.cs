/*
 * Boots the game through its splash sequence in a headless host and checks where it ends: on the
 * reset screen with an error code, at the age gate, or with the core loaded. The chart rows and
 * global settings passed at the start decide the path. The remaining tests report fatal errors or
 * request resets directly, then run frames, because the reset screen and the reboot appear only as
 * the host advances. State is read through static instances, which each boot or reset replaces.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Services;
using Fernloft.Game.UI;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Boot;

public sealed class BootTests
{
    [Theory]
    [InlineData("unsupported", SplashError.UNSUPPORTED_DEVICE)]
    [InlineData("offline", SplashError.NO_INTERNET)]
    [InlineData("no-version-row", SplashError.NO_CHARTS)]
    [InlineData("version-with-blank", SplashError.WRONG_VERSION)]
    [InlineData("updating", SplashError.UPDATING)]
    public void Each_refusal_reaches_the_reset_screen_with_its_code(string refusal, SplashError expected)
    {
        // Refusals that come from the settings use the good rows, so only one thing is wrong in
        // each case.
        var rows = refusal switch
        {
            "no-version-row" => new[] { "56,0,0,x,1" },
            "version-with-blank" => new[] { "4,0,0,1.0 ,0" },
            "updating" => new[] { "4,0,0,1.0,0", "56,0,0,x,1" },
            _ => SplashWorld.GoodRows,
        };
        // The other refusals leave the settings untouched, since their fault lies in the rows.
        Action<GlobalSettingsManager> settings = refusal switch
        {
            "unsupported" => static s => s.quality = DeviceQualityLevel.Unsupported,
            "offline" => static s => s.chartAllowOfflineMode = false,
            _ => static _ => { }
            ,
        };
        using var host = SplashWorld.Start(rows, settings);
        // 120 steps of 1/30 s give the splash 4 s to reach its refusal.
        host.Run(120, 1f / 30);
        var popup = UI_Reset.instance!;
        Assert.Equal(expected, popup.ResetError);
        UI_Reset.VelkErrors(expected, out var message, out var button);
        Assert.Equal(message, popup.labelMessage!.Text);
        // A null button text means the error offers no button: the label is then empty and its
        // group is hidden.
        Assert.Equal(button ?? "", popup.labelButton!.Text);
        Assert.Equal(button is not null, popup.groupButton!.ActiveSelf);
        Assert.False(CoreBase<GameCore>.Loaded);
    }

    [Fact]
    public void The_age_gate_is_asked_once_and_its_answer_stored()
    {
        using var host = SplashWorld.Start(SplashWorld.GoodRows);
        host.Run(90, 1f / 30);
        var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
        Assert.Equal(102, gate.Years.Count);
        // The gate opens on an entry whose year is -1, which is no answer, so confirming it must
        // store nothing.
        Assert.Equal(-1, gate.Years[gate.currentSelectionIndex].Year);
        gate.BtnClicked_SetAge();
        Assert.False(CoreLocalSaveManager.instance.HasKey(AgeGateScreen.VerifiedKey, false));

        // Wheel and drag both end in the snap list's page change; fourteen years older than the newest year.
        var fourteen = gate.Years.Count - 1 - 14;
        gate.OnSelectionChangedEvent(fourteen);
        gate.BtnClicked_SetAge();
        Assert.True(CoreLocalSaveManager.instance.GetBool(AgeGateScreen.VerifiedKey, false));
        host.Run(30, 1f / 30);
        Assert.True(CoreBase<GameCore>.Loaded);
        Assert.False(AgeGateScreen.ShouldShowAgeGateWindow);
    }

    [Fact]
    public void Two_reports_in_one_frame_show_the_first()
    {
        using var host = SplashWorld.Start(SplashWorld.GoodRows);
        host.Run(1);
        // Both reports come before the next frame, so the screen has not been shown when the
        // second arrives.
        CoreSharedUtils.CoreReset(SplashError.OUT_OF_SPACE, "disk full");
        CoreSharedUtils.CoreReset(SplashError.CHART_ERROR, "bad file");
        host.Run(3);
        Assert.Equal(SplashError.OUT_OF_SPACE, UI_Reset.instance!.ResetError);
        Assert.Equal(UI_Reset.Localization_OutOfSpace, UI_Reset.instance.labelMessage!.Text);
        // The second report is still recorded, in order, although the screen keeps the first.
        Assert.Equal(new[] { SplashError.OUT_OF_SPACE, SplashError.CHART_ERROR }, Data.ChartBoot.Resets);
    }

    [Fact]
    public void A_fatal_report_listener_that_throws_is_logged_and_the_reset_screen_still_shows()
    {
        using var host = SplashWorld.Start(SplashWorld.GoodRows);
        host.Run(1);
        var heard = new List<SplashError>();
        // Subscribed first, so its exception comes before the second listener is called; that one
        // must still hear the report.
        CoreSharedUtils.FatalReported += (_, _) => throw new InvalidOperationException("listener broke");
        CoreSharedUtils.FatalReported += (code, _) => heard.Add(code);
        CoreSharedUtils.CoreReset(SplashError.OUT_OF_SPACE, "disk full");
        host.Run(3);
        Assert.Equal(SplashError.OUT_OF_SPACE, UI_Reset.instance!.ResetError);
        Assert.Equal(new[] { SplashError.OUT_OF_SPACE }, heard);
        // Takes the logged exception out and proves that it was the only one.
        Assert.Equal("listener broke", Assert.Single(Log.TakeSwallowed()).Message);
    }

    [Fact]
    public void The_soft_reset_boots_again_and_again_without_leaks()
    {
        using var host = SplashWorld.Start(SplashWorld.GoodRows);
        // Stores the age answer up front, so that no boot in the loop stops at the gate.
        CoreLocalSaveManager.instance.SetBool(AgeGateScreen.VerifiedKey, true, false);
        host.RunUntil(static () => CoreBase<GameCore>.Loaded, 300);
        host.Run(5);
        var entities = new List<int>();
        var listeners = new List<int>();
        var total = CoreSplashProgressManager.TotalItemNumber;
        for (var cycle = 0; cycle < 3; cycle++)
        {
            // Counted before each reset: index 0 is the first boot, and index 2 follows two
            // resets.
            entities.Add(host.Runtime.FindEntities().Count);
            listeners.Add(CoreMessageManager.coreInstance!.ListenerCount);
            CoreSharedUtils.CoreReset();
            // A second request in the same frame must join the first, which the single Reset
            // component below confirms.
            CoreSharedUtils.CoreReset();
            host.Run(2);
            Assert.Single(host.Runtime.FindComponents<Reset>());
            host.RunUntil(static () => CoreReset.instance is null && CoreBase<GameCore>.Loaded, 600);
            // The wait above ends quietly when its limit runs out, so the result is checked here.
            Assert.True(CoreBase<GameCore>.Loaded);
            Assert.False(CoreBase<GameCore>.IsResetting);
            host.Run(5);
            // The reset stopped the routine that serves deferred releases; the next request must start a new one.
            CoreSharedUtils.ClearAssets(false, true);
            host.Run(2);
            Assert.False(CoreSharedUtils.ClearAssetsPending);
        }
        // Equal counts after one and two resets show that nothing is left behind or lost from
        // cycle to cycle.
        Assert.Equal(entities[0], entities[2]);
        Assert.Equal(entities[1], entities[2]);
        Assert.Equal(listeners[0], listeners[2]);
        // The count of managers to start neither grows nor drops to nothing across resets.
        Assert.True(total > 0);
        Assert.Equal(total, CoreSplashProgressManager.TotalItemNumber);
    }
}
