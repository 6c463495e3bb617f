/*
 * Connects game messages to the runner and handles the ones about power-ups, speed boost and
 * coins. AddListeners does the subscribing; afterwards each message drives its handler. Spring
 * shoes scale the shared jumpHeight and jumpDistance on enabling and divide them back on
 * disabling, while the other handlers here only switch effects.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    private void AddListeners()
    {
        Listeners.Listen<VehicleSelectedMessage>(VelkEventID.OnVehicleSelected, OnVehicleSelected);
        Listeners.Listen<IntroStartedMessage>(VelkEventID.OnIntroStarted, OnIntroStarted);
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        Listeners.Listen<SpringShoesEnabledMessage>(VelkEventID.OnSpringShoesEnabled, OnSpringShoesEnabled);
        Listeners.Listen<SpringShoesDisabledMessage>(VelkEventID.OnSpringShoesDisabled, OnSpringShoesDisabled);
        Listeners.Listen<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        Listeners.Listen<PounceEndedMessage>(VelkEventID.OnPounceEnded, OnPounceEnded);
        Listeners.Listen<SpeedBoostStartedMessage>(VelkEventID.OnSpeedBoostStarted, OnSpeedBoostStarted);
        Listeners.Listen<SpeedBoostEndedMessage>(VelkEventID.OnSpeedBoostEnded, OnSpeedBoostEnded);
        Listeners.Listen<MultiplierEnabledMessage>(VelkEventID.OnMultiplierEnabled, OnMultiplierEnabled);
        Listeners.Listen<MultiplierDisabledMessage>(VelkEventID.OnMultiplierDisabled, OnMultiplierDisabled);
        Listeners.Listen<Message>(VelkEventID.OnSpawnListRestarted, OnSpawnListRestarted);
        Listeners.Listen<Message>(VelkEventID.OnCoinsCollected, OnCoinsCollected);
        Listeners.Listen<InputMessage>(VelkEventID.OnInputAction, OnInputAction);
        Listeners.Listen<Message>(VelkEventID.OnGameInfoUpdated, OnGameInfoUpdated);
    }

    /// <summary>Spring shoes raise and lengthen the jump by global rows "719" and "720".</summary>
    private void OnSpringShoesEnabled(SpringShoesEnabledMessage inMessage)
    {
        // Enabling and disabling must alternate and see the same rows. With a factor of 1.5, a
        // height of 2 becomes 3 and returns to 2; two enables in a row would give 4.5.
        jumpHeight *= SpringShoesHeightFactor;
        jumpDistance *= SpringShoesDistanceFactor;
        ShowPowerUp(TovikObject_Powerup.PowerupType.SPRING_SHOES, true);
    }

    private void OnSpringShoesDisabled(SpringShoesDisabledMessage inMessage)
    {
        jumpHeight /= SpringShoesHeightFactor;
        jumpDistance /= SpringShoesDistanceFactor;
        ShowPowerUp(TovikObject_Powerup.PowerupType.SPRING_SHOES, false);
    }

    /// <summary>Row "719"; a missing or zero row leaves the jump as it is, since it also divides.</summary>
    private static float SpringShoesHeightFactor => Factor("719");

    private static float SpringShoesDistanceFactor => Factor("720");

    /// <summary>
    /// Negative and NaN values fail the first test and infinity the second, so each yields 1, while
    /// 1.4 passes unchanged. The row is read again on every call, not cached.
    /// </summary>
    private static float Factor(string inRow)
    {
        var value = Data.GlobalChartData.GetFloatWithDefID(inRow, 1f);
        return value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>
    /// This effect is switched on and off in place, unlike the power-up effects, which ShowPowerUp
    /// clones and destroys.
    /// </summary>
    private void OnSpeedBoostStarted(SpeedBoostStartedMessage inMessage) => _speedFx.OrNull()?.SetActive(true);

    private void OnSpeedBoostEnded(SpeedBoostEndedMessage inMessage) => _speedFx.OrNull()?.SetActive(false);

    /// <summary>
    /// A repeated enable keeps the existing instance, because Show returns early when one is alive.
    /// </summary>
    private void OnMultiplierEnabled(MultiplierEnabledMessage inMessage) => ShowPowerUp(TovikObject_Powerup.PowerupType.MULTIPLIER, true);

    private void OnMultiplierDisabled(MultiplierDisabledMessage inMessage) => ShowPowerUp(TovikObject_Powerup.PowerupType.MULTIPLIER, false);

    /// <summary>
    /// The effect plays once per message, whatever the message holds.
    /// </summary>
    private void OnCoinsCollected(Message inMessage) => _coinCollectFX.OrNull()?.Play();
}
