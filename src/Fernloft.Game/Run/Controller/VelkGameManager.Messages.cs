/*
 * Connects the controller to the message bus and turns messages into run state. OnCreated calls
 * AddListeners, and OnDestroyed drops the subscriptions together. Several handlers only set a
 * field that other code acts on later: OnFrame counts down _damageTimer and opens the tutorial
 * armed by _doPounceTutorial, and BeginRun passes _activeLure on. Coins, emeralds, keys and chests
 * count only while _running is set; lures and stat levels count at any time.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    private BusListeners? _listeners;

    /// <summary>
    /// Created on first use because it needs this controller, which a field initialiser cannot
    /// refer to.
    /// </summary>
    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    private void AddListeners()
    {
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        Listeners.Listen<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged);
        Listeners.Listen<ShieldUsedMessage>(VelkEventID.OnShieldUsed, OnShieldUsed);
        Listeners.Listen<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated);
        Listeners.Listen<PetLureDeactivatedMessage>(VelkEventID.OnLureDeactivated, OnLureDeactivated);
        Listeners.Listen<PetEnterRangeMessage>(VelkEventID.OnPetEnterRange, OnPetEnterRange);
        // Coins, emeralds and keys share one message type, so the event id alone decides which
        // tally grows.
        Listeners.Listen<CurrencyCollectedMessage>(VelkEventID.OnCoinsCollected, OnCoinsCollected);
        Listeners.Listen<CurrencyCollectedMessage>(VelkEventID.OnEmeraldsCollected, OnEmeraldsCollected);
        Listeners.Listen<CurrencyCollectedMessage>(VelkEventID.OnKeysCollected, OnKeysCollected);
        Listeners.Listen<TreasureCollectedMessage>(VelkEventID.OnTreasureCollected, OnTreasureCollected);
        Listeners.Listen<PetLureCollectedMessage>(VelkEventID.OnPetLureCollected, OnPetLureCollected);
        Listeners.Listen<PetStatLeveledMessage>(VelkEventID.OnPetStatLeveled, OnPetStatLeveled);
        Listeners.Listen<DeviceQualityChangedMessage>(CoreEventID.OnDeviceQualityChanged, OnDeviceQualityChanged);
    }

    private void OnPlayerDamaged(PlayerDamageMessage inMessage)
    {
        // A fatal hit starts no timer. Another survivable hit restarts the full three seconds:
        // with one second left it goes back to three, not to four.
        if (!inMessage.IsFatal)
        {
            _damageTimer = DamageSeconds;
        }
    }

    private void OnShieldUsed(ShieldUsedMessage inMessage)
    {
        // Armour is removed only for a front collision; other shield uses leave it active.
        if (inMessage.FrontCollision)
        {
            powerUps.OrNull()?.RemovePowerUp(TovikObject_Powerup.PowerupType.ARMOR);
        }
    }

    /// <summary>
    /// If the lookup gives null, the run simply starts without a lure.
    /// </summary>
    private void OnLureActivated(PetLureActivatedMessage inMessage) => _activeLure = LureChartData.GetDefWithDefID(inMessage.LureDefId, true);

    private void OnLureDeactivated(PetLureDeactivatedMessage inMessage) => _activeLure = null;

    private void OnPetEnterRange(PetEnterRangeMessage inMessage)
    {
        // Missing user info counts as no catch yet. This only arms the tutorial, and it is armed
        // again at each sighting until a first pet has been caught.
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
            // One message is one chest; there is no amount to add.
            _chestsCollectedDuringRun++;
        }
    }

    private void OnPetLureCollected(PetLureCollectedMessage inMessage) =>
        _collectedLures[inMessage.LureDefId] = _collectedLures.TryGetValue(inMessage.LureDefId, out var count) ? count + 1 : 1;

    private void OnPetStatLeveled(PetStatLeveledMessage inMessage) =>
        _statsIncreasedDuringRun[inMessage.LeveledStat] = _statsIncreasedDuringRun.TryGetValue(inMessage.LeveledStat, out var count) ? count + 1 : 1;

    private void OnDeviceQualityChanged(DeviceQualityChangedMessage inMessage)
    {
        // The distance is read before the mood is reset, the same order as at start-up.
        ReadDrawDistance();
        ResetMood();
    }
}
