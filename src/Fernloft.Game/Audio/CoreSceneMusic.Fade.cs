/*
 * Runs the scene music over time with two sources, a main one and an incoming one. MOnEnable finds
 * the main source, clones it once as the partner and starts playing; TransitionTo loads the
 * partner with a new path and sets the countdown. MUpdate moves both volumes along their curves
 * until the countdown reaches zero, and FinishTransition then swaps the two roles. A path is
 * therefore the current music only after the swap.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using EngineTime = Fernloft.Engine.Time;

namespace Fernloft.Game.Audio;

public sealed partial class CoreSceneMusic
{
    public override void MOnEnable()
    {
        base.MOnEnable();
        // Kept while disabled; it goes with the component, which goes with its scene.
        Listeners.Listen(CoreEventID.OnLoadingUIClosed, OnLoadingFinished);
        _CoreAudioSource = Entity.GetComponentInChildren<CoreAudioSource>(true);
        if (_CoreAudioSource is null)
        {
            return;
        }
        _CoreAudioSource.Loop = true;
        // Without a gap, a restart or a quick change of music is not dropped as too early.
        _CoreAudioSource.minTimeBetweenPlays = 0f;
        if (!_transitionSource.Exists())
        {
            CoreAudioManager.LogWithManager("Creating a transition source.");
            var copy = Entity.Clone(_CoreAudioSource.Entity, Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            _transitionSource = copy.GetComponent<CoreAudioSource>();
            if (_transitionSource is not null)
            {
                // The copy brings the main source's path and clip along; both are cleared so it
                // waits empty until TransitionTo gives it a path.
                _transitionSource.bundledAssetsAudioClipPath = "";
                _transitionSource.minTimeBetweenPlays = 0f;
                _transitionSource.Enabled = true;
                if (_transitionSource.AudioSourceTemplate is { } template)
                {
                    template.Clip = null;
                }
            }
        }
        // Music that was stopped on purpose stays silent when the component is enabled again.
        if (!_wasStopped)
        {
            _CoreAudioSource.Play(0f, "", "", "", 1f, null);
        }
    }

    public override void MUpdate()
    {
        base.MUpdate();
        // Enforces the stop: if the main source is found playing while the flag is set, it is
        // stopped again. Resume, Restart and TransitionTo clear the flag.
        if (_wasStopped && IsPlaying)
        {
            _CoreAudioSource!.Stop();
        }
        if (_crossFadeTimeCur <= 0f)
        {
            return;
        }
        // Clamping at 0 makes the last step exactly p = 1. With a fade time of 0.5 and 0.2 left, p
        // is 1 - 0.2 / 0.5 = 0.6, so the default curves give 0.4 to the old music and 0.6 to the
        // new.
        _crossFadeTimeCur = Math.Max(_crossFadeTimeCur - EngineTime.Delta, 0f);
        var p = 1f - _crossFadeTimeCur / _crossFadeTime;
        if (_CoreAudioSource.Exists())
        {
            _CoreAudioSource.Volume = _crossfadeOutCurve.Evaluate(p);
        }
        if (_transitionSource.Exists())
        {
            _transitionSource.Volume = _crossfadeInCurve.Evaluate(p);
        }
        if (_crossFadeTimeCur <= 0f)
        {
            FinishTransition();
        }
    }

    /// <summary>Starts a cross-fade to the path; a request for the music playing or already targeted is ignored.</summary>
    public void TransitionTo(string inMusic, string inMixer, string inMixerGroup)
    {
        if (_CoreAudioSource is not { } main || !main.Exists() || _transitionSource is not { } next || !next.Exists())
        {
            return;
        }
        if (inMusic.Length == 0)
        {
            CoreAudioManager.LogWithManager("Ignoring transition since inMusic is empty.");
            return;
        }
        if (!Transitioning && string.Equals(main.bundledAssetsAudioClipPath, inMusic, StringComparison.Ordinal))
        {
            CoreAudioManager.LogWithManager("Ignoring transition since " + inMusic + " is already playing.");
            return;
        }
        // During a fade the request is compared with the target, not with the main source. A third
        // path gets past this check, takes over the same incoming source and starts the countdown
        // afresh.
        if (Transitioning && string.Equals(next.bundledAssetsAudioClipPath, inMusic, StringComparison.Ordinal))
        {
            CoreAudioManager.LogWithManager("Ignoring transition since we are already transitioning to " + inMusic + ".");
            return;
        }
        CoreAudioManager.LogWithManager("Beginning transition from " + main.Entity.Name + " to " + inMusic);
        next.bundledAssetsAudioClipPath = inMusic;
        // Mixer and group are replaced only as a pair; if either is empty, the incoming source
        // keeps its present names.
        if (inMixer.Length > 0 && inMixerGroup.Length > 0)
        {
            next.audioMixerName = inMixer;
            next.outputAudioMixerGroupName = inMixerGroup;
        }
        next.Loop = true;
        next.Play(0f, "", "", "", 1f, null);
        // Left set, the flag would make MUpdate stop the main source whenever it plays.
        _wasStopped = false;
        next.Volume = 0f;
        _crossFadeTimeCur = _crossFadeTime;
    }

    /// <summary>
    /// Swaps the roles, so the finished source becomes the spare for the next fade. Its path is
    /// emptied and the static Current members now read the new main source.
    /// </summary>
    public void FinishTransition()
    {
        var old = _CoreAudioSource;
        _CoreAudioSource = _transitionSource;
        _transitionSource = old;
        if (old is not null && old.Exists())
        {
            old.Stop();
            old.bundledAssetsAudioClipPath = "";
        }
    }

    /// <summary>
    /// Makes whatever is current when loading ends the base music, replacing a base recorded
    /// earlier.
    /// </summary>
    public void OnLoadingFinished(Message _) => SetBase(CurrentClipPath, CurrentMixer, CurrentMixerGroup);
}
