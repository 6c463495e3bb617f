/*
 * Holds the settings and the public controls of one sound. MStart begins the set-up, Play and
 * PlayAtPosition start routines that choose and prepare a voice, and MUpdate passes each frame on
 * to the voices. Stop, Pause, Resume and Mute act on the whole pool, while Volume, Time and Mixer
 * go through the template source alone. The pool is built on the first read of Sources, so the
 * template, the voice limit and one-shot mode have to be set before then to shape it.
 */
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Audio;

/// <summary>
/// One logical sound: names its clip by bundle path and its mixer group by name, and owns a small pool of
/// voices. Plays are asynchronous: they wait for initialization, the gap and a free voice, resolve the group
/// and load the clip, and may be dropped silently on the way.
/// </summary>
[ManagedBehaviourManager("CoreAudioManager")]
public sealed partial class CoreAudioSource : ManagedBehaviour
{
    public const int MaxInstances = 100;
    public const float AudioDataLoadTimeOut = 10f;

    public bool preloadAudioClip;
    public bool overrideMusic;
    public string audioMixerName = "";
    public string outputAudioMixerGroupName = "";
    public string bundledAssetsAudioClipPath = "";
    public bool clipIsStreaming;
    /// <summary>
    /// Smallest gap between two accepted plays, in engine time; 0 turns the check off.
    /// </summary>
    public float minTimeBetweenPlays = 0.01f;

    [Saved] private bool _playAsOneShot;
    /// <summary>
    /// Read when the pool is created; a later change does not resize the pool.
    /// </summary>
    [Saved] private int _simultaneousSoundsLimit = 1;
    [Saved] private KillRule _killRule = KillRule.KillOldest;
    [Saved] private float _pitchMin = 1f;
    [Saved] private float _pitchMax = 1f;
    [NotSaved] private bool _initialized;
    [NotSaved] private AudioSource? _audioSourceTemplate;
    [NotSaved] private float _lastPlayedTime = -1f;
    /// <summary>
    /// Starting at -1 makes the first turn land on voice 0, since (-1 + 1) % count is 0.
    /// </summary>
    [NotSaved] private int _lastPlayedSourceIndex = -1;
    [NotSaved] private readonly List<OnPlay> _onPlayHandlers = new();
    /// <summary>
    /// Null until Sources is first read. An empty list is kept too, so a pool requested while there
    /// is no template stays empty and its plays are dropped.
    /// </summary>
    [NotSaved] private List<AudioSourceClone>? _sources;

    /// <summary>Handler run before each accepted play takes its clip path.</summary>
    public delegate void OnPlay(CoreAudioSource source);

    /// <summary>Runs once when a play ends by itself or is stopped.</summary>
    public delegate void OnFinishCallback();

    /// <summary>Completion of a voice's clip load: the clip (none when it could not be had) and the play's delay, volume and pitch.</summary>
    public delegate void OnLoadCallback(AudioClip? inClip, float inDelay, float inVolume, float inPitch);

    public bool PlayAsOneShot { get => _playAsOneShot; set => _playAsOneShot = value; }

    public int SimultaneousSoundsLimit { get => _simultaneousSoundsLimit; set => _simultaneousSoundsLimit = value; }

    public KillRule Rule { get => _killRule; set => _killRule = value; }

    public float PitchMin { get => _pitchMin; set => _pitchMin = value; }

    public float PitchMax { get => _pitchMax; set => _pitchMax = value; }

    /// <summary>
    /// Becomes true when set-up begins, so the mixer lookup may still be under way.
    /// </summary>
    public bool Initialized => _initialized;

    /// <summary>
    /// Counts voices in the Playing state alone; a voice still in PlayPending does not make this
    /// true.
    /// </summary>
    public bool IsPlaying => AnyVoice(AudioSourceState.Playing);

    public bool IsPaused => AnyVoice(AudioSourceState.Paused);

    /// <summary>
    /// Works on the engine sources of this object and its children, template and existing voices
    /// alike: reading is true if one of them loops, writing sets them all.
    /// </summary>
    public bool Loop
    {
        get
        {
            foreach (var s in Entity.GetComponentsInChildren<AudioSource>(true))
            {
                if (s.Loop)
                {
                    return true;
                }
            }
            return false;
        }
        set
        {
            foreach (var s in Entity.GetComponentsInChildren<AudioSource>(true))
            {
                s.Loop = value;
            }
        }
    }

