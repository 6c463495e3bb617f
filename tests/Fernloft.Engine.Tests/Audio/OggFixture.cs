using Fernloft.Content.Sounds;

namespace Fernloft.Engine.Tests.Audio;

/// <summary>Encodes samples to Ogg Vorbis in memory with the content build's encoder, unpadded.</summary>
internal static class OggFixture
{
    public static byte[] Encode(float[][] channels, int sampleRate) => OggEncoding.EncodePlanes(channels, sampleRate, 0.5f);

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
}
