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

    /// <summary>
    /// The sharpest edge of a sound: the largest jump between neighbouring frames, per channel, against the RMS
    /// of the jumps over <paramref name="windowSeconds"/> either side of it. Tones and noise keep their jumps
    /// alike from one frame to the next; a click is one jump far beyond those around it. Jumps are measured
    /// against at least <paramref name="floor"/>, so the first motion out of silence does not count.
    /// </summary>
    public static (float Ratio, float Seconds) SharpestStep(ReadOnlySpan<float> samples, int channels, int sampleRate, float windowSeconds = 0.005f, float floor = 1e-4f)
    {
        var frames = samples.Length / channels;
        var half = Math.Max(1, (int)(windowSeconds * sampleRate));
        var squares = new double[frames + 1];
        var worst = (Ratio: 0f, Seconds: 0f);
        for (var c = 0; c < channels; c++)
        {
            for (var i = 1; i < frames; i++)
            {
                var step = samples[i * channels + c] - samples[(i - 1) * channels + c];
                squares[i + 1] = squares[i] + step * step;
            }
            for (var i = 1; i < frames; i++)
            {
                var from = Math.Max(1, i - half);
                var to = Math.Min(frames, i + half);
                var rms = Math.Sqrt(Math.Max(0, squares[to] - squares[from]) / (to - from));
                var step = Math.Abs(samples[i * channels + c] - samples[(i - 1) * channels + c]);
                var ratio = (float)(step / Math.Max(rms, floor));
                if (ratio > worst.Ratio)
                {
                    worst = (ratio, (float)i / sampleRate);
                }
            }
        }
        return worst;
    }

    /// <summary>
    /// The worst tick above <paramref name="edge"/> Hz: a 5 ms stretch whose energy above the edge stands
    /// out from the 100 ms of sound before it, while that sound is playing (within 20 dB of the clip's
    /// level), so a sound's own start from silence is not counted. Gives how far it stands out and its
    /// level against the clip's, both in dB, and where. A soft clip keeps its top band steady or empty;
    /// a hard-edged tick over a quiet bed jumps out of it.
    /// </summary>
    public static (float ContrastDb, float LevelDb, float Seconds) WorstTick(RenderedSound sound, float edge = 12_000, float audibleDb = -50)
    {
        ArgumentNullException.ThrowIfNull(sound);
        const int bedWindows = 20;
        var window = sound.SampleRate / 200;
        var count = sound.Frames / window;
        var full = new double[count];
        var high = new double[count];
        var first = new StateVariableFilter(FilterMode.HighPass);
        var second = new StateVariableFilter(FilterMode.HighPass);
        var total = 0.0;
        for (var k = 0; k < count; k++)
        {
            for (var i = k * window; i < (k + 1) * window; i++)
            {
                var x = 0f;
                for (var c = 0; c < sound.Channels; c++)
                {
                    x += sound.Samples[i * sound.Channels + c];
                }
                x /= sound.Channels;
                var h = second.Process(first.Process(x, edge, 0, sound.SampleRate), edge, 0, sound.SampleRate);
                full[k] += x * x;
                high[k] += h * h;
            }
            total += full[k];
        }
        var mean = count == 0 ? 0 : total / count;
        var worst = (ContrastDb: 0f, LevelDb: -120f, Seconds: 0f);
        double bedFull = 0, bedHigh = 0;
        for (var k = 0; k < count; k++)
        {
            // The bed is the 100 ms before this stretch, leaving out the stretch just before it.
            if (k >= 2)
            {
                bedFull += full[k - 2];
                bedHigh += high[k - 2];
            }
            if (k >= bedWindows + 2)
            {
                bedFull -= full[k - bedWindows - 2];
                bedHigh -= high[k - bedWindows - 2];
            }
            if (k < bedWindows + 2 || bedFull / bedWindows < mean * 0.01)
            {
                continue;
            }
            var level = Db(Math.Sqrt(high[k] / mean));
            if (level < audibleDb)
            {
                continue;
            }
            var contrast = Db(Math.Sqrt(high[k] / Math.Max(bedHigh / bedWindows, mean * 1e-12)));
            if (contrast > worst.ContrastDb)
            {
                worst = (contrast, level, (float)k * window / sound.SampleRate);
            }
        }
        return worst;
    }
}
