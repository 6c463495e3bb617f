/*
 * Owns the list of running power-ups and turns its changes into sounds, player visuals and bus
 * messages. ApplyPowerUp adds an entry and starts its kind's effects; OnFrame counts entries down
 * and expires them. Expiry and outside removal share EndEffects but differ in which entry they
 * drop: expiry takes the exact entry, RemovePowerUp the first of the kind. Pounce messages only
 * switch the pause flag, and a used shield removes the armour. Effects belong to a kind, while
 * refreshing belongs to a row.
 */
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>
/// Keeps the run's active power-ups: a pickup starts one, or refreshes it to full time when its row is
/// already active; each counts down every frame, stands still during a pounce, and ends with its effects and
/// messages. At most one entry per row; two rows of one kind may run together.
/// </summary>
[RegisteredType("VelkPowerUp")]
public sealed partial class VelkPowerUp : Behaviour
{
    [NotSaved]
    private readonly List<PowerupState> _activePowerups = new();

    [NotSaved]
    private VelkGameManager? _game;

    /// <summary>
    /// A plain flag, not a counter: one pounce end resumes the countdown however many starts came
    /// before it.
    /// </summary>
    [NotSaved]
    private bool _powerUpPause;

    /// <summary>The live list, in order of start; readers see every change.</summary>
    public List<PowerupState> ActivePowerups => _activePowerups;

