using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// Plays one clip at a time on its entity and the named children the clip animates: a default clip and
/// named ones, played, rewound, sampled and stopped by code or by the clip's own events. It plays on
/// enable only when <see cref="PlayAutomatically"/> is set. A clip that plays once holds its last frame
/// when it ends; Play, Rewind, Sample and Stop together show the first frame again.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("ClipPlayer")]
public sealed partial class ClipPlayer : Behaviour, IClipEventHost
{
    public AnimationClip? DefaultClip;
    public List<AnimationClip> Clips = new();
    public bool PlayAutomatically;

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed = 1f;

    private readonly Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _eventScratch = new();
    private ClipState? _current;
    private PoseBinding? _pose;
    private int _generation;

    /// <summary>The clip playing, else the default clip.</summary>
    public AnimationClip? Clip => _current?.Clip ?? DefaultClip;

    public bool IsPlaying => _current is { IsPlaying: true };

    /// <summary>The state of the clip playing, else of the default clip; its speed is the clip's own.</summary>
    public ClipState? State => _current ?? (DefaultClip.Exists() ? StateOf(DefaultClip.Name) : null);

    /// <summary>The state of a clip by name, made on first use; null when the player has no such clip.</summary>
    public ClipState? this[string name] => StateOf(name);

    public bool IsPlayingClip(string name) => _current is { IsPlaying: true } current && current.Name == name;

    public void AddClip(AnimationClip clip)
    {
        if (!Clips.Contains(clip))
        {
            Clips.Add(clip);
        }
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => DefaultClip.Exists() && Play(DefaultClip.Name);

    /// <summary>
    /// Plays a clip by name and stops the others. A clip already playing carries on where it is; a
    /// stopped one starts from its time (0 after a stop or an end). False when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        ThrowIfDestroyed();
        var state = StateOf(name);
        if (state is null)
        {
            Log.Warning($"'{Entity.Name}' has no clip '{name}' to play.");
            return false;
        }
        foreach (var other in _states.Values)
        {
            if (other != state && other.IsPlaying)
            {
                other.IsPlaying = false;
                other.Time = 0;
            }
        }
        state.IsPlaying = true;
        _current = state;
        _generation++;
        return true;
    }

    /// <summary>Moves every clip back to its start; playing ones play on from there.</summary>
    public void Rewind()
    {
        foreach (var state in _states.Values)
        {
            state.Time = 0;
        }
        _generation++;
    }

    public void Rewind(string name)
    {
        var state = StateOf(name);
        if (state is not null)
        {
            state.Time = 0;
            _generation++;
        }
    }

    /// <summary>Shows the playing clip at its current time now, firing no events and moving no time.</summary>
    public void Sample()
    {
        ThrowIfDestroyed();
        if (_current is { IsPlaying: true } state)
        {
            ApplyPose(state);
        }
    }

    /// <summary>Stops every clip and moves it back to its start; the pose stays as it is.</summary>
    public void Stop()
    {
        foreach (var state in _states.Values)
        {
            state.IsPlaying = false;
            state.Time = 0;
        }
        _generation++;
    }

    public void Stop(string name)
    {
        var state = StateOf(name);
        if (state is not null)
        {
            state.IsPlaying = false;
            state.Time = 0;
            _generation++;
        }
    }

    /// <summary>Finds the animated children again, after the hierarchy under the player changed.</summary>
    public void Rebind() => _pose = null;

    protected internal override void OnEnabled()
    {
        Runtime.Current.System<AnimationSystem>().Add(this);
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Runtime.Current.FindSystem<AnimationSystem>()?.Remove(this);

    private ClipState? StateOf(string name)
    {
        if (_states.TryGetValue(name, out var known))
        {
            return known;
        }
        var clip = FindClip(name);
        if (clip is null)
        {
            return null;
        }
        var state = new ClipState(clip);
        _states[name] = state;
        return state;
    }

    private AnimationClip? FindClip(string name)
    {
        if (DefaultClip.Exists() && DefaultClip.Name == name)
        {
            return DefaultClip;
        }
        foreach (var clip in Clips)
        {
            if (clip.Exists() && clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }
}
