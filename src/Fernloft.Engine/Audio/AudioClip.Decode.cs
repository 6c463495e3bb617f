using NVorbis;

namespace Fernloft.Engine.Audio;

public sealed partial class AudioClip
{
    // Damaged or hostile files must fail the load, never run away with memory.
    private const long MaxDecodedSamples = 48_000L * 2 * 60 * 20;

    // Far more samples per stored byte than the leanest Vorbis stream carries.
    private const long MaxSamplesPerByte = 64;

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
            var samples = new float[expected > 0 && expected <= believable ? expected : block];
            var scratch = new float[block];
            var count = 0;
            while (true)
            {
                var room = samples.Length - count;
                var read = room > 0 ? reader.ReadSamples(samples, count, Math.Min(block, room)) : reader.ReadSamples(scratch, 0, block);
                if (read <= 0)
                {
                    break;
                }
                if (count + read > MaxDecodedSamples)
                {
                    throw new InvalidDataException("decoded sound is too long");
                }
                if (room == 0)
                {
                    // Longer than the stream said: grow, and keep what was read past the end.
                    Array.Resize(ref samples, (int)Math.Min(MaxDecodedSamples, Math.Max((long)count * 3 / 2, count + (long)block)));
                    Array.Copy(scratch, 0, samples, count, read);
                }
                count += read;
            }
            if (count < channels)
            {
                throw new InvalidDataException("no audio frames");
            }
            count = count / channels * channels;
            if (count != samples.Length)
            {
                Array.Resize(ref samples, count);
            }
            SetData(samples, channels, reader.SampleRate);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"decoding sound '{RawName}'");
            _state = AudioLoadState.Failed;
        }
    }
}
