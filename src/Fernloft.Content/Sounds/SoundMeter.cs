namespace Fernloft.Content.Sounds;

/// <summary>Measurements of finished sounds: peak, loudness and where their energy lies.</summary>
public static class SoundMeter
{
    private const float WindowSeconds = 0.3f;
    private const float HopSeconds = 0.05f;

    public static float Db(double linear) => (float)(20 * Math.Log10(Math.Max(linear, 1e-9)));

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest 0.3 s stretch, as RMS; the whole sound when it is shorter.</summary>
    public static double ShortTermRms(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var window = (int)(WindowSeconds * sampleRate) * channels;
        if (samples.Length <= window)
        {
            return Rms(samples);
        }
        var hop = (int)(HopSeconds * sampleRate) * channels;
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += hop)
        {
            loudest = Math.Max(loudest, Rms(samples.Slice(start, window)));
        }
        return loudest;
    }

    /// <summary>
    /// Loudness in dBFS as the mix hears it: a loop by its average, a one-shot by its loudest moment,
    /// since a short effect is judged by its hit.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> samples, int channels, int sampleRate, bool loops) =>
        Db(loops ? Rms(samples) : ShortTermRms(samples, channels, sampleRate));

    public static float Loudness(RenderedSound sound) => Loudness(sound.Samples, sound.Channels, sound.SampleRate, sound.Loops);

    /// <summary>The share of the energy in each band between consecutive <paramref name="edges"/> (Hz), over the whole sound.</summary>
    public static double[] BandShares(RenderedSound sound, params float[] edges)
    {
        const int n = 4096;
        var shares = new double[edges.Length - 1];
        var block = new float[n];
        var power = new double[n / 2 + 1];
        var total = 0.0;
        for (var start = 0; start + n <= sound.Frames; start += n)
        {
            for (var i = 0; i < n; i++)
            {
                var sum = 0f;
                for (var c = 0; c < sound.Channels; c++)
                {
                    sum += sound.Samples[(start + i) * sound.Channels + c];
                }
                block[i] = sum / sound.Channels;
            }
            Fft.Power(block, power);
            for (var k = 1; k < power.Length; k++)
            {
                var hz = (double)k * sound.SampleRate / n;
                total += power[k];
                for (var b = 0; b < shares.Length; b++)
                {
                    if (hz >= edges[b] && hz < edges[b + 1])
                    {
                        shares[b] += power[k];
                    }
                }
            }
        }
        for (var b = 0; b < shares.Length && total > 0; b++)
        {
            shares[b] /= total;
        }
        return shares;
    }

    /// <summary>The jump from the last frame to the first, per channel at most: what a loop's join adds.</summary>
    public static float JoinStep(ReadOnlySpan<float> samples, int channels, int loopFrames)
    {
        var step = 0f;
        for (var c = 0; c < channels; c++)
        {
            step = Math.Max(step, Math.Abs(samples[c] - samples[(loopFrames - 1) * channels + c]));
        }
        return step;
    }

    /// <summary>The step between neighbouring frames that only a <paramref name="fraction"/> of the steps exceed.</summary>
    public static float StepQuantile(ReadOnlySpan<float> samples, int channels, int frames, double fraction)
    {
        var steps = new float[(frames - 1) * channels];
        for (var i = 1; i < frames; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                steps[(i - 1) * channels + c] = Math.Abs(samples[i * channels + c] - samples[(i - 1) * channels + c]);
            }
        }
        Array.Sort(steps);
        return steps.Length == 0 ? 0 : steps[(int)Math.Min(steps.Length - 1, fraction * steps.Length)];
    }
}
