namespace Fernloft.Engine.Audio;

/// <summary>
/// A stored set of group volumes and pitches of one mixer. Moving to it blends every group on real
/// time, except values that code has set through exposed parameters.
/// </summary>
public sealed class AudioMixerSnapshot
{
    private readonly List<float> _volumes = new();
    private readonly List<float> _pitches = new();

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
        foreach (var group in mixer.Groups)
        {
            _volumes.Add(group.VolumeDb);
            _pitches.Add(group.Pitch);
        }
    }

    public AudioMixer Mixer { get; }

    /// <summary>Values by group index; groups past the end follow their own present values.</summary>
    internal List<float> StoredVolumes => _volumes;

    internal List<float> StoredPitches => _pitches;

    public string Name { get; }

    public AudioMixerSnapshot SetVolume(AudioMixerGroup group, float volumeDb)
    {
        Fill(group);
        _volumes[group.Index] = Math.Clamp(volumeDb, Decibels.Silence, 20f);
        return this;
    }

    public AudioMixerSnapshot SetPitch(AudioMixerGroup group, float pitch)
    {
        Fill(group);
        _pitches[group.Index] = Math.Clamp(pitch, 0.01f, 10f);
        return this;
    }

    public float VolumeOf(AudioMixerGroup group) => group.Index < _volumes.Count ? _volumes[group.Index] : group.VolumeDb;

    public float PitchOf(AudioMixerGroup group) => group.Index < _pitches.Count ? _pitches[group.Index] : group.Pitch;

    /// <summary>Blends the mixer to this snapshot over <paramref name="seconds"/> of real time; 0 or less jumps.</summary>
    public void TransitionTo(float seconds) => Mixer.BeginTransition(this, seconds);

    private void Fill(AudioMixerGroup group)
    {
        if (group.Mixer != Mixer)
        {
            throw new ArgumentException($"Group {group} is not in mixer {Mixer.Name}.", nameof(group));
        }
        // Groups added after the snapshot start from their values at that moment.
        while (_volumes.Count <= group.Index)
        {
            var g = Mixer.Groups[_volumes.Count];
            _volumes.Add(g.VolumeDb);
            _pitches.Add(g.Pitch);
        }
    }
}
