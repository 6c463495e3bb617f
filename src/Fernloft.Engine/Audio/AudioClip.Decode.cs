using NVorbis;

namespace Fernloft.Engine.Audio;

public sealed partial class AudioClip
{
    // Damaged or hostile files must fail the load, never run away with memory.
    private const long MaxDecodedSamples = 48_000L * 2 * 60 * 20;

    // Far more samples per stored byte than the leanest Vorbis stream carries.
    private const long MaxSamplesPerByte = 64;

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
            var pcm = new short[expected > 0 && expected <= believable ? expected : block];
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
        // The decoder clips to full scale; the conversion saturates anyway and takes not-a-number to silence.
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = (short)MathF.Round(from[i] * short.MaxValue);
        }
    }
}
