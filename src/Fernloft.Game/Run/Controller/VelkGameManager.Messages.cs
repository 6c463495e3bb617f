using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    private void AddListeners()
    {
        CoreMessageManager.AddListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied, "", this);
        CoreMessageManager.AddListener<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged, "", this);
        CoreMessageManager.AddListener<ShieldUsedMessage>(VelkEventID.OnShieldUsed, OnShieldUsed, "", this);
        CoreMessageManager.AddListener<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated, "", this);
        CoreMessageManager.AddListener<PetLureDeactivatedMessage>(VelkEventID.OnLureDeactivated, OnLureDeactivated, "", this);
        CoreMessageManager.AddListener<PetEnterRangeMessage>(VelkEventID.OnPetEnterRange, OnPetEnterRange, "", this);
        CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnCoinsCollected, OnCoinsCollected, "", this);
        CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnEmeraldsCollected, OnEmeraldsCollected, "", this);
        CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnKeysCollected, OnKeysCollected, "", this);
        CoreMessageManager.AddListener<TreasureCollectedMessage>(VelkEventID.OnTreasureCollected, OnTreasureCollected, "", this);
        CoreMessageManager.AddListener<PetLureCollectedMessage>(VelkEventID.OnPetLureCollected, OnPetLureCollected, "", this);
        CoreMessageManager.AddListener<PetStatLeveledMessage>(VelkEventID.OnPetStatLeveled, OnPetStatLeveled, "", this);
        CoreMessageManager.AddListener<DeviceQualityChangedMessage>(CoreEventID.OnDeviceQualityChanged, OnDeviceQualityChanged, "", this);
    }

    private void RemoveListeners()
    {
        CoreMessageManager.RemoveListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
        CoreMessageManager.RemoveListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied, "", this);
        CoreMessageManager.RemoveListener<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged, "", this);
        CoreMessageManager.RemoveListener<ShieldUsedMessage>(VelkEventID.OnShieldUsed, OnShieldUsed, "", this);
        CoreMessageManager.RemoveListener<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated, "", this);
        CoreMessageManager.RemoveListener<PetLureDeactivatedMessage>(VelkEventID.OnLureDeactivated, OnLureDeactivated, "", this);
        CoreMessageManager.RemoveListener<PetEnterRangeMessage>(VelkEventID.OnPetEnterRange, OnPetEnterRange, "", this);
        CoreMessageManager.RemoveListener<CurrencyCollectedMessage>(VelkEventID.OnCoinsCollected, OnCoinsCollected, "", this);
        CoreMessageManager.RemoveListener<CurrencyCollectedMessage>(VelkEventID.OnEmeraldsCollected, OnEmeraldsCollected, "", this);
        CoreMessageManager.RemoveListener<CurrencyCollectedMessage>(VelkEventID.OnKeysCollected, OnKeysCollected, "", this);
        CoreMessageManager.RemoveListener<TreasureCollectedMessage>(VelkEventID.OnTreasureCollected, OnTreasureCollected, "", this);
        CoreMessageManager.RemoveListener<PetLureCollectedMessage>(VelkEventID.OnPetLureCollected, OnPetLureCollected, "", this);
        CoreMessageManager.RemoveListener<PetStatLeveledMessage>(VelkEventID.OnPetStatLeveled, OnPetStatLeveled, "", this);
        CoreMessageManager.RemoveListener<DeviceQualityChangedMessage>(CoreEventID.OnDeviceQualityChanged, OnDeviceQualityChanged, "", this);
    }

    private void OnPlayerDamaged(PlayerDamageMessage inMessage)
    {
        if (!inMessage.IsFatal)
        {
            _damageTimer = DamageSeconds;
        }
    }

    private void OnShieldUsed(ShieldUsedMessage inMessage)
    {
        if (inMessage.FrontCollision)
        {
            powerUps.OrNull()?.RemovePowerUp(TovikObject_Powerup.PowerupType.ARMOR);
        }
    }

    private void OnLureActivated(PetLureActivatedMessage inMessage) => _activeLure = LureChartData.GetDefWithDefID(inMessage.LureDefId, true);

    private void OnLureDeactivated(PetLureDeactivatedMessage inMessage) => _activeLure = null;

    private void OnPetEnterRange(PetEnterRangeMessage inMessage)
    {
        if (!(UserInfoManager.instance.OrNull()?.HasCaughtAPet() ?? false))
        {
            _doPounceTutorial = true;
        }
    }

    // The run's coins and emeralds are those picked up on the track. A balance that rises otherwise while
    // the run is on (emeralds bought in the continue offer, say) was not earned in the run, so the results
    // do not show it and the coin doubler does not double it.
    private void OnCoinsCollected(CurrencyCollectedMessage inMessage)
    {
        if (_running)
        {
            _coinsCollectedDuringRun += inMessage.Amount;
        }
    }

    private void OnEmeraldsCollected(CurrencyCollectedMessage inMessage)
    {
        if (_running)
        {
            _emeraldsCollectedDuringRun += inMessage.Amount;
        }
    }

    private void OnKeysCollected(CurrencyCollectedMessage inMessage)
    {
        if (_running)
        {
            _keysCollectedDuringRun += inMessage.Amount;
        }
    }

    private void OnTreasureCollected(TreasureCollectedMessage inMessage)
    {
        if (_running)
        {
            _chestsCollectedDuringRun++;
        }
    }

    private void OnPetLureCollected(PetLureCollectedMessage inMessage) =>
        _collectedLures[inMessage.LureDefId] = _collectedLures.TryGetValue(inMessage.LureDefId, out var count) ? count + 1 : 1;

    private void OnPetStatLeveled(PetStatLeveledMessage inMessage) =>
        _statsIncreasedDuringRun[inMessage.LeveledStat] = _statsIncreasedDuringRun.TryGetValue(inMessage.LeveledStat, out var count) ? count + 1 : 1;

    private void OnDeviceQualityChanged(DeviceQualityChangedMessage inMessage)
    {
        ReadDrawDistance();
        ResetMood();
    }
}
