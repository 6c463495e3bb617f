using Fernloft.Engine.Assets;

namespace Fernloft.Engine.Audio;

/// <summary>
/// A named tree of groups under a master group, with exposed parameters and snapshots. A mixer may
/// be routed into a group of another mixer, so that group's volume and pitch apply on top.
/// </summary>
public sealed partial class AudioMixer : Asset
{
    internal const int MaxRoutingDepth = 64;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly List<AudioMixerSnapshot> _snapshots = new();
    private AudioMixerGroup? _output;

    public AudioMixer(string name, string masterName = "Master")
    {
        Name = name;
        Master = new AudioMixerGroup(this, masterName, null, 0);
        _groups.Add(Master);
    }

    /// <summary>The root group, where every group of this mixer ends.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>All groups, parents before their children.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    /// <summary>The group of another mixer that this mixer's master feeds; null for the output.</summary>
    public AudioMixerGroup? Output
    {
        get => _output;
        set
        {
            for (var g = value; g is not null; g = g.Parent ?? g.Mixer._output)
            {
                if (g.Mixer == this)
                {
                    throw new ArgumentException($"Routing mixer {Name} into {value} would make a loop.", nameof(value));
                }
            }
            _output = value;
        }
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        parent ??= Master;
        if (parent.Mixer != this)
        {
            throw new ArgumentException($"Group {parent} is not in mixer {Name}.", nameof(parent));
        }
        var group = new AudioMixerGroup(this, name, parent, _groups.Count);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group, depth first from the master, whose name equals <paramref name="name"/> exactly.</summary>
    public AudioMixerGroup? FindGroup(string name) => FindIn(Master, name);

    /// <summary>A snapshot holding the groups' present values; set the ones it changes.</summary>
    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var snapshot = new AudioMixerSnapshot(this, name);
        _snapshots.Add(snapshot);
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        foreach (var snapshot in _snapshots)
        {
            if (snapshot.Name == name)
            {
                return snapshot;
            }
        }
        return null;
    }

    private static AudioMixerGroup? FindIn(AudioMixerGroup group, string name)
    {
        if (group.Name == name)
        {
            return group;
        }
        foreach (var child in group.Children)
        {
            var found = FindIn(child, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
