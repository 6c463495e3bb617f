/*
 * Writes a sound into a bundle and rebuilds it, choosing the form by whether the clip still has
 * encoded bytes. Both forms open with a form byte and the loop frames, so Read takes those two
 * before it branches. From there Read must consume the fields in exactly the order Write put them
 * down, because the bundle refuses an entry with data left over. Damaged data raises
 * BundleFormatException, which Bundle.LoadQuietly logs and answers with null.
 */
using System.Buffers.Binary;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a sound either as its Ogg Vorbis bytes and loop length, read back unloaded so it decodes on
/// request, or, for a clip made from samples, as its float samples, read back loaded.
/// </summary>
public sealed class AudioClipSerializer : IAssetSerializer
{
    /// <summary>
    /// These values are stored in bundles, so renumbering them would make bundles already built
    /// read back wrongly.
    /// </summary>
    private const byte Encoded = 0;
    private const byte Samples = 1;
    private const int MaxSampleRate = 384_000;

    public string Name => "AudioClip";

    public Type AssetType => typeof(AudioClip);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var clip = (AudioClip)asset;
        if (clip.EncodedBytes is { } ogg)
        {
            writer.WriteByte(Encoded);
            writer.WriteVarInt(clip.StoredLoopFrames);
            writer.WriteBytes(ogg);
            return;
        }
        // Without encoded bytes the samples are the only source, so a clip that is not loaded
        // fails the build here.
        if (clip.LoadState != AudioLoadState.Loaded)
        {
            throw new InvalidOperationException($"Sound '{clip.RawName}' holds no samples to store.");
        }
        writer.WriteByte(Samples);
        writer.WriteVarInt(clip.StoredLoopFrames);
        writer.WriteVarInt(clip.Channels);
        writer.WriteVarInt(clip.SampleRate);
        // A byte run of little-endian floats, so reading can check its length before it allocates.
        var count = clip.Frames * clip.Channels;
        // The length is in bytes, as ReadBytes expects: 1000 stereo frames are 2000 floats, so
        // 8000.
        writer.WriteCount(count * 4);
        var samples = clip.Samples;
        for (var i = 0; i < count; i++)
        {
            writer.WriteFloat(samples[i]);
        }
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var form = reader.ReadByte();
        var loopFrames = reader.ReadInt32();
        switch (form)
        {
            case Encoded:
                var ogg = reader.ReadBytes();
                // The length test comes first because slicing four bytes from a shorter array
                // would throw something other than BundleFormatException.
                if (ogg.Length < 4 || !ogg.AsSpan(0, 4).SequenceEqual("OggS"u8))
                {
                    throw new BundleFormatException($"Sound '{name}' is not Ogg data.");
                }
                return AudioClip.FromOgg(name, ogg, loopFrames);
            case Samples:
                var channels = reader.ReadInt32();
                var rate = reader.ReadInt32();
                // This must precede the frame check below, where zero channels would divide by
                // zero.
                if (channels is < 1 or > 2 || rate is < 1 or > MaxSampleRate)
                {
                    throw new BundleFormatException($"Sound '{name}' has an unsupported layout.");
                }
                var bytes = reader.ReadBytes();
                // A stereo frame takes 8 bytes, so 20 bytes leave 4 over and are refused; an empty
                // run passes and gives no samples.
                if (bytes.Length % (4 * channels) != 0)
                {
                    throw new BundleFormatException($"Sound '{name}' ends inside a frame.");
                }
                var samples = new float[bytes.Length / 4];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 4));
                    // Infinities are refused here as well as NaN.
                    if (!float.IsFinite(samples[i]))
                    {
                        throw new BundleFormatException($"Sound '{name}' holds a sample that is not a number.");
                    }
                }
                return AudioClip.FromSamples(name, samples, channels, rate, loopFrames);
            default:
                throw new BundleFormatException($"Sound '{name}' is stored in an unknown form.");
        }
    }
}
