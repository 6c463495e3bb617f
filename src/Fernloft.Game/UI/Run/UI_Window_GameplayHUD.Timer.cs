using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_GameplayHUD
{
    /// <summary>The countdown of the power-up picked up last; the HUD starts it when a power-up starts or is picked up again.</summary>
    public UI_PowerUpTimerController? _powerupTimer;

    [NotSaved] private VelkPowerUp.PowerupState? _timedPowerup;

    private void OnPowerupUsed(PowerupUsedMessage inMessage)
    {
        var powerUps = VelkGameManager.instance.OrNull()?.powerUps.OrNull();
        if (powerUps is null)
        {
            return;
        }
        foreach (var state in powerUps.ActivePowerups)
        {
            if (state.PowerupDef == inMessage.PowerupDef)
            {
                StartTimer(state);
                return;
            }
        }
    }

    private void StartTimer(VelkPowerUp.PowerupState state)
    {
        _timedPowerup = state;
        _powerupTimer.OrNull()?.Init(state.PowerupType, state.remainingTime);
    }

    /// <summary>
    /// A power-up picked up again while it runs starts over without a message, so the countdown follows its
    /// time; once the power-up has ended (or the run dropped it) the countdown goes.
    /// </summary>
    private void FollowTimedPowerup()
    {
        var state = _timedPowerup;
        var timer = _powerupTimer.OrNull();
        if (state is null || timer is null)
        {
            return;
        }
        var active = VelkGameManager.instance.OrNull()?.powerUps.OrNull()?.ActivePowerups.Contains(state) ?? false;
        if (!active)
        {
            _timedPowerup = null;
            timer.Hide();
        }
        else if (state.remainingTime > timer.Remaining + 0.1f)
        {
            StartTimer(state);
        }
    }
}
