namespace Fernloft.Content.Sounds;

/// <summary>
/// The last stage of every sound: fold to the variant's channels, bring it to its kind's loudness and keep
/// every sample under the ceiling with a soft per-sample limiter (which cannot break a loop's join).
/// </summary>
public static class Mastering
{
    public const float Ceiling = 0.98f;
    private const float Knee = 0.75f;

    /// <summary>Target loudness in dBFS (see <see cref="SoundMeter.Loudness(RenderedSound)"/>).</summary>
    public static float Target(SoundKind kind, bool loops) => kind switch
    {
        SoundKind.Music => -18f,
        SoundKind.Ambience => -27f,
        SoundKind.Interface => -19f,
        _ => loops ? -24f : -15f,
    };

    public static RenderedSound Finish(string path, StereoBuffer buffer, SoundKind kind, bool loops, float levelDb, SoundQuality quality)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var channels = quality.Channels();
        var frames = buffer.Frames;
        var samples = new float[frames * channels];
        for (var i = 0; i < frames; i++)
        {
            if (channels == 1)
            {
                samples[i] = 0.5f * (buffer.Left[i] + buffer.Right[i]);
            }
            else
            {
                samples[2 * i] = buffer.Left[i];
                samples[2 * i + 1] = buffer.Right[i];
            }
        }
        var target = Target(kind, loops) + levelDb;
        var dry = (float[])samples.Clone();
        var gain = 1f;
        // The limiter takes a little loudness off peaky sounds, so the gain is set twice.
        for (var pass = 0; pass < 3; pass++)
        {
            var measured = SoundMeter.Loudness(samples, channels, buffer.SampleRate, loops);
            if (measured < -120)
            {
                break;
            }
            gain *= MathF.Pow(10, (target - measured) / 20);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = Saturation.Limit(dry[i] * gain, Knee, Ceiling);
            }
        }
        return new RenderedSound(path, samples, channels, buffer.SampleRate, loops ? frames : 0);
    }
}
