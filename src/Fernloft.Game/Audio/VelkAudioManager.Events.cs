/*
 * Reacts to the game's bus events, which Init connects to the handlers here. Most handlers pass
 * straight to an effect, music or mute method of this class, while those for damage, pet display
 * and lures first unpack the message into a public overload that can also be called directly. The
 * tunnel, reset and results handlers also change the state that decides which track or ambience
 * plays next.
 */
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Audio;

public sealed partial class VelkAudioManager
{
    /// <summary>Non-fatal damage sounds; a fatal hit leaves its sound to the death path.</summary>
    public void OnPlayerDamaged(bool isFatal)
    {
        if (!isFatal)
        {
            PlayOneOffSound(_playerDamaged);
        }
    }

    public void OnPetDisplayed(bool isNew) => PlayOneOffSound(isNew ? _captureResultsPetNew : _captureResultsPetStats);

    public void OnLureActivated(bool beginningOfRun)
    {
        if (beginningOfRun)
        {
            PlayOneOffSound(_petLureUsed);
        }
    }

    private void OnPlayerDamaged(PlayerDamageMessage inMessage) => OnPlayerDamaged(inMessage.IsFatal);

    private void OnPetDisplayStarted(PetDisplayMessage inMessage) => OnPetDisplayed(inMessage.isNew);

    private void OnLureActivated(PetLureActivatedMessage inMessage) => OnLureActivated(inMessage.BeginningOfRun);

    private void OnCurrentArtSetChanged(IMessage _)
    {
        // The art set is read from the level generator and not from the message. If any link of
        // the chain is missing, the current ambience simply goes on.
        if (VelkGameManager.instance.OrNull()?.levelGenerator.OrNull()?.CurrentArtSet is { } artSet)
        {
            PlayAmbientSfx(artSet.artSetName);
        }
    }

    /// <summary>A gesture's sound, only while the player runs: not paused, not dead.</summary>
    private void OnInputAction(InputMessage inMessage)
    {
        var game = VelkGameManager.instance.OrNull();
        // A missing player gives null for Died, and null != false is true, so no player counts as
        // dead and the gesture stays silent.
        if (game is null || !game.PlayerIsRunning || game.IsPaused() || game.player.OrNull()?.Died != false)
        {
            return;
        }
        // The enum's number is the index into _swipeSounds, so the list must follow the order of
        // InputAction.
        PlaySwipe((int)inMessage.Action, inMessage.Action == InputAction.SwipeRight);
    }

    private void OnResetGame(ResetGameMessage _)
    {
        StopNow(_musicDaycare);
        foreach (var track in _gameplayTracks)
        {
            StopNow(track);
        }
        _currentMusicTrackIndex = 0;
        GoToDefaultSnapshot();
    }

    private void OnTunnelEnter(IMessage _)
    {
        _currentTunnelCount++;
        // The zero test comes first, so a setting of 0 turns track changes off and never reaches
        // the remainder. With 3, the track changes at tunnels 3, 6, 9 and so on.
        if (transitionMusicOnTunnelCount > 0 && _currentTunnelCount % transitionMusicOnTunnelCount == 0)
        {
            GoToNextGameplayTrack();
        }
    }

    private void OnRunResults(IMessage _)
    {
        if (_currentAmbientSfx is { } ambience)
        {
            StopNow(ambience);
            // Forgetting the ambience lets the next run start the same one again; otherwise
            // PlayAmbientSfx would see no change and return.
            _currentAmbientSfx = null;
        }
    }

    private void OnPounceStarted(IMessage _)
    {
        // Effect and music are matched by index, so only positions present in both lists can be
        // drawn: 3 effects and 2 tracks give 2 pairs.
        var pairs = Math.Min(_randomizedCutSceneSfx.Count, _randomizedCutSceneMusic.Count);
        if (pairs <= 0)
        {
            return;
        }
        var at = Rng.Range(0, pairs);
        PlaySFXSound(_randomizedCutSceneSfx[at]);
        PlaySound(_randomizedCutSceneMusic[at], 0f, null);
    }

    private void OnPounceEnded(IMessage _) => PlaySFXSound(_endCutSceneSfx);

    private void OnShieldUsed(IMessage _) => PlayOneOffSound(_shieldUsed);

    private void OnLureCollected(IMessage _) => PlayOneOffSound(_lurePickUp);

    private void OnAdStarted(IMessage _) => MuteAllAudio();

    private void OnAdEnded(IMessage _) => UnMuteAllAudio();

    private void OnCurveTransition(IMessage _) => PlaySFXSound(_tunnelStinger);

    private void StopNow(CoreAudioSource? sound)
    {
        if (sound is not null)
        {
            // The ramp goes first, or it would keep setting the volume of a stopped sound and run
            // its closing stop or pause later.
            CancelRamp(sound);
            StopSound(sound);
        }
    }
}
