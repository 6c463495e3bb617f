namespace Fernloft.Engine.Audio;

public sealed partial class AudioMixer
{
    private readonly Dictionary<string, ExposedParameter> _parameters = new(StringComparer.Ordinal);

    internal IEnumerable<ExposedParameter> ExposedParameters => _parameters.Values;

    /// <summary>
    /// Makes one value of a group readable and settable by name. Exposing a name again with the same kind
    /// adds the group, so one setting can drive groups in separate branches of the tree; another kind
    /// replaces it.
    /// </summary>
    public void ExposeParameter(string name, AudioMixerGroup group, AudioParameterKind kind)
    {
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group {group} is not in mixer {Name}.", nameof(group));
        }
        if (_parameters.TryGetValue(name, out var known) && known.Kind == kind)
        {
            if (!known.Groups.Contains(group))
            {
                known.Groups.Add(group);
            }
            return;
        }
        _parameters[name] = new ExposedParameter(name, [group], kind);
    }

    /// <summary>Sets an exposed parameter (dB or pitch); from then on snapshots leave it alone. False when unknown.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var p) || float.IsNaN(value))
        {
            return false;
        }
        foreach (var group in p.Groups)
        {
            if (p.Kind == AudioParameterKind.Volume)
            {
                group.VolumeDb = value;
                group.VolumeHeld = true;
            }
            else
            {
                group.Pitch = value;
                group.PitchHeld = true;
            }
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
        foreach (var group in p.Groups)
        {
            if (p.Kind == AudioParameterKind.Volume)
            {
                group.VolumeHeld = false;
                if (_target is not null)
                {
                    group.VolumeDb = _target.VolumeOf(group);
                }
            }
            else
            {
                group.PitchHeld = false;
                if (_target is not null)
                {
                    group.Pitch = _target.PitchOf(group);
                }
            }
        }
        return true;
    }
}
