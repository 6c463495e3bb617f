/*
 * Prepares the manager for use: it replaces the authored sound templates in its fields with
 * instances made by Instance, then subscribes the handlers to the bus, then gives the pet model
 * its sound hooks. The order matters, since a handler that ran earlier would play a template
 * instead of an instance. After this, the music and ambience fields hold the very objects that
 * later reference comparisons rely on. Sounds played through the shared one-off voice are left as
 * templates, because only their clip path and routing names are read.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Audio;

public sealed partial class VelkAudioManager
{
    public override void Init()
    {
        base.Init();
        // The instances go into an array of their own, so the prefabs stay untouched. An array
        // that already matches the prefab count is kept.
        if (_coinAudioSources is null || _coinAudioSources.Length != _coinPrefabs.Length)
        {
            _coinAudioSources = new CoreAudioSource?[_coinPrefabs.Length];
            for (var i = 0; i < _coinPrefabs.Length; i++)
            {
                _coinAudioSources[i] = Instance(_coinPrefabs[i]);
            }
        }
        // From here each field is overwritten by its own instance, and Instance hands back an
        // unset field unchanged. A new sound meant for PlaySFXSound or a ramp needs a line here
        // too.
        _coinX2 = Instance(_coinX2);
        _coinHorde = Instance(_coinHorde);
        _musicMainMenu = Instance(_musicMainMenu);
        _musicResults = Instance(_musicResults);
        _musicDaycare = Instance(_musicDaycare);
        for (var i = 0; i < _gameplayTracks.Count; i++)
        {
            _gameplayTracks[i] = Instance(_gameplayTracks[i])!;
        }
        _veldoraAmbientSfx = Instance(_veldoraAmbientSfx);
        _morrowfenAmbientSfx = Instance(_morrowfenAmbientSfx);
        _frostaneAmbientSfx = Instance(_frostaneAmbientSfx);
        _duneholtAmbientSfx = Instance(_duneholtAmbientSfx);
        _speedBoostOn = Instance(_speedBoostOn);
        _speedBoostOff = Instance(_speedBoostOff);
        _shieldOn = Instance(_shieldOn);
        _shieldOff = Instance(_shieldOff);
        _magnetOn = Instance(_magnetOn);
        _magnetOff = Instance(_magnetOff);
        _magnetLoop = Instance(_magnetLoop);
        _magnetize = Instance(_magnetize);
        _multiplierOn = Instance(_multiplierOn);
        _multiplierLoop = Instance(_multiplierLoop);
        _multiplierOff = Instance(_multiplierOff);
        _tractorBeamOn = Instance(_tractorBeamOn);
        _tractorBeamOff = Instance(_tractorBeamOff);
        _tractorBeamLoop = Instance(_tractorBeamLoop);
        _springShoesOn = Instance(_springShoesOn);
        _springShoesOff = Instance(_springShoesOff);
        _springShoesJump = Instance(_springShoesJump);
        for (var i = 0; i < _swipeSounds.Count; i++)
        {
            // Empty entries keep their place, because a gesture's number is its position in this
            // list.
            if (_swipeSounds[i] is { } swipe && swipe.Exists())
            {
                _swipeSounds[i] = Instance(_swipeSounds[i]);
            }
        }
        foreach (var set in _obstacleCollisionSoundSets)
        {
            set.LoadSounds(this);
        }
        // Only entries with a partner at the same index are instanced, the same limit
        // OnPounceStarted uses when it draws a pair.
        var pairs = Math.Min(_randomizedCutSceneMusic.Count, _randomizedCutSceneSfx.Count);
        for (var i = 0; i < pairs; i++)
        {
            _randomizedCutSceneMusic[i] = Instance(_randomizedCutSceneMusic[i]);
            _randomizedCutSceneSfx[i] = Instance(_randomizedCutSceneSfx[i]);
        }
        _endCutSceneSfx = Instance(_endCutSceneSfx);
        _tunnelStinger = Instance(_tunnelStinger);
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        Listeners.Listen<IMessage>(VelkEventID.OnTunnelEnter, OnTunnelEnter);
        Listeners.Listen<IMessage>(VelkEventID.OnCurrentArtSetChanged, OnCurrentArtSetChanged);
        Listeners.Listen<IMessage>(VelkEventID.OnRunResults, OnRunResults);
        Listeners.Listen<IMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        Listeners.Listen<IMessage>(VelkEventID.OnPounceEnded, OnPounceEnded);
        Listeners.Listen<InputMessage>(VelkEventID.OnInputAction, OnInputAction);
        // The type argument selects the private overload that takes the message; the public one
        // takes a bool and would not fit.
        Listeners.Listen<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged);
        Listeners.Listen<IMessage>(VelkEventID.OnShieldUsed, OnShieldUsed);
        Listeners.Listen<PetDisplayMessage>(VelkEventID.OnPetDisplayStarted, OnPetDisplayStarted);
        Listeners.Listen<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated);
        Listeners.Listen<IMessage>(VelkEventID.OnPetLureCollected, OnLureCollected);
        Listeners.Listen<IMessage>(VelkEventID.OnAdStarted, OnAdStarted);
        // An advert can end in three ways, and each restores the volumes. Restoring without an
        // earlier mute just sets the saved volumes again.
        Listeners.Listen<IMessage>(VelkEventID.OnAdCompleted, OnAdEnded);
        Listeners.Listen<IMessage>(VelkEventID.OnAdSkipped, OnAdEnded);
        Listeners.Listen<IMessage>(VelkEventID.OnPlayerSaved, OnAdEnded);
        Listeners.Listen<IMessage>(VelkEventID.OnCurveTranition, OnCurveTransition);
        // The runner's pet model plays its death and startle sounds through these.
        PetAttachInfo.PlayDeathSfx = PlayDeathSfx;
        // Both hooks are static methods that look up the manager when called, so they hold no
        // reference to this one.
        PetAttachInfo.PlayStartled = PlayStartled;
    }

    public override void MOnDestroy()
    {
        base.MOnDestroy();
    }
}
