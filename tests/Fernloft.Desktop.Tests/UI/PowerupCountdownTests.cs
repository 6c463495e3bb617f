using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>A run of the shipped game in which a power-up starts: the HUD counts that power-up down, and lets it go when it ends.</summary>
public sealed class PowerupCountdownTests
{
    [Fact]
    public void A_power_up_started_in_a_run_counts_down_on_the_hud_in_its_own_look()
    {
        using var game = RealGame.AtMenu(seed: 6);
        game.StartRun();
        var pilot = new Pilot(game);
        var host = game.Host;
        Assert.True(game.RunUntilRunning(1200), "the runner never got going");
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.GameplayHUD) is { IsOpen: true }, 600), "the HUD did not open");
        // The magnet starts as its pickup on the track starts it. Which pickups a seed lays ahead changes with
        // every track edit, so the run does not wait for one to come up.
        game.Game.powerUps!.ApplyPowerUp(Fernloft.Game.Track.TovikObject_Powerup.PowerupType.MAGNET, Fernloft.Game.Data.PowerupChartData.GetDefWithDefID("1086", true)!);
        var state = game.Game.powerUps!.ActivePowerups[0];
        host.Run();
        var hud = CoreWindowManager.GetWindow<UI_Window_GameplayHUD>(UIWindowId.GameplayHUD)!;
        var timer = hud.GetComponentInChildren<UI_PowerUpTimerController>();
        Assert.True(timer is not null, "the HUD has no power-up countdown");
        Assert.True(timer.Timing, "the countdown did not start");
        Assert.Equal(state.PowerupType, timer.Type);
        var slider = timer.GetComponentInChildren<UiSlider>(includeInactive: true)!;
        Assert.True(slider.Entity.ActiveInHierarchy);
        Assert.Equal(state.PowerupType.ToString(), slider.Fill!.Entity.Name);
        Assert.True(slider.Fill.Entity.ActiveSelf);
        var seconds = slider.GetComponentInChildren<UiLabel>()!;
        Assert.True(seconds.Entity.ActiveInHierarchy);

        // A second later the bar is shorter and the seconds shown fewer, following the power-up's own time.
        var before = timer.Value;
        for (var frame = 0; frame < 60; frame++)
        {
            pilot.Step();
            host.Run();
        }
        Assert.True(timer.Value < before, FormattableString.Invariant($"{timer.Value} after {before}"));
        Assert.Equal(MathF.Round(timer.Remaining).ToString(System.Globalization.CultureInfo.InvariantCulture), seconds.Text);
        if (game.Game.powerUps.ActivePowerups.Contains(state))
        {
            Assert.InRange(timer.Remaining - state.remainingTime, -0.1f, 0.1f);
        }

        // Once the power-up has run out the countdown leaves the HUD.
        for (var frame = 0; frame < 60 * 40 && game.Game.powerUps.ActivePowerups.Contains(state); frame++)
        {
            pilot.Step();
            host.Run();
        }
        host.Run();
        Assert.False(game.Player.Died, "the runner died before the power-up ended");
        Assert.False(slider.Entity.ActiveInHierarchy, "the countdown stayed after its power-up ended");
        Assert.Empty(Log.TakeSwallowed());
    }
}
