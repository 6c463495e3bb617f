namespace Fernloft.Engine.Audio;

public sealed partial class AudioMixer
{
    private readonly Dictionary<string, ExposedParameter> _parameters = new(StringComparer.Ordinal);

    internal IEnumerable<ExposedParameter> ExposedParameters => _parameters.Values;

    /// <summary>Makes one value of a group readable and settable by name.</summary>
    public void ExposeParameter(string name, AudioMixerGroup group, AudioParameterKind kind)
    {
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group {group} is not in mixer {Name}.", nameof(group));
        }
        _parameters[name] = new ExposedParameter(name, group, kind);
    }

    /// <summary>Sets an exposed parameter (dB or pitch); from then on snapshots leave it alone. False when unknown.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var p) || float.IsNaN(value))
        {
            return false;
        }
        if (p.Kind == AudioParameterKind.Volume)
        {
            p.Group.VolumeDb = value;
            p.Group.VolumeHeld = true;
        }
        else
        {
            p.Group.Pitch = value;
            p.Group.PitchHeld = true;
        }
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        if (!_parameters.TryGetValue(name, out var p))
        {
            value = 0f;
            return false;
        }
        value = p.Kind == AudioParameterKind.Volume ? p.Group.VolumeDb : p.Group.Pitch;
        return true;
    }

    /// <summary>Hands an exposed parameter back to the snapshots: it takes the last snapshot's value.</summary>
    public bool ClearFloat(string name)
    {
        if (!_parameters.TryGetValue(name, out var p))
        {
            return false;
        }
        if (p.Kind == AudioParameterKind.Volume)
        {
            p.Group.VolumeHeld = false;
            if (_target is not null)
            {
                p.Group.VolumeDb = _target.VolumeOf(p.Group);
            }
        }
        else
        {
            p.Group.PitchHeld = false;
            if (_target is not null)
            {
                p.Group.Pitch = _target.PitchOf(p.Group);
            }
        }
        return true;
    }
}
