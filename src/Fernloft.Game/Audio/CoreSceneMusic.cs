/*
 * Gives static access to the scene's music and keeps the record of its base clip, mixer and group.
 * Callers go through Instance, which finds and caches a player in the loaded scenes, and
 * WeAreGood, which also requires a living main source. PlayTemporaryMusic records the base if
 * there is none and asks CoreAudioManager for the transition; ResumeOriginalMusic asks for the way
 * back. The stop flag and the fade countdown are shared with the per-frame update, which acts on
 * them.
 */
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Audio;

/// <summary>
/// A scene's music player: plays its looping source when enabled, cross-fades to another path through a
/// copied second source, and remembers the scene's base music so that a temporary music can be undone.
/// </summary>
[ManagedBehaviourManager("CoreAudioManager")]
public sealed partial class CoreSceneMusic : ManagedBehaviour
{
    private static readonly RuntimeSlot<CoreSceneMusic?> _instanceSlot = new();
    /// <summary>
    /// Reading this does not search for a player. Members that use it with "!" first evaluate
    /// WeAreGood, which fills it through Instance.
    /// </summary>
    private static CoreSceneMusic? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    [Saved] private float _crossFadeTime = 0.5f;
    [Saved] private Curve _crossfadeInCurve = Curve.Linear(0f, 0f, 1f, 1f);
    [Saved] private Curve _crossfadeOutCurve = Curve.Linear(0f, 1f, 1f, 0f);
    private CoreAudioSource? _CoreAudioSource;
    private CoreAudioSource? _transitionSource;
    private bool _wasStopped;
    /// <summary>
    /// Null means that no base is recorded; PlayTemporaryMusic and ResumeOriginalMusic both decide
    /// by this field.
    /// </summary>
    private string? _originalClip;
    private string? _originalMixer;
    private string? _originalMixerGroup;
    /// <summary>
    /// Time left in the fade, counting down from _crossFadeTime to 0; above 0 means a fade is
    /// running.
    /// </summary>
    private float _crossFadeTimeCur;

    public float CrossFadeTime { get => _crossFadeTime; set => _crossFadeTime = value; }

    public Curve CrossfadeInCurve { get => _crossfadeInCurve; set => _crossfadeInCurve = value; }

    public Curve CrossfadeOutCurve { get => _crossfadeOutCurve; set => _crossfadeOutCurve = value; }

    public bool Transitioning => _crossFadeTimeCur > 0f;

    public CoreAudioSource? MainSource => _CoreAudioSource;

    public CoreAudioSource? TransitionSource => _transitionSource;

    public static CoreSceneMusic? Instance
    {
        get
        {
            // A cached player that no longer exists is dropped and searched for again. The first
            // one found, in the order of scenes and their roots, wins; without a runtime the
            // answer is null.
            if (_instance.Exists())
            {
                return _instance;
            }
            _instance = null;
            if (Fernloft.Engine.Runtime.Current is not { } runtime)
            {
                return null;
            }
            foreach (var scene in runtime.Scenes.LoadedScenes)
            {
                foreach (var root in scene.GetRoots())
                {
                    if (root.GetComponentInChildren<CoreSceneMusic>(true) is { } found)
                    {
                        _instance = found;
                        return found;
                    }
                }
            }
            return null;
        }
    }

    public static bool WeAreGood => Instance is { } music && music._CoreAudioSource.Exists();

    /// <summary>
    /// Asks the main source only, so the incoming music of a running fade is not counted.
    /// </summary>
    public static bool IsPlaying => WeAreGood && _instance!._CoreAudioSource!.IsPlaying;

    /// <summary>
    /// During a fade this is still the outgoing path; it changes when FinishTransition swaps the
    /// sources. Null means there is no usable player, whereas an empty path comes back as an empty
    /// string.
    /// </summary>
    public static string? CurrentClipPath => WeAreGood ? _instance!._CoreAudioSource!.bundledAssetsAudioClipPath : null;

    public static string? CurrentMixer => WeAreGood ? _instance!._CoreAudioSource!.audioMixerName : null;

    public static string? CurrentMixerGroup => WeAreGood ? _instance!._CoreAudioSource!.outputAudioMixerGroupName : null;

    public static void Stop()
    {
        if (WeAreGood)
        {
            // The flag outlasts the call: it keeps MUpdate from letting the main source play on
            // and MOnEnable from starting it again.
            _instance!._wasStopped = true;
            _instance._CoreAudioSource!.Stop();
        }
    }

    public static void Pause()
    {
        if (WeAreGood)
        {
            _instance!._CoreAudioSource!.Pause();
        }
    }

    public static void Resume()
    {
        if (WeAreGood)
        {
            _instance!._wasStopped = false;
            _instance._CoreAudioSource!.Resume();
        }
    }

    /// <summary>
    /// Plays the main source's own path and group again, and lifts an earlier stop.
    /// </summary>
    public static void Restart()
    {
        if (WeAreGood)
        {
            _instance!._wasStopped = false;
            _instance._CoreAudioSource!.Play(0f, "", "", "", 1f, null);
        }
    }

    public static void PlayTemporaryMusic(string inMusicPath, string inMixer, string inMixerGroup)
    {
        // The base is recorded only when there is none. Going from A to temporary B and then to
        // temporary C keeps A as the base, so ResumeOriginalMusic leads back to A and not to B.
        if (_instance.OrNull() is { } music && music._originalClip is null)
        {
            if (CurrentClipPath is { } current)
            {
                music.SetBase(current, CurrentMixer, CurrentMixerGroup);
            }
            else
            {
                // With nothing current to return to, the temporary music itself becomes the base.
                music.SetBase(inMusicPath, inMixer, inMixerGroup);
            }
        }
        CoreAudioManager.TransitionMusic(inMusicPath, inMixer, inMixerGroup);
    }

    /// <summary>
    /// Does nothing without a recorded base. The base is kept afterwards, so the next temporary
    /// music can return to it too.
    /// </summary>
    public static void ResumeOriginalMusic()
    {
        if (_instance.OrNull() is { } music && music._originalClip is { } clip)
        {
            CoreAudioManager.TransitionMusic(clip, music._originalMixer ?? "", music._originalMixerGroup ?? "");
        }
    }

    public static void OverrideSceneMusic(string inAudioClip, string inMixer, string inMixerGroup)
    {
        if (Instance is { } music && !string.Equals(CurrentClipPath, inAudioClip, StringComparison.Ordinal))
        {
            // Must come before PlayTemporaryMusic, which would otherwise record the outgoing music
            // as the base when none is set. If the path is already current, neither the music nor
            // the base changes.
            music.SetBase(inAudioClip, inMixer, inMixerGroup);
            PlayTemporaryMusic(inAudioClip, inMixer, inMixerGroup);
        }
    }

    protected override void OnCreated()
    {
        // Sets the listener's static volume, not that of this music, so the effect reaches beyond
        // this component.
        AudioListener.Volume = 0f;
        base.OnCreated();
    }

    /// <summary>
    /// Replaces the three values together; a null clip clears the record and lets the next
    /// temporary music set a new base.
    /// </summary>
    private void SetBase(string? clip, string? mixer, string? group)
    {
        _originalClip = clip;
        _originalMixer = mixer;
        _originalMixerGroup = group;
    }
}
