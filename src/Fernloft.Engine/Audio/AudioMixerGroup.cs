namespace Fernloft.Engine.Audio;

/// <summary>
/// One node of a mixer's tree of groups. Its volume (dB) and pitch apply to everything routed into
/// it and its children; the mixer's master group leads on into the group its mixer is routed to.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();
    private float _volumeDb;
    private float _pitch = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
        parent?._children.Add(this);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds inside its mixer; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => _children;

    internal int Index { get; }

    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = Math.Clamp(value, Decibels.Silence, 20f);
    }

    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.01f, 10f);
    }

    /// <summary>Set by code through an exposed parameter; snapshots leave it alone until cleared.</summary>
    internal bool VolumeHeld { get; set; }

    internal bool PitchHeld { get; set; }

    /// <summary>Product of the gains from this group up to the last master in the routing.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            var hops = 0;
            for (var g = this; g is not null && hops < AudioMixer.MaxRoutingDepth; g = g.Parent ?? g.Mixer.Output, hops++)
            {
                gain *= Decibels.ToGain(g._volumeDb);
            }
            return gain;
        }
    }

    /// <summary>Product of the pitches from this group up to the last master in the routing.</summary>
    public float EffectivePitch
    {
        get
        {
            var pitch = 1f;
            var hops = 0;
            for (var g = this; g is not null && hops < AudioMixer.MaxRoutingDepth; g = g.Parent ?? g.Mixer.Output, hops++)
            {
                pitch *= g._pitch;
            }
            return pitch;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
