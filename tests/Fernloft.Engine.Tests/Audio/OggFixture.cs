using OggVorbisEncoder;

namespace Fernloft.Engine.Tests.Audio;

/// <summary>Encodes samples to Ogg Vorbis in memory, as the content build does.</summary>
internal static class OggFixture
{
    private static readonly object SetUpGate = new();

    public static byte[] Encode(float[][] channels, int sampleRate)
    {
        using var output = new MemoryStream();
        var stream = new OggStream(1234);
        ProcessingState state;
        // The codec's set-up shares tables between encoders and is not safe on two threads at once; test classes run side by side.
        lock (SetUpGate)
        {
            var info = VorbisInfo.InitVariableBitRate(channels.Length, sampleRate, 0.5f);
            stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
            stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
            stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
            state = ProcessingState.Create(info);
        }
        Flush(stream, output, force: true);

        const int block = 1024;
        var length = channels[0].Length;
        for (var offset = 0; offset < length; offset += block)
        {
            var count = Math.Min(block, length - offset);
            var chunk = new float[channels.Length][];
            for (var c = 0; c < channels.Length; c++)
            {
                chunk[c] = channels[c].AsSpan(offset, count).ToArray();
            }
            state.WriteData(chunk, count, 0);
            Drain(state, stream, output);
        }
        state.WriteEndOfStream();
        Drain(state, stream, output);
        Flush(stream, output, force: true);
        return output.ToArray();
    }

    /// <summary>A rising tone: no two stretches look alike, so a shift or swapped channel shows.</summary>
    public static float[] Chirp(int frames, int rate, float amplitude)
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / rate;
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * (200f + 2000f * t) * t);
        }
        return samples;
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
