using NVorbis;

namespace Fernloft.Engine.Audio;

public sealed partial class AudioClip
{
    // Damaged or hostile files must fail the load, never run away with memory.
    private const long MaxDecodedSamples = 48_000L * 2 * 60 * 20;

    // Far more samples per stored byte than the leanest Vorbis stream carries.
    private const long MaxSamplesPerByte = 64;

    /// <summary>
    /// Encoded sounds this long or longer (some 6 s of stereo music and up; effects are far shorter) are played
    /// from their encoded bytes: a minute of music decoded whole holds 11 MB, a voice's ring 256 KB.
    /// </summary>
    internal const int StreamFromBytes = 96 * 1024;

    /// <summary>Frames a streamed clip keeps decoded from its start, so a voice sounds at once and its worker has time to catch up.</summary>
    internal const int HeadFrames = 32_768;

    /// <summary>What a stored 16-bit sample is multiplied by to give the sound.</summary>
    internal const float PcmGain = 1f / short.MaxValue;

    private void Decode(byte[] bytes)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            if (channels is < 1 or > 2 || reader.SampleRate <= 0)
            {
                throw new InvalidDataException($"unsupported layout: {channels} channels at {reader.SampleRate} Hz");
            }
            // Sized from the stream's own length, so a long piece of music is decoded into one array
            // rather than through a list that doubles and two more copies of it; a length that the bytes
            // could not hold is not believed before the samples arrive.
            var expected = reader.TotalSamples * channels;
            var block = 4096 * channels;
            var believable = Math.Min(MaxDecodedSamples, (long)bytes.Length * MaxSamplesPerByte);
            var trusted = expected > 0 && expected <= believable;
            if (trusted && MayStream && expected > (long)HeadFrames * channels)
            {
                // A long sound keeps only its head decoded; each voice decodes the rest as it plays.
                var head = new short[HeadFrames * channels];
                var got = ReadInto(reader, head, channels);
                if (got == head.Length)
                {
                    _streamed = true;
                    SetData(head, channels, reader.SampleRate, (int)(expected / channels));
                    return;
                }
                // Shorter than it claims: what there is plays as a whole clip.
                SetData(head[..got], channels, reader.SampleRate);
                return;
            }
            var pcm = new short[trusted ? expected : block];
            var scratch = new float[block];
            var count = 0;
            while (true)
            {
                var read = reader.ReadSamples(scratch, 0, block);
                if (read <= 0)
                {
                    break;
                }
                if (count + read > MaxDecodedSamples)
                {
                    throw new InvalidDataException("decoded sound is too long");
                }
                if (count + read > pcm.Length)
                {
                    // Longer than the stream said: grow.
                    Array.Resize(ref pcm, (int)Math.Min(MaxDecodedSamples, Math.Max((long)count * 3 / 2, count + (long)block)));
                }
                Quantize(scratch.AsSpan(0, read), pcm.AsSpan(count, read));
                count += read;
            }
            if (count < channels)
            {
                throw new InvalidDataException("no audio frames");
            }
            count = count / channels * channels;
            if (count != pcm.Length)
            {
                Array.Resize(ref pcm, count);
            }
            SetData(pcm, channels, reader.SampleRate);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"decoding sound '{RawName}'");
            _state = AudioLoadState.Failed;
        }
    }

    private static void Quantize(ReadOnlySpan<float> from, Span<short> to)
    {
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = Quantize(from[i]);
        }
    }

    /// <summary>One decoded sample as stored: the decoder clips to full scale; the conversion saturates anyway and takes not-a-number to silence.</summary>
    internal static short Quantize(float sample) => (short)MathF.Round(sample * short.MaxValue);

    /// <summary>Fills <paramref name="to"/> with whole frames from the decoder; answers the samples stored.</summary>
    private static int ReadInto(NVorbis.VorbisReader reader, short[] to, int channels)
    {
        var scratch = new float[Math.Min(to.Length, 4096 * channels)];
        var count = 0;
        while (count < to.Length)
        {
            var read = reader.ReadSamples(scratch, 0, Math.Min(scratch.Length, to.Length - count));
            if (read <= 0)
            {
                break;
            }
            Quantize(scratch.AsSpan(0, read), to.AsSpan(count, read));
            count += read;
        }
        return count / channels * channels;
    }
}