    public bool Paused => _powerUpPause;

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        _game = VelkGameManager.instance;
        Listeners.Listen<ShieldUsedMessage>(VelkEventID.OnShieldUsed, OnShieldUsed);
        Listeners.Listen<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        Listeners.Listen<PounceEndedMessage>(VelkEventID.OnPounceEnded, OnPounceEnded);
    }

    protected override void OnDestroyed()
    {
        // Reads the field, not the property, so that a component destroyed before it started does
        // not create a listener set here.
        _listeners?.DropAll();
    }

    protected override void OnFrame()
    {
        // The count is read anew each step: an ending power-up's listeners may remove others.
        var dt = Time.Delta;
        for (var i = 0; i < _activePowerups.Count; i++)
        {
            var state = _activePowerups[i];
            // The pause stops only the countdown; an entry whose time is already at or below zero
            // still expires during a pounce.
            if (!_powerUpPause)
            {
                state.remainingTime -= dt;
            }
            if (state.remainingTime <= 0f)
            {
                Expire(state);
                // The entries behind the expired one move down a place. If B ends in A, B, C at
                // index 1, C now sits at 1 and would be skipped without this step back.
                i--;
            }
        }
    }

    public void ApplyPowerUp(TovikObject_Powerup.PowerupType inType, PowerupDef inDef)
    {
        foreach (var state in _activePowerups)
        {
            // Matches the row, not the kind, so another row of the same kind gets its own entry.
            if (state.PowerupDef == inDef)
            {
                // Resets the time rather than adding to it: with 4 of 10 seconds left, a second
                // pickup gives 10, not 14. The early return keeps the start messages and sounds
                // from repeating.
                state.remainingTime = PowerupState.AdjustedDuration(inDef);
                return;
            }
        }
        // Listed before anything is announced, so a listener that checks the active power-ups
        // already finds this one.
        _activePowerups.Add(new PowerupState(inType, inDef));
        Player?.ShowPowerUp(inType, true);
        CoreMessageManager.SendMessage(VelkEventID.OnPowerupUsed, new PowerupUsedMessage(inDef));
        // The general "used" message has gone out by now; a kind without a case here gets only
        // that message and the player's visual.
        switch (inType)
        {
            case TovikObject_Powerup.PowerupType.MAGNET:
                VelkAudioManager.PlayMagnet(true);
                break;
            case TovikObject_Powerup.PowerupType.ARMOR:
                VelkAudioManager.PlayShield(true);
                break;
            case TovikObject_Powerup.PowerupType.MULTIPLIER:
                CoreMessageManager.SendMessage(VelkEventID.OnMultiplierEnabled, new MultiplierEnabledMessage());
                VelkAudioManager.PlayMultiplier(true);
                break;
            case TovikObject_Powerup.PowerupType.TRACTOR_BEAM:
                CoreMessageManager.SendMessage(VelkEventID.OnTractorBeamEnabled, new TractorBeamEnabledMessage());
                break;
            case TovikObject_Powerup.PowerupType.SPRING_SHOES:
                VelkAudioManager.PlaySpringShoes(true);
                CoreMessageManager.SendMessage(VelkEventID.OnSpringShoesEnabled, new SpringShoesEnabledMessage());
                break;
            case TovikObject_Powerup.PowerupType.SPEED_BOOST:
                VelkAudioManager.PlaySpeedBoost(true);
                // For a speed boost, the row's Var1 is the speed added.
                CoreMessageManager.SendMessage(VelkEventID.OnSpeedBoostStarted, new SpeedBoostStartedMessage(inDef.Var1));
                break;
        }
    }

    /// <summary>Runs the kind's end effects, active or not, then drops the first entry of that kind.</summary>
    public void RemovePowerUp(TovikObject_Powerup.PowerupType inType)
    {
        // Effects end while the entry is still listed. A listener must not answer the end message
        // by removing the same kind again, since that would run the effects and send the message
        // once more.
        EndEffects(inType);
        for (var i = 0; i < _activePowerups.Count; i++)
        {
            if (_activePowerups[i].PowerupType == inType)
            {
                _activePowerups.RemoveAt(i);
                return;
            }
        }
    }

    public void RemoveAllPowerUps()
    {
        // Each pass removes at least the first entry, since its own kind is the one asked for. Two
        // rows of one kind take two passes and run the end effects twice.
        while (_activePowerups.Count > 0)
        {
            RemovePowerUp(_activePowerups[0].PowerupType);
        }
    }

    public bool VerifyPowerup(TovikObject_Powerup.PowerupType inType)
    {
        foreach (var state in _activePowerups)
        {
            if (state.PowerupType == inType)
            {
                return true;
            }
        }
        return false;
    }

    public bool VerifyPowerup(PowerupDef? inDef)
    {
        foreach (var state in _activePowerups)
        {
            // Compares ids, so a different object with the same defID counts as active, and a null
            // row is compared as a null id.
            if (string.Equals(state.PowerupDef.defID, inDef?.defID, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public PowerupState? GetPowerByType(TovikObject_Powerup.PowerupType inType)
    {
        foreach (var state in _activePowerups)
        {
            if (state.PowerupType == inType)
            {
                // Hands out the live entry, the earliest started of its kind, so its remaining
                // time keeps changing in the caller's hands.
                return state;
            }
        }
        return null;
    }

    /// <summary>
    /// Falls back to the current manager when the stored one is gone; null when there is no player,
    /// which callers must allow for.
    /// </summary>
    private Runner_Player? Player => (_game.OrNull() ?? VelkGameManager.instance)?.player.OrNull();

    // An expired entry leaves by itself: with two rows of one kind, the one still running stays.
    private void Expire(PowerupState inState)
    {
        EndEffects(inState.PowerupType);
        // Removes this very object, and does nothing if a listener of the end message has already
        // taken it out.
        _activePowerups.Remove(inState);
    }

    private void EndEffects(TovikObject_Powerup.PowerupType inType)
    {
        var player = Player;
        switch (inType)
        {
            case TovikObject_Powerup.PowerupType.MAGNET:
                VelkAudioManager.PlayMagnet(false);
                player?.ShowPowerUp(inType, false);
                break;
            case TovikObject_Powerup.PowerupType.ARMOR:
                VelkAudioManager.PlayShield(false);
                if (player is not null)
                {
                    // Cleared however the armour ends, whether by time, a used shield or removal
                    // from outside.
                    player.godMode = false;
                    player.ShowPowerUp(inType, false);
                }
                break;
            case TovikObject_Powerup.PowerupType.MULTIPLIER:
                VelkAudioManager.PlayMultiplier(false);
                CoreMessageManager.SendMessage(VelkEventID.OnMultiplierDisabled, new MultiplierDisabledMessage());
                break;
            case TovikObject_Powerup.PowerupType.TRACTOR_BEAM:
                player?.ShowPowerUp(inType, false);
                CoreMessageManager.SendMessage(VelkEventID.OnTractorBeamDisabled, new TractorBeamDisabledMessage());
                break;
            case TovikObject_Powerup.PowerupType.SPRING_SHOES:
                VelkAudioManager.PlaySpringShoes(false);
                CoreMessageManager.SendMessage(VelkEventID.OnSpringShoesDisabled, new SpringShoesDisabledMessage());
                player?.ShowPowerUp(inType, false);
                break;
            case TovikObject_Powerup.PowerupType.SPEED_BOOST:
                CoreMessageManager.SendMessage(VelkEventID.OnSpeedBoostEnded, new SpeedBoostEndedMessage());
                VelkAudioManager.PlaySpeedBoost(false);
                break;
        }
    }

    /// <summary>
    /// One absorbed hit ends the armour at once, whatever time it had left.
    /// </summary>
    private void OnShieldUsed(ShieldUsedMessage inMessage) => RemovePowerUp(TovikObject_Powerup.PowerupType.ARMOR);

    private void OnPounceStarted(PounceStartedMessage inMessage) => _powerUpPause = true;

    private void OnPounceEnded(PounceEndedMessage inMessage) => _powerUpPause = false;
}
