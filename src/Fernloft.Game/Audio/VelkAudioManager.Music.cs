/*
 * Controls what music and ambience is heard and how one gives way to the next. Gameplay tracks,
 * the pause menu track and ambience change by cross-fade through RampUp and RampDownThenStop,
 * while main menu and daycare music cut in at once through RestartAs. Each fade is a routine
 * recorded in _ramps by its sound, so that a later fade or stop can cancel it. _currentMusic and
 * _currentAmbientSfx say what should be playing and must be updated with every change, as the next
 * transition fades out whatever they name. Snapshots and advert muting act on the mixers and leave
 * the sounds themselves alone.
 */
using System.Collections;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;
using EngineTime = Fernloft.Engine.Time;

namespace Fernloft.Game.Audio;

public sealed partial class VelkAudioManager
{
    public static void GoToDefaultSnapshot()
    {
        if (instance.OrNull() is { } m)
        {
            m.Snapshots(m._defaultSnapshots);
        }
    }

    public static void GoToPauseSnapshot()
    {
        if (instance.OrNull() is { } m)
        {
            m.Snapshots(m._pausedSnapshots);
        }
    }

    public static void GoToGameplayTrack()
    {
        if (instance.OrNull() is not { } m || m._gameplayTracks.Count == 0)
        {
            return;
        }
        m.TransitionMusic(m._currentMusic, m._gameplayTracks[m._currentMusicTrackIndex]);
        GoToDefaultSnapshot();
    }

    public static void GoToNextGameplayTrack()
    {
        if (instance.OrNull() is not { } m || m._gameplayTracks.Count == 0)
        {
            return;
        }
        // The index wraps round: with 3 tracks, 2 is followed by 0. With a single track it stays
        // 0, and TransitionMusic then leaves the music playing.
        m._currentMusicTrackIndex = (m._currentMusicTrackIndex + 1) % m._gameplayTracks.Count;
        GoToGameplayTrack();
    }

    public static void GoToPauseMenuTrack(bool usePauseSnapShot)
    {
        if (instance.OrNull() is not { } m)
        {
            return;
        }
        m.TransitionMusic(m._currentMusic, m._musicResults);
        if (usePauseSnapShot)
        {
            GoToPauseSnapshot();
        }
    }

    public static void PlayMusicMainMenu()
    {
        // Asking again while the menu music is current does not restart it, unlike
        // PlayMusicDaycare, which begins again on each call.
        if (instance.OrNull() is { } m && !ReferenceEquals(m._currentMusic, m._musicMainMenu))
        {
            m.RestartAs(m._musicMainMenu);
        }
    }

    public static void PlayMusicDaycare()
    {
        if (instance.OrNull() is { } m)
        {
            m.RestartAs(m._musicDaycare);
        }
    }

    /// <summary>
    /// The current music is stopped but still remembered, so PlayMusic can start the same one
    /// again.
    /// </summary>
    public static new void StopMusic() => StopSound(instance.OrNull()?._currentMusic);

    public static void PlayMusic() => PlaySound(instance.OrNull()?._currentMusic, 0f, null);

    /// <summary>Cross-fades from one music to another and makes the new one current; the same music is left alone.</summary>
    public void TransitionMusic(CoreAudioSource? current, CoreAudioSource? next)
    {
        if (ReferenceEquals(current, next))
        {
            return;
        }
        // Either side may be null: a null current just fades the new music in, and a null next
        // fades to silence and leaves no current music. With the default one-second linear curves,
        // after 0.25 s the old is at 0.75 and the new at 0.25.
        RampDownThenStop(current, musicTransitionDuration, rampDownCurve);
        RampUp(next, musicTransitionDuration, rampUpCurve, false);
        _currentMusic = next;
    }

    /// <summary>Chooses the art set's ambience and fades over to it in a second.</summary>
    public static void PlayAmbientSfx(string? artSetName)
    {
        if (instance.OrNull() is not { } m)
        {
            return;
        }
        // The names must match the art set's name exactly, including case. Null or an unknown name
        // chooses no ambience, so the old one fades out and nothing replaces it.
        var choice = artSetName switch
        {
            "Veldora" => m._veldoraAmbientSfx,
            "Morrowfen" => m._morrowfenAmbientSfx,
            "Frostane" => m._frostaneAmbientSfx,
            "Duneholt" => m._duneholtAmbientSfx,
            _ => null,
        };
        if (ReferenceEquals(choice, m._currentAmbientSfx))
        {
            return;
        }
        RampDownThenStop(m._currentAmbientSfx, 1f, m.rampDownCurve);
        RampUp(choice, 1f, m.rampUpCurve, false);
        m._currentAmbientSfx = choice;
    }

