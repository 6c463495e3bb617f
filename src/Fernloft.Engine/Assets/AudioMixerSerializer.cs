/*
 * Flattens a mixer into a bundle entry and rebuilds it in the same order: groups, exposed
 * parameters, snapshots, then the output. Groups are referred to by their position in the mixer's
 * list, so the later sections depend on the groups being restored first and in their old order.
 * Read builds the mixer through its own methods and checks indices, kinds and numbers on the way.
 * What it finds wrong becomes a BundleFormatException, the one exception Bundle.LoadQuietly turns
 * into a failed load.
 */
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a mixer's group tree (parents before children) with volumes and pitches, its exposed
/// parameters, its snapshots' stored values, and where its master feeds: a group, by name, of another
/// mixer of the same bundle. Values set through exposed parameters and running blends are play state
/// and are not stored.
/// </summary>
public sealed class AudioMixerSerializer : IAssetSerializer
{
    public string Name => "AudioMixer";

    public Type AssetType => typeof(AudioMixer);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var mixer = (AudioMixer)asset;
        var groups = mixer.Groups;
        writer.WriteString(mixer.Master.Name);
        writer.WriteCount(groups.Count);
        foreach (var group in groups)
        {
            // The master has no parent, and its name already went out ahead of the count because
            // Read needs it to construct the mixer. Read takes the first entry as the master, so
            // it must come first in Groups.
            if (group != mixer.Master)
            {
                writer.WriteString(group.Name);
                writer.WriteVarInt(group.Parent!.Index);
            }
            writer.WriteFloat(group.VolumeDb);
            writer.WriteFloat(group.Pitch);
        }
        // A parameter that drives several groups is stored once for each; reading exposes it again for each.
        var exposed = new List<(ExposedParameter Parameter, AudioMixerGroup Group)>();
        // Flattened into pairs first, since the count has to be written before them: a parameter
        // driving three groups adds three.
        foreach (var p in mixer.ExposedParameters)
        {
            foreach (var group in p.Groups)
            {
                exposed.Add((p, group));
            }
        }
        writer.WriteCount(exposed.Count);
        foreach (var (p, group) in exposed)
        {
            writer.WriteString(p.Name);
            writer.WriteVarInt(group.Index);
            writer.WriteVarInt((int)p.Kind);
        }
        writer.WriteCount(mixer.Snapshots.Count);
        foreach (var snapshot in mixer.Snapshots)
        {
            writer.WriteString(snapshot.Name);
            var volumes = snapshot.StoredVolumes;
            var pitches = snapshot.StoredPitches;
            // A snapshot may hold fewer values than the mixer has groups, so it carries its own
            // count. The two lists run in parallel, one pitch for each volume.
            writer.WriteCount(volumes.Count);
            for (var i = 0; i < volumes.Count; i++)
            {
                writer.WriteFloat(volumes[i]);
                writer.WriteFloat(pitches[i]);
            }
        }
        var output = mixer.Output;
        // Without an output this writes a null reference and the entry ends here; a group name
        // follows only a real reference.
        writer.WriteAssetReference(output?.Mixer);
        if (output is not null)
        {
            // The name is all that is stored of the group, so looking it up must lead back to this
            // very group.
            if (output.Mixer.FindGroup(output.Name) != output)
            {
                throw new InvalidOperationException($"Mixer '{mixer.RawName}' feeds {output}, but another group of that mixer has the same name.");
            }
            writer.WriteString(output.Name);
        }
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var mixer = new AudioMixer(name, reader.ReadName());
        var count = reader.ReadCount(8);
        if (count < 1)
        {
            throw new BundleFormatException($"Mixer '{name}' has no master group.");
        }
        for (var i = 0; i < count; i++)
        {
            // The first entry reads neither name nor parent, matching Write. For the others the
            // name is read before the parent index, and the parent must already have been added,
            // so a group cannot name itself or a later one.
            var group = i == 0 ? mixer.Master : mixer.AddGroup(reader.ReadName(), GroupAt(mixer, reader.ReadInt32(), name));
            group.VolumeDb = Number(reader.ReadFloat(), name);
            group.Pitch = Number(reader.ReadFloat(), name);
        }
        var exposed = reader.ReadCount(3);
        for (var i = 0; i < exposed; i++)
        {
            var parameter = reader.ReadName();
            var group = GroupAt(mixer, reader.ReadInt32(), name);
            var kind = reader.ReadInt32();
            // Casting an integer to an enum accepts any number, so the kind is checked first.
            if (!Enum.IsDefined(typeof(AudioParameterKind), kind))
            {
                throw new BundleFormatException($"Mixer '{name}' exposes a value of unknown kind.");
            }
            mixer.ExposeParameter(parameter, group, (AudioParameterKind)kind);
        }
        var snapshots = reader.ReadCount(2);
        for (var i = 0; i < snapshots; i++)
        {
            ReadSnapshot(mixer, reader, name);
        }
        // This loads the other mixer at once, so mixers of one bundle that feed each other in a
        // ring fail in Bundle.LoadEntry as referring back to themselves.
        var target = reader.ReadAssetReference<AudioMixer>();
        if (target is not null)
        {
            var groupName = reader.ReadName();
            var output = target.FindGroup(groupName)
                ?? throw new BundleFormatException($"Mixer '{name}' feeds '{groupName}', which mixer '{target.Name}' lacks.");
            try
            {
                mixer.Output = output;
            }
            catch (ArgumentException e)
            {
                // Rethrown as a format error because LoadQuietly would let an ArgumentException
                // escape to the caller.
                throw new BundleFormatException($"Mixer '{name}' would feed itself.", e);
            }
        }
        return mixer;
    }

    private static void ReadSnapshot(AudioMixer mixer, AssetReader reader, string name)
    {
        var snapshot = mixer.AddSnapshot(reader.ReadName());
        var values = reader.ReadCount(8);
        // Fewer values than groups are allowed; more would have no group to apply to.
        if (values > mixer.Groups.Count)
        {
            throw new BundleFormatException($"Snapshot '{snapshot.Name}' of '{name}' holds more values than the mixer has groups.");
        }
        // Exactly the values it held: groups it never stored keep following their own present values.
        snapshot.StoredVolumes.Clear();
        snapshot.StoredPitches.Clear();
        for (var i = 0; i < values; i++)
        {
            // Volume and pitch alternate, as written. NaN is refused before clamping because
            // Math.Clamp would pass it through, while other values move to the nearest bound: a
            // pitch of 0 becomes 0.01 and a volume of 25 becomes 20.
            snapshot.StoredVolumes.Add(Math.Clamp(Number(reader.ReadFloat(), name), Decibels.Silence, 20f));
            snapshot.StoredPitches.Add(Math.Clamp(Number(reader.ReadFloat(), name), 0.01f, 10f));
        }
    }

    /// <summary>
    /// Turns a stored index into a group, looking only at those the mixer holds at that moment; a
    /// negative or too large index is a format error.
    /// </summary>
    private static AudioMixerGroup GroupAt(AudioMixer mixer, int index, string name)
        => index >= 0 && index < mixer.Groups.Count ? mixer.Groups[index] : throw new BundleFormatException($"Mixer '{name}' names a group it does not hold.");

    private static float Number(float value, string name)
        => !float.IsNaN(value) ? value : throw new BundleFormatException($"Mixer '{name}' holds a value that is not a number.");
}
