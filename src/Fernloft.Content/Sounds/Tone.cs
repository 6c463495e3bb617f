namespace Fernloft.Content.Sounds;

/// <summary>
/// One voice of a sound: an oscillator or noise through a filter and an envelope, with optional pitch sweep,
/// vibrato, a detuned twin and saturation. Most effects are a handful of these placed in time.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public Sweep Pitch { get; init; } = Sweep.Fixed(440);

    public Envelope Shape { get; init; } = Envelope.Pluck(0.2f);

    /// <summary>Seconds the note is held before its release.</summary>
    public float Held { get; init; }

    /// <summary>0 is the pure oscillator, 1 is pure noise.</summary>
    public float NoiseMix { get; init; }

    public ulong Seed { get; init; } = 1;

    public FilterMode Filter { get; init; } = FilterMode.LowPass;

    /// <summary>Cutoff over the note's life; the default leaves the tone open.</summary>
    public Sweep Cutoff { get; init; } = Sweep.Fixed(18000);

    public float Resonance { get; init; }

    /// <summary>A steep low pass over the voice, in Hz, so noise stops short of the top of the band; 0 for none.</summary>
    public float Top { get; init; }

    /// <summary>Vibrato depth in semitones, and its rate in Hz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>A second oscillator this many cents above, for a wider, softer tone; 0 for none.</summary>
    public float Detune { get; init; }

    public float Drive { get; init; }

    public float Gain { get; init; } = 1;

    public float Pan { get; init; }

    public float Length => Shape.Length(Held);

    /// <summary>Mixes the voice into <paramref name="buffer"/> starting at <paramref name="at"/> seconds.</summary>
    public void Render(StereoBuffer buffer, float at)
    {
        var rate = buffer.SampleRate;
        var mono = new float[(int)Math.Ceiling(Length * rate) + 1];
        var osc = new Oscillator(Wave);
        var twin = new Oscillator(Wave, 0.37);
        var noise = new Noise(Seed);
        var filter = new StateVariableFilter(Filter);
        var top = new StateVariableFilter(FilterMode.LowPass);
        var topAgain = new StateVariableFilter(FilterMode.LowPass);
        var twinRatio = MathF.Pow(2, Detune / 1200);
        for (var i = 0; i < mono.Length; i++)
        {
            var t = (float)i / rate;
            var frequency = Pitch.At(t);
            if (Vibrato > 0)
            {
                // Vibrato eases in, as a singer's does.
                var depth = Vibrato * Math.Min(1, t / 0.15f);
                frequency *= MathF.Pow(2, depth * MathF.Sin(2 * MathF.PI * VibratoRate * t) / 12);
            }
            var x = 0f;
            if (NoiseMix < 1)
            {
                x = osc.Next(frequency, rate);
                if (Detune != 0)
                {
                    x = 0.5f * (x + twin.Next(frequency * twinRatio, rate));
                }
                x *= 1 - NoiseMix;
            }
            if (NoiseMix > 0)
            {
                x += noise.Next() * NoiseMix;
            }
            x = filter.Process(x, Cutoff.At(t), Resonance, rate);
            if (Top > 0)
            {
                x = topAgain.Process(top.Process(x, Top, 0, rate), Top, 0, rate);
            }
            if (Drive > 0)
            {
                x = Saturation.Soft(x, Drive);
            }
            mono[i] = x * Shape.Level(t, Held);
        }
        buffer.Add(mono, buffer.FrameAt(at), Gain, Pan);
    }
}
