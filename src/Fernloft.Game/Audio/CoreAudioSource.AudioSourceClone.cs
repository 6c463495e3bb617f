/*
 * Runs a single voice through stopped, pending, playing and paused. PrepareToPlay marks it pending
 * and starts a load, and ActuallyPlay starts the engine source when the clip arrives.
 * InternalUpdate has to be called regularly, since it is what notices that the engine source has
 * fallen silent; it or Stop then returns the voice to stopped, runs the finish callback and clears
 * the source. The engine source can be destroyed while a load or delay is running, so its
 * existence is tested before each use.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using EngineTime = Fernloft.Engine.Time;

namespace Fernloft.Game.Audio;

public sealed partial class CoreAudioSource
{
    /// <summary>
    /// One voice: an engine source on a child object with its state and the finish callback of its current
    /// play. Clip loads run on the global routine host so that they outlive the source's own routines.
    /// </summary>
    public sealed class AudioSourceClone
    {
        private readonly AudioSource _audioSource;
        private bool _playAsOneShot;
        private AudioSourceState _curState = AudioSourceState.Stopped;
        private OnFinishCallback? _onFinishCallback;
        private float _audioDataLoadTimeOutCur;
        /// <summary>
        /// The last path and postfix with their joined form: "Sfx/Tap" and "/HQ" give "Sfx/Tap/HQ".
        /// </summary>
        private string _clipPath = "";
        private string _clipPostfix = "";
        private string _clipQualityPath = "";

        public AudioSourceClone(AudioSource inSource) => _audioSource = inSource;

        public AudioSource EngineSource => _audioSource;

        public AudioSourceState State => _curState;

        public bool IsPlaying => _curState == AudioSourceState.Playing;

        public bool IsPaused => _curState == AudioSourceState.Paused;

        /// <summary>
        /// A pending or paused voice is still taken, though nothing is heard from it.
        /// </summary>
        public bool CanPlay => _curState == AudioSourceState.Stopped;

        public void PrepareToPlay(float inDelay, string inClipPath, float inVolume, float inPitch, OnFinishCallback? inOnFinish, Vector3 inPosition, bool useLocalPosition, bool playAsOneShot, bool inIsStreaming)
        {
            _onFinishCallback = inOnFinish;
            if (_audioSource.Exists())
            {
                if (useLocalPosition)
                {
                    _audioSource.Transform.LocalPosition = inPosition;
                }
                else
                {
                    _audioSource.Transform.Position = inPosition;
                }
            }
            _playAsOneShot = playAsOneShot;
            // Must be set before the load starts, because ActuallyPlay turns away a normal play
            // that is not pending.
            _curState = AudioSourceState.PlayPending;
            GCR.instance?.StartRoutine(LoadAssetCoroutine(inClipPath, ActuallyPlay, inDelay, inVolume, inPitch, inIsStreaming));
        }

        /// <summary>
        /// With no callback the clip is only loaded and nothing plays, so the delay, volume and
        /// pitch passed as 0 are unused.
        /// </summary>
        public void LoadClip(string inClipPath) => GCR.instance?.StartRoutine(LoadAssetCoroutine(inClipPath, null, 0f, 0f, 0f, false));

        private IEnumerator LoadAssetCoroutine(string inClipPath, OnLoadCallback? inOnFinish, float inDelay, float inVolume, float inPitch, bool inIsStreaming)
        {
            var alive = _audioSource.Exists();
            CoreAudioManager.LogWithManager((alive ? _audioSource.Entity.Name : "") + " CoreAudioSource: PlayCoroutine inClipPath [" + inClipPath + "]");
            if (inClipPath.Length == 0)
            {
                CoreAudioManager.LogWithManager((alive ? _audioSource.Entity.Name : "") + " attempted to load an audio clip but was not given a path to the asset.");
                // A failed load still reports, with a null clip. ActuallyPlay then marks the voice
                // as playing without starting anything, and the next InternalUpdate finds it
                // silent and finishes it, so the caller's finish callback runs.
                CallFinish(inOnFinish, null, inDelay, inVolume, inPitch);
                yield break;
            }
            if (!alive)
            {
                CallFinish(inOnFinish, null, inDelay, inVolume, inPitch);
                yield break;
            }
            _audioDataLoadTimeOutCur = 0f;
            AudioClip? clip = null;
            var cache = CoreManagerBase<CoreObjectCacheManager>.coreInstance.OrNull();
            // The clip is requested in the name of the parent's entity, since the voice sits on a
            // child object; a voice without a parent uses its own entity.
            var user = _audioSource.Transform.Parent.OrNull()?.Entity ?? _audioSource.Entity;
            // The high quality postfix is used when the platform manager or its quality settings
            // are missing.
            var postfix = CoreManagerBase<CorePlatformManager>.coreInstance.OrNull()?.CurrentDeviceQualitySettings?.AudioQualityPostfix ?? "/HQ";
            if (cache is not null && GCR.instance is { } host
                && host.StartRoutine(cache.GetCachedObject<AudioClip>(QualityPath(inClipPath, postfix), user, BundleLoadType.LoadAsset, BundleQueue.Default, c => clip = c, AssetQualityLevel.None, "", inIsStreaming)) is { } load)
            {
                // Waits for the cache to answer; the callback has filled the local clip by then,
                // or left it null when nothing was loaded.
                yield return load;
            }
            if (clip is null)
            {
                CallFinish(inOnFinish, null, inDelay, inVolume, inPitch);
                yield break;
            }
            // Having the clip does not mean its sample data is in memory. LoadAudioData is called
            // only when it is not, and a refusal counts as a failed load.
            if (clip.LoadState != AudioLoadState.Loaded && !clip.LoadAudioData())
            {
                CallFinish(inOnFinish, null, inDelay, inVolume, inPitch);
                yield break;
            }
            // The data may arrive over several frames, so the play is held back until it is
            // complete.
            while (clip.LoadState != AudioLoadState.Loaded)
            {
                _audioDataLoadTimeOutCur += EngineTime.Delta;
                if (_audioDataLoadTimeOutCur >= AudioDataLoadTimeOut)
                {
                    yield break;
                }
                yield return null;
            }
            CallFinish(inOnFinish, clip, inDelay, inVolume, inPitch);
        }

        /// <summary>The clip's path for the quality, made once while a voice plays the same clip again and again.</summary>
        private string QualityPath(string inClipPath, string inPostfix)
        {
            if (!string.Equals(inClipPath, _clipPath, StringComparison.Ordinal) || !string.Equals(inPostfix, _clipPostfix, StringComparison.Ordinal))
            {
                (_clipPath, _clipPostfix, _clipQualityPath) = (inClipPath, inPostfix, inClipPath + inPostfix);
            }
            return _clipQualityPath;
        }

        private void ActuallyPlay(AudioClip? inClip, float inDelay, float inVolume, float inPitch)
        {
            if (!_audioSource.Exists())
            {
                Fernloft.Engine.Log.Error("AudioSourceClone with a null AudioSource.");
                return;
            }
            // Stop or Pause during the load changes the state, so a clip that arrives late does
            // not start. One-shot plays are let through whatever the state.
            if (_curState != AudioSourceState.PlayPending && !_playAsOneShot)
            {
                return;
            }
            _curState = AudioSourceState.Playing;
            _audioSource.Volume = inVolume;
            _audioSource.Pitch = inPitch;
            // The state is already playing here on purpose for InternalUpdate: a null clip leaves
            // the engine source silent, and the voice is finished from there.
            if (inClip is null)
            {
                return;
            }
            // A one-shot hands its clip straight to PlayOneShot, so the source's own clip is left
            // untouched.
            if (!_playAsOneShot)
            {
                _audioSource.Clip = inClip;
            }
            if (inDelay > 0f)
            {
                if (_playAsOneShot)
                {
                    // PlayOneShot is given no delay, so the wait is done in a routine of its own.
                    GCR.instance?.StartRoutine(DelayedPlayOneShot(inClip, inDelay));
                }
                else
                {
                    _audioSource.PlayDelayed(inDelay);
                }
            }
            else if (_playAsOneShot)
            {
                _audioSource.PlayOneShot(inClip);
            }
            else
            {
                _audioSource.Play();
            }
        }

        private IEnumerator DelayedPlayOneShot(AudioClip inClip, float inDelay)
        {
            yield return Fernloft.Engine.Routines.Wait.Seconds(inDelay);
            // The source may have been destroyed during the wait.
            if (_audioSource.Exists())
            {
                _audioSource.PlayOneShot(inClip);
            }
        }

        public void SetMixer(AudioMixerGroup? inGroup)
        {
            // A null group leaves the current routing in place instead of clearing it.
            if (inGroup is not null && _audioSource.Exists())
            {
                _audioSource.OutputGroup = inGroup;
            }
        }

        public void InternalUpdate()
        {
            // Only a playing voice can end here. Pending and paused voices are also silent, but
            // they are still in use. A destroyed engine source counts as finished, so its callback
            // still runs.
            if (_curState == AudioSourceState.Playing && !(_audioSource.Exists() && _audioSource.IsPlaying))
            {
                _curState = AudioSourceState.Stopped;
                CallOnFinish();
            }
        }

        /// <summary>
        /// Stopping counts as finishing: the callback runs here as well, unless it has already been
        /// used up.
        /// </summary>
        public void Stop()
        {
            if (_audioSource.Exists())
            {
                _audioSource.Stop();
            }
            _curState = AudioSourceState.Stopped;
            CallOnFinish();
        }

        public void Pause()
        {
            if (_audioSource.Exists())
            {
                _audioSource.Pause();
            }
            _curState = AudioSourceState.Paused;
        }

        public void Resume()
        {
            // Only a paused voice may resume; marking a stopped one as playing would make
            // InternalUpdate finish it a second time.
            if (_curState != AudioSourceState.Paused)
            {
                return;
            }
            if (_audioSource.Exists())
            {
                _audioSource.UnPause();
            }
            _curState = AudioSourceState.Playing;
        }

        public void Mute(bool inMute)
        {
            if (_audioSource.Exists())
            {
                _audioSource.Mute = inMute;
            }
        }

        private static void CallFinish(OnLoadCallback? inOnFinish, AudioClip? inClip, float inDelay, float inVolume, float inPitch)
            => inOnFinish?.Invoke(inClip, inDelay, inVolume, inPitch);

        private void CallOnFinish()
        {
            var callback = _onFinishCallback;
            // Cleared before the call, so one play reports at most once and a new callback set by
            // PrepareToPlay from inside the old one is not wiped.
            _onFinishCallback = null;
            callback?.Invoke();
            CleanupAudioSource();
        }

        private void CleanupAudioSource()
        {
            if (_audioSource.Exists())
            {
                _audioSource.Clip = null;
                // The routing goes with the clip, so a group chosen for one play does not carry
                // over; SetMixer has to be called again for the next.
                _audioSource.OutputGroup = null;
            }
        }
    }
}
