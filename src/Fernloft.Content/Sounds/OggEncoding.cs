using OggVorbisEncoder;

namespace Fernloft.Content.Sounds;

/// <summary>
/// Encodes rendered sounds to Ogg Vorbis. Decoding drops the first <see cref="LeadFrames"/> frames (half
/// a long block, which is longer at the higher rates), so they are padded in front: a loop gets its own last frames there and its first frames again after its end,
/// so the codec sees one continuous signal across the join; a one-shot gets silence.
/// </summary>
public static class OggEncoding
{
    /// <summary>Frames that a decode loses at the start of a stream at <paramref name="sampleRate"/>.</summary>
    public static int LeadFrames(int sampleRate) => sampleRate switch
    {
        48_000 => 1024,
        22_050 => 512,
        _ => throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "No measured codec lead for this rate."),
    };

    private const int BlockFrames = 1024;

    private static readonly object SetUpGate = new();

    public static EncodedSound Encode(RenderedSound sound, float quality)
    {
        ArgumentNullException.ThrowIfNull(sound);
        return new EncodedSound(sound.Path, EncodePlanes(Pad(sound), sound.SampleRate, quality), sound.LoopFrames);
    }

    /// <summary>
    /// The Ogg Vorbis bytes of one plane of samples a channel, as they are: nothing is padded, so a decode
    /// lacks the first <see cref="LeadFrames"/>.
    /// </summary>
    public static byte[] EncodePlanes(float[][] planes, int sampleRate, float quality)
    {
        ArgumentNullException.ThrowIfNull(planes);
        using var output = new MemoryStream();
        VorbisInfo info;
        ProcessingState state;
        // A fixed serial keeps the bytes identical from build to build.
        var stream = new OggStream(0x46_65_72_6E);
        // The codec's set-up shares tables between encoders and is not safe to run on two threads at once.
        lock (SetUpGate)
        {
            info = VorbisInfo.InitVariableBitRate(planes.Length, sampleRate, quality);
            stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
            stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
            stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
            state = ProcessingState.Create(info);
        }
        Flush(stream, output, force: true);
        var length = planes[0].Length;
        for (var offset = 0; offset < length; offset += BlockFrames)
        {
            var count = Math.Min(BlockFrames, length - offset);
            var chunk = new float[planes.Length][];
            for (var c = 0; c < planes.Length; c++)
            {
                chunk[c] = planes[c].AsSpan(offset, count).ToArray();
            }
            state.WriteData(chunk, count, 0);
            Drain(state, stream, output);
        }
        state.WriteEndOfStream();
        Drain(state, stream, output);
        Flush(stream, output, force: true);
        return output.ToArray();
    }

    private static float[][] Pad(RenderedSound sound)
    {
        var frames = sound.Frames;
        var channels = sound.Channels;
        var lead = LeadFrames(sound.SampleRate);
        // A loop also repeats its head after the end, so the codec's last block has something true to blur.
        var tail = sound.Loops ? 1024 : 0;
        var planes = new float[channels][];
        for (var c = 0; c < channels; c++)
        {
            var plane = new float[lead + frames + tail];
            for (var i = 0; i < plane.Length; i++)
            {
                var source = i - lead;
                if (sound.Loops)
                {
                    source = ((source % frames) + frames) % frames;
                }
                else if (source < 0)
                {
                    continue;
                }
                plane[i] = sound.Samples[source * channels + c];
            }
            planes[c] = plane;
        }
        return planes;
    }

    private static void Drain(ProcessingState state, OggStream stream, Stream output)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            Flush(stream, output, force: false);
        }
    }

    private static void Flush(OggStream stream, Stream output, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            output.Write(page.Header, 0, page.Header.Length);
            output.Write(page.Body, 0, page.Body.Length);
        }
    }
}