    public static void PlayVeldoraAmbientSfx() => PlayAmbientSfx("Veldora");

    /// <summary>Silences both user groups for an advert; the saved volumes stay as they are.</summary>
    public static void MuteAllAudio()
    {
        if (instance.OrNull() is not { } m)
        {
            return;
        }
        // Only the mixer parameter changes here. SoundVolume and MusicVolume keep the player's
        // setting, which UnMuteAllAudio reads back.
        m.sfxMixerGroup?.Mixer.SetFloat("SoundVolume", m.VolumeInDb(0f));
        m.musicMixerGroup?.Mixer.SetFloat("MusicVolume", m.VolumeInDb(0f));
    }

    public static void UnMuteAllAudio()
    {
        if (instance.OrNull() is not { } m)
        {
            return;
        }
        m.sfxMixerGroup?.Mixer.SetFloat("SoundVolume", m.VolumeInDb(m.SoundVolume));
        m.musicMixerGroup?.Mixer.SetFloat("MusicVolume", m.VolumeInDb(m.MusicVolume));
    }

    public static void StopAllAudio()
    {
    }

    public static void RampUp(CoreAudioSource? sound, float time, Curve curve, bool doResume)
    {
        if (instance.OrNull() is not { } m || sound is null)
        {
            return;
        }
        // The volume drops to zero before the sound starts, so it is not heard at its old level
        // until the ramp's first step.
        sound.Volume = 0f;
        // Resuming needs both the request and a paused sound; in any other case the sound is
        // played anew.
        if (doResume && sound.IsPaused)
        {
            sound.Resume();
        }
        else
        {
            sound.Play(0f, "", "", "", 1f, null);
        }
        m.StartRamp(sound, time, curve, null);
    }

    public static void RampDownThenStop(CoreAudioSource? sound, float time, Curve curve)
    {
        if (instance.OrNull() is { } m && sound is not null)
        {
            // The stop is passed as the ramp's finish, so it runs only if the fade reaches its
            // end. A newer ramp or StopNow on the same sound drops it.
            m.StartRamp(sound, time, curve, sound.Stop);
        }
    }

    public static void RampDownThenPause(CoreAudioSource? sound, float time, Curve curve)
    {
        if (instance.OrNull() is { } m && sound is not null)
        {
            m.StartRamp(sound, time, curve, sound.Pause);
        }
    }

    // A sound has at most one ramp: a new one replaces the old, so an old fade-out cannot stop music made current again.
    private void StartRamp(CoreAudioSource sound, float time, Curve curve, Action? finish)
    {
        CancelRamp(sound);
        if (StartRoutine(Ramp(sound, time, curve, finish)) is { } routine)
        {
            _ramps[sound] = routine;
        }
    }

    private void CancelRamp(CoreAudioSource sound)
    {
        if (_ramps.Remove(sound, out var old))
        {
            // Stopping the routine also discards its finish action, so a pending stop or pause
            // never happens.
            StopRoutine(old);
        }
    }

    private IEnumerator Ramp(CoreAudioSource sound, float time, Curve curve, Action? finish)
    {
        var elapsed = 0f;
        // The loop is entered only for a time above zero, so the division below cannot be by zero.
        while (elapsed < time)
        {
            yield return null;
            // Unscaled time keeps fades moving while game time is slowed or halted, as in a pause.
            elapsed += EngineTime.UnscaledDelta;
            // The sound may be destroyed between frames, so it is checked at each step and again
            // before the finish.
            if (sound.Exists())
            {
                // The last frame usually overshoots, so 1.02 s of a 1 s fade is held at 1 and the
                // curve ends exactly on its final value.
                sound.Volume = curve.Evaluate(Math.Clamp(elapsed / time, 0f, 1f));
            }
        }
        _ramps.Remove(sound);
        if (sound.Exists())
        {
            finish?.Invoke();
        }
    }

    private void RestartAs(CoreAudioSource? music)
    {
        if (_currentMusic is { } old)
        {
            StopNow(old);
        }
        _currentMusic = music;
        if (music is not null)
        {
            // This music may still be fading out from an earlier transition, and that ramp's
            // finish would stop it soon after it started.
            CancelRamp(music);
            music.Play(0f, "", "", "", 1f, null);
        }
    }

    private void Snapshots(List<Fernloft.Engine.Audio.AudioMixerSnapshot> list)
    {
        foreach (var snapshot in list)
        {
            snapshot?.TransitionTo(_snapShotTransitionDuration);
        }
    }
}
