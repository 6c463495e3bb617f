using NVorbis;

namespace Fernloft.Engine.Audio;

public sealed partial class AudioClip
{
    // Damaged or hostile files must fail the load, never run away with memory.
    private const long MaxDecodedSamples = 48_000L * 2 * 60 * 20;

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
            var samples = new List<float>();
            var block = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(block, 0, block.Length)) > 0)
            {
                if (samples.Count + read > MaxDecodedSamples)
                {
                    throw new InvalidDataException("decoded sound is too long");
                }
                samples.AddRange(block.AsSpan(0, read));
            }
            if (samples.Count < channels)
            {
                throw new InvalidDataException("no audio frames");
            }
            var count = samples.Count / channels * channels;
            SetData(samples.GetRange(0, count).ToArray(), channels, reader.SampleRate);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"decoding sound '{RawName}'");
            _state = AudioLoadState.Failed;
        }
    }
}
