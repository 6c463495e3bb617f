/*
 * Turns the run's messages into the state that the follow step reads: the two offsets, the
 * following flag and the animation flag. AddListeners is called from MOnEnable and binds the
 * handlers, including the pounce. The offset tweens carry this object as their id, so a handler
 * calls Tweens.Kill(this) before it sets an offset directly; otherwise a running tween would write
 * over the new value. Pet and stroller have separate animators that load separately, so each is
 * checked and driven on its own.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.Pets;

public sealed partial class PetFollower
{
    private void AddListeners()
    {
        EnabledListeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        EnabledListeners.Listen<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged);
        EnabledListeners.Listen(VelkEventID.OnPlayerDamageComplete, OnPlayerDamageComplete);
        EnabledListeners.Listen<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        EnabledListeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        EnabledListeners.Listen(VelkEventID.OnPlayerSaved, OnPlayerSaved);
        EnabledListeners.Listen<TozzleOutfitSelectedMessage>(VelkEventID.OnTozzleOutfitSelected, OnTozzleOutfitSelected);
        EnabledListeners.Listen<TozzleStrollerSelectedMessage>(VelkEventID.OnTozzleStrollerSelected, OnTozzleStrollerSelected);
        EnabledListeners.Listen(VelkEventID.OnGameInfoUpdated, OnGameInfoUpdated);
    }

    public void OnResetGame(ResetGameMessage inMessage)
    {
        Tweens.Kill(this);
        _zOffset = TrailDistance;
        _xOffset = 0f;
        if (_petMesh.Exists())
        {
            _petMesh.SetAnimatorFloatSpeedX(0f);
            _petMesh.SetAnimatorFloatSpeedY(0f);
            _petMesh.SetAnimatorBoolInAir(false);
        }
        if (_cartAnimator.Exists())
        {
            _cartAnimator.SetFloat(PetMesh.SpeedXParam, 0f);
            _cartAnimator.SetFloat(PetMesh.SpeedYParam, 0f);
            _cartAnimator.SetBool(PetMesh.InAirParam, false);
        }
        // Follow counts this down only on steps where it moves the companion with animations on.
        // Until it runs out the companion moves but its motion parameters keep the zeros set
        // above; at 0.02 s a step that is about 150 steps.
        _animatorParameterCooldown = 3f;
        _updateAnimations = true;
        // Without this the first step would follow a position from before the reset. With an empty
        // queue that step only records, and movement begins on the next one.
        _followFrames?.Clear();
    }

    /// <summary>A hit the runner survives pulls the companion close.</summary>
    public void OnPlayerDamaged(PlayerDamageMessage inMessage)
    {
        // A fatal hit must not start the pull-in; the death handler decides the offsets then.
        if (inMessage.IsFatal)
        {
            return;
        }
        Tweens.Kill(this);
        // Eases from the usual -15 to -8.5 in half a second; OnPlayerDamageComplete lets it drop
        // back over five.
        TweenZOffset(CloseDistance, 0.5f);
    }

    public void OnPlayerDamageComplete(Message inMessage) => TweenZOffset(TrailDistance, 5f);

    public void OnPlayerDied(PlayerDeathMessage inMessage)
    {
        switch (inMessage.DeathType)
        {
            case DeathType.Splat:
            // Both deaths play the companion's caught animation, so a splat does not use its own
            // "Die" trigger here. The offsets head for 2 to the side and 2 behind the runner, but
            // they show only on steps where Follow runs.
            case DeathType.Caught:
                Tweens.Kill(this);
                // A Saved trigger still pending from an earlier rescue could otherwise pull the
                // animators out of the death or idle pose.
                ResetSavedTriggers();
                // Keeps WriteMotion from feeding speeds to the animators while the offsets slide;
                // a save or a reset turns it on again.
                _updateAnimations = false;
                _petMesh.OrNull()?.SetAnimatorTriggerDie(DeathType.Caught);
                _cartAnimator.OrNull()?.SetTrigger(PetMesh.DieCaughtTrigger);
                TweenXOffset(2f, 0.63f);
                TweenZOffset(-2f, 0.63f);
                break;
            case DeathType.Fall:
            case DeathType.CameraSplat:
                Tweens.Kill(this);
                ResetSavedTriggers();
                // The companion stays where it is instead of following the runner down.
                _isFollowing = false;
                _petMesh.OrNull()?.SetTriggerIdle();
                _cartAnimator.OrNull()?.SetTrigger(PetMesh.IdleTrigger);
                break;
        }
    }

    public void OnPlayerSaved(Message inMessage)
    {
        _isFollowing = true;
        Tweens.Kill(this);
        // Set at once, not eased: after a caught death that ended at offsets 2 and -2, the next
        // followed step uses 0 and -15.
        _zOffset = TrailDistance;
        _xOffset = 0f;
        _updateAnimations = true;
        _petMesh.OrNull()?.SetAnimatorTriggerSaved();
        _cartAnimator.OrNull()?.SetTrigger(PetMesh.SavedTrigger);
    }

    public void OnTozzleOutfitSelected(TozzleOutfitSelectedMessage inMessage)
    {
        if (TozzleOutfitChartData.GetDefWithDefID(inMessage.TozzleOutfitDefId, true) is { } outfit)
        {
            StartRoutine(SpawnTozzlePetMesh(outfit));
        }
    }

    public void OnTozzleStrollerSelected(TozzleStrollerSelectedMessage inMessage)
    {
        if (TozzleStrollerChartData.GetDefWithDefID(inMessage.TozzleStrollerDefId, true) is { } stroller)
        {
            StartRoutine(SpawnStroller(stroller));
        }
    }

    /// <summary>After cloud data reloaded the record, a companion standing still puts on what the record now selects.</summary>
    public void OnGameInfoUpdated(Message inMessage)
    {
        if (_isFollowing || UserInfoManager.instance is not { } user)
        {
            return;
        }
        var outfitId = user.SelectedTozzleOutfit;
        // Requires a model already worn, so the first load is left to finish and no second one
        // starts beside it. The id comparison avoids reloading the outfit that is already on; the
        // stroller below follows the same rule.
        if (_petMesh.Exists() && !string.Equals(outfitId, _outfitDef?.defID, StringComparison.Ordinal)
            && TozzleOutfitChartData.GetDefWithDefID(outfitId, true) is { } outfit)
        {
            StartRoutine(SpawnTozzlePetMesh(outfit));
        }
        var strollerId = user.SelectedTozzleStroller;
        if (_cartAnimator.Exists() && !string.Equals(strollerId, _cartDef?.defID, StringComparison.Ordinal)
            && TozzleStrollerChartData.GetDefWithDefID(strollerId, true) is { } stroller)
        {
            StartRoutine(SpawnStroller(stroller));
        }
    }

    private void ResetSavedTriggers()
    {
        _petMesh.OrNull()?.Animator.OrNull()?.ResetTrigger(PetMesh.SavedTrigger);
        _cartAnimator.OrNull()?.ResetTrigger(PetMesh.SavedTrigger);
    }
}
