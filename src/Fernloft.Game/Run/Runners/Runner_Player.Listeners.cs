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
        CoreMessageManager.AddListener<VehicleSelectedMessage>(VelkEventID.OnVehicleSelected, OnVehicleSelected, "", this);
        CoreMessageManager.AddListener<IntroStartedMessage>(VelkEventID.OnIntroStarted, OnIntroStarted, "", this);
        CoreMessageManager.AddListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
        CoreMessageManager.AddListener<SpringShoesEnabledMessage>(VelkEventID.OnSpringShoesEnabled, OnSpringShoesEnabled, "", this);
        CoreMessageManager.AddListener<SpringShoesDisabledMessage>(VelkEventID.OnSpringShoesDisabled, OnSpringShoesDisabled, "", this);
        CoreMessageManager.AddListener<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted, "", this);
        CoreMessageManager.AddListener<PounceEndedMessage>(VelkEventID.OnPounceEnded, OnPounceEnded, "", this);
        CoreMessageManager.AddListener<SpeedBoostStartedMessage>(VelkEventID.OnSpeedBoostStarted, OnSpeedBoostStarted, "", this);
        CoreMessageManager.AddListener<SpeedBoostEndedMessage>(VelkEventID.OnSpeedBoostEnded, OnSpeedBoostEnded, "", this);
        CoreMessageManager.AddListener<MultiplierEnabledMessage>(VelkEventID.OnMultiplierEnabled, OnMultiplierEnabled, "", this);
        CoreMessageManager.AddListener<MultiplierDisabledMessage>(VelkEventID.OnMultiplierDisabled, OnMultiplierDisabled, "", this);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnSpawnListRestarted, OnSpawnListRestarted, "", this);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnCoinsCollected, OnCoinsCollected, "", this);
        CoreMessageManager.AddListener<InputMessage>(VelkEventID.OnInputAction, OnInputAction, "", this);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnGameInfoUpdated, OnGameInfoUpdated, "", this);
    }

    private void RemoveListeners()
    {
        CoreMessageManager.RemoveListener<VehicleSelectedMessage>(VelkEventID.OnVehicleSelected, OnVehicleSelected, "", this);
        CoreMessageManager.RemoveListener<IntroStartedMessage>(VelkEventID.OnIntroStarted, OnIntroStarted, "", this);
        CoreMessageManager.RemoveListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
        CoreMessageManager.RemoveListener<SpringShoesEnabledMessage>(VelkEventID.OnSpringShoesEnabled, OnSpringShoesEnabled, "", this);
        CoreMessageManager.RemoveListener<SpringShoesDisabledMessage>(VelkEventID.OnSpringShoesDisabled, OnSpringShoesDisabled, "", this);
        CoreMessageManager.RemoveListener<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted, "", this);
        CoreMessageManager.RemoveListener<PounceEndedMessage>(VelkEventID.OnPounceEnded, OnPounceEnded, "", this);
        CoreMessageManager.RemoveListener<SpeedBoostStartedMessage>(VelkEventID.OnSpeedBoostStarted, OnSpeedBoostStarted, "", this);
        CoreMessageManager.RemoveListener<SpeedBoostEndedMessage>(VelkEventID.OnSpeedBoostEnded, OnSpeedBoostEnded, "", this);
        CoreMessageManager.RemoveListener<MultiplierEnabledMessage>(VelkEventID.OnMultiplierEnabled, OnMultiplierEnabled, "", this);
        CoreMessageManager.RemoveListener<MultiplierDisabledMessage>(VelkEventID.OnMultiplierDisabled, OnMultiplierDisabled, "", this);
        CoreMessageManager.RemoveListener<Message>(VelkEventID.OnSpawnListRestarted, OnSpawnListRestarted, "", this);
        CoreMessageManager.RemoveListener<Message>(VelkEventID.OnCoinsCollected, OnCoinsCollected, "", this);
        CoreMessageManager.RemoveListener<InputMessage>(VelkEventID.OnInputAction, OnInputAction, "", this);
        CoreMessageManager.RemoveListener<Message>(VelkEventID.OnGameInfoUpdated, OnGameInfoUpdated, "", this);
    }

    /// <summary>Spring shoes raise and lengthen the jump by global rows "719" and "720".</summary>
    private void OnSpringShoesEnabled(SpringShoesEnabledMessage inMessage)
    {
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

    private static float Factor(string inRow)
    {
        var value = Data.GlobalChartData.GetFloatWithDefID(inRow, 1f);
        return value > 0f && float.IsFinite(value) ? value : 1f;
    }

    private void OnSpeedBoostStarted(SpeedBoostStartedMessage inMessage) => _speedFx.OrNull()?.SetActive(true);

    private void OnSpeedBoostEnded(SpeedBoostEndedMessage inMessage) => _speedFx.OrNull()?.SetActive(false);

    private void OnMultiplierEnabled(MultiplierEnabledMessage inMessage) => ShowPowerUp(TovikObject_Powerup.PowerupType.MULTIPLIER, true);

    private void OnMultiplierDisabled(MultiplierDisabledMessage inMessage) => ShowPowerUp(TovikObject_Powerup.PowerupType.MULTIPLIER, false);

    private void OnCoinsCollected(Message inMessage) => _coinCollectFX.OrNull()?.Play();
}