    /// <summary>
    /// Reads 0 and ignores writes when there is no template. It does not spread a value over the
    /// pool: only the source that AudioSourceTemplate currently resolves to is changed.
    /// </summary>
    public float Volume
    {
        get => AudioSourceTemplate.OrNull()?.Volume ?? 0f;
        set
        {
            if (AudioSourceTemplate is { } t && t.Exists())
            {
                t.Volume = value;
            }
        }
    }

    public float Time
    {
        get => AudioSourceTemplate.OrNull()?.Time ?? 0f;
        set
        {
            if (AudioSourceTemplate is { } t && t.Exists())
            {
                t.Time = value;
            }
        }
    }

    /// <summary>
    /// Set before Initialize runs, the group is turned into the two name fields. Set afterwards, it
    /// does not decide the next play's group, because each play resolves that from the names.
    /// </summary>
    public AudioMixerGroup? Mixer
    {
        get => AudioSourceTemplate.OrNull()?.OutputGroup;
        set
        {
            if (AudioSourceTemplate is { } t && t.Exists())
            {
                t.OutputGroup = value;
            }
        }
    }

    /// <summary>The engine source voices copy: the one on this object, else the first one below it.</summary>
    public AudioSource? AudioSourceTemplate
    {
        get
        {
            // The cached source can be gone, since Initialize destroys the one on this object. The
            // search then reaches the children, where the voices live, so the result can be a
            // voice's own source.
            if (_audioSourceTemplate.Exists())
            {
                return _audioSourceTemplate;
            }
            _audioSourceTemplate = Entity.GetComponent<AudioSource>() ?? Entity.GetComponentInChildren<AudioSource>(true);
            return _audioSourceTemplate;
        }
        set => _audioSourceTemplate = value;
    }

    public IReadOnlyList<AudioSourceClone> Sources => _sources ??= CreatePool();

    public void AddOnPlayListener(OnPlay inHandler) => _onPlayHandlers.Add(inHandler);

    public override void MStart()
    {
        base.MStart();
        StartRoutine(Initialize());
    }

    public override void MUpdate()
    {
        base.MUpdate();
        var pool = Sources;
        for (var i = 0; i < pool.Count; i++)
        {
            pool[i].InternalUpdate();
        }
    }

    /// <summary>
    /// Returns at once; the outcome is not reported. Empty strings select this component's own
    /// path, mixer and group, and the zero local position keeps the voice at this object.
    /// </summary>
    public void Play(float inDelay, string inClipPath, string inOverrideAudioMixer, string inOverrideAudioMixerGroup, float inVolume, OnFinishCallback? inOnFinish)
        => StartRoutine(PlayOnClone(inDelay, inClipPath, inOverrideAudioMixer, inOverrideAudioMixerGroup, inVolume, inOnFinish, System.Numerics.Vector3.Zero, true));

    public void PlayAtPosition(System.Numerics.Vector3 inPosition, float inDelay)
    {
        CoreAudioManager.LogWithManager("CoreAudioSource PlayAtPosition for: " + Entity.Name);
        // Passing false marks the position as not local, unlike Play, which passes a zero local
        // offset.
        StartRoutine(PlayOnClone(inDelay, "", "", "", 1f, null, inPosition, false));
    }

    public void Stop()
    {
        // Routines go first, so a play still waiting for its mixer cannot start a voice after the
        // voices were stopped.
        StopAllRoutines();
        var pool = Sources;
        for (var i = 0; i < pool.Count; i++)
        {
            pool[i].Stop();
        }
    }

    /// <summary>
    /// Unlike Stop, this leaves the routines running, so a play still being prepared carries on.
    /// </summary>
    public void Pause()
    {
        CoreAudioManager.LogWithManager("CoreAudioSource Pause for: " + Entity.Name);
        foreach (var v in Sources)
        {
            v.Pause();
        }
    }

    public void Resume()
    {
        foreach (var v in Sources)
        {
            v.Resume();
        }
    }

    public void Mute(bool inMute)
    {
        foreach (var v in Sources)
        {
            v.Mute(inMute);
        }
    }

    private bool AnyVoice(AudioSourceState state)
    {
        // Looks at the field, not at Sources, so that asking for the state does not create the
        // pool.
        if (_sources is null)
        {
            return false;
        }
        foreach (var v in _sources)
        {
            if (v.State == state)
            {
                return true;
            }
        }
        return false;
    }
}
