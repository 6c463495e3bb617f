using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>A run of the shipped game played by the pilot until it picks up a power-up: the HUD counts that power-up down.</summary>
public sealed class PowerupCountdownTests
{
    [Fact]
    public void A_power_up_picked_up_in_a_run_counts_down_on_the_hud_in_its_own_look()
        => Assert.Equal("ok", FreshProcess.Run(typeof(PowerupCountdownTests), nameof(Countdown)));

    private static string Countdown(string _)
    {
        // On this seed a power-up comes up within the first minute of the run.
        using var game = RealGame.AtMenu(seed: 6);
        game.StartRun();
        var pilot = new Pilot(game);
        var host = game.Host;
        var picked = false;
        var lastSteer = -100;
        for (var frame = 0; frame < 60 * 240 && !picked; frame++)
        {
            // The pilot keeps the runner alive; a power-up coming up in another lane is steered for, as a player would.
            var lane = PowerupLaneAhead(game);
            var player = game.Player;
            if (lane >= 0 && lane != player.TargetLaneIndex && !player.IsChangingLanes && frame - lastSteer > 20)
            {
                host.Press(lane < player.TargetLaneIndex ? Fernloft.Engine.Input.Key.Left : Fernloft.Engine.Input.Key.Right);
                lastSteer = frame;
            }
            else
            {
                pilot.Step();
            }
            host.Run();
            picked = game.Game.powerUps!.ActivePowerups.Count > 0;
        }
        Assert.True(picked, "the pilot picked up no power-up: " + game.Game.CurrentDistance + " died " + game.Player.Died + " " + pilot.Describe());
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
        host.RunSeconds(1.0);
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
        return "ok";
    }

    /// <summary>The lane of the nearest power-up pickup 6 to 40 units ahead of the runner, or -1.</summary>
    private static int PowerupLaneAhead(RealGame game)
    {
        var player = game.Player;
        if (!player.Running || player.Died || player.Pouncing)
        {
            return -1;
        }
        var z = player.Transform.Position.Z;

        var best = float.MaxValue;
        var lane = -1;
        foreach (var pickup in game.Host.Runtime.FindComponents<Fernloft.Game.Track.TovikObject_Powerup>())
        {
            var p = pickup.Transform.Position;
            var ahead = p.Z - z;
            if (!pickup.Entity.ActiveInHierarchy || ahead < 6f || ahead > 40f || ahead > best)
            {
                continue;
            }
            best = ahead;
            var nearest = float.MaxValue;
            for (var i = 0; i < 3; i++)
            {
                var index = i;
                var d = MathF.Abs(game.Game.GetLanePosition(ref index) - p.X);
                if (d < nearest)
                {
                    nearest = d;
                    lane = i;
                }
            }
        }
        return lane;
    }
}
