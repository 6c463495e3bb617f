using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Audio;

/// <summary>
/// A voice in the scene: plays a clip through an output group, optionally placed in space around the
/// listener. It counts as playing from the moment it is asked to play (a delay included) until its
/// sound has been mixed to the end; overlapping one-shots share its volume, pitch and placement.
/// Mixing runs on real time, so sounds go on while the game's time scale is 0.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("AudioSource")]
public sealed partial class AudioSource : Behaviour
{
    [Saved]
    private AudioClip? _clip;
    [Saved]
    private float _volume = 1f;
    [Saved]
    private float _pitch = 1f;
    [Saved]
    private bool _loop;
    [Saved]
    private bool _mute;
    [Saved]
    private bool _playOnAwake;
    [Saved]
    private float _spatialBlend;
    [Saved]
    private float _minDistance = 1f;
    [Saved]
    private float _maxDistance = 500f;
    [Saved]
    private AudioRolloff _rolloff = AudioRolloff.Logarithmic;
    [Saved]
    private Curve? _customRolloff;
    [Saved]
    private AudioMixer? _outputMixer;
    [Saved]
    private string _outputGroupName = "";
    private AudioMixerGroup? _outputGroup;

    /// <summary>Setting another clip stops the current play (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
            {
                return;
            }
            _clip = value;
            StopMain();
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, 1 being unchanged; 0 holds the sound still.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 10f);
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    /// <summary>Plays each time the source is enabled.</summary>
    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>0 is flat (no distance or direction), 1 fully placed in space.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public AudioRolloff Rolloff
    {
        get => _rolloff;
        set => _rolloff = value;
    }

    /// <summary>Gain over distance / <see cref="MaxDistance"/>, used by <see cref="AudioRolloff.Custom"/>.</summary>
    public Curve? CustomRolloff
    {
        get => _customRolloff;
        set => _customRolloff = value;
    }

    /// <summary>The mixer group the sound goes through; null goes straight to the output.</summary>
    /// <remarks>Kept as the mixer and the group's name, so clones and bundles carry it.</remarks>
    public AudioMixerGroup? OutputGroup
    {
        get
        {
            if (_outputGroup is null && _outputMixer is not null && _outputGroupName.Length > 0)
            {
                _outputGroup = _outputMixer.FindGroup(_outputGroupName);
            }
            return _outputGroup;
        }
        set
        {
            _outputGroup = value;
            _outputMixer = value?.Mixer;
            _outputGroupName = value?.Name ?? "";
        }
    }

    /// <summary>Takes every setting of <paramref name="other"/> (clip, levels, placement, routing), not its playback.</summary>
    public void CopySettingsFrom(AudioSource other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Clip = other._clip;
        _volume = other._volume;
        _pitch = other._pitch;
        _loop = other._loop;
        _mute = other._mute;
        _playOnAwake = other._playOnAwake;
        _spatialBlend = other._spatialBlend;
        _minDistance = other._minDistance;
        _maxDistance = other._maxDistance;
        _rolloff = other._rolloff;
        _customRolloff = other._customRolloff;
        OutputGroup = other.OutputGroup;
    }

    /// <summary>Gain of the distance roll-off alone, before the spatial blend.</summary>
    internal float DistanceGain(float distance)
    {
        var min = Math.Max(_minDistance, 0.0001f);
        var max = Math.Max(_maxDistance, min);
        switch (_rolloff)
        {
            case AudioRolloff.Linear:
                if (max <= min)
                {
                    return distance <= min ? 1f : 0f;
                }
                return 1f - (Math.Clamp(distance, min, max) - min) / (max - min);
            case AudioRolloff.Custom:
                if (_customRolloff is null)
                {
                    return 1f;
                }
                return Math.Clamp(_customRolloff.Evaluate(max > 0f ? distance / max : 0f), 0f, 1f);
            default:
                return min / Math.Clamp(distance, min, max);
        }
    }
}
