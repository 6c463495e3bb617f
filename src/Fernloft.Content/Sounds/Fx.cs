namespace Fernloft.Content.Sounds;

/// <summary>Small gestures the effect recipes are made of: blips, chimes, whooshes, thuds, and the two ways to make a loop.</summary>
internal static class Fx
{
    public static StereoBuffer Buffer(int rate, float seconds) => new((int)(seconds * rate), rate);

    /// <summary>Adds a short soft room, which rounds the edges of dry synthetic sounds.</summary>
    public static StereoBuffer Room(StereoBuffer b, float mix = 0.5f, float size = 0.3f)
    {
        new Reverb(size, mix).Apply(b);
        return b;
    }

    /// <summary>A continuous bed that loops at <paramref name="seconds"/>, joined by a crossfade.</summary>
    public static StereoBuffer Bed(int rate, float seconds, Action<StereoBuffer> fill, float fade = 0.6f)
    {
        var b = Buffer(rate, seconds + fade);
        fill(b);
        b.CrossfadeLoop((int)(seconds * rate));
        return b;
    }

    /// <summary>Events that loop at <paramref name="seconds"/>; what rings past the end comes back at the start.</summary>
    public static StereoBuffer Events(int rate, float seconds, Action<StereoBuffer> fill, float tail = 3f)
    {
        var b = Buffer(rate, seconds + tail);
        fill(b);
        b.WrapTail((int)(seconds * rate));
        return b;
    }

    public static void Blip(StereoBuffer b, float at, float hz, float decay, float gain = 1, float pan = 0, Waveform wave = Waveform.Sine, float toHz = 0, float glide = 0.04f)
    {
        new Tone
        {
            Wave = wave,
            Pitch = toHz > 0 ? new Sweep(hz, toHz, glide) : Sweep.Fixed(hz),
            Cutoff = Sweep.Fixed(Math.Min(hz * 6, 9000)),
            Shape = Envelope.Pluck(decay, decay),
            Held = decay * 2,
            Gain = gain,
            Pan = pan,
        }.Render(b, at);
    }

    /// <summary>A bell-like note on a scale degree.</summary>
    public static void Chime(StereoBuffer b, float at, int degree, float gain = 1, float pan = 0) =>
        Instruments.Bell(b, at, Key.Frequency(degree), 0.05f, gain, pan);

    /// <summary>Notes on scale degrees, one after another.</summary>
    public static void Run(StereoBuffer b, float at, float step, Instrument instrument, float gain, params int[] degrees)
    {
        for (var i = 0; i < degrees.Length; i++)
        {
            instrument(b, at + i * step, Key.Frequency(degrees[i]), step, gain, (i % 2 == 0 ? -0.15f : 0.15f));
        }
    }

    /// <summary>Air moving: band-passed noise whose centre slides from one frequency to another.</summary>
    public static void Whoosh(StereoBuffer b, float at, float seconds, float fromHz, float toHz, float gain = 1, float pan = 0, ulong seed = 5)
    {
        new Tone
        {
            NoiseMix = 1,
            Seed = seed,
            Filter = FilterMode.BandPass,
            Cutoff = new Sweep(fromHz, toHz, seconds),
            Resonance = 0.3f,
            Shape = new Envelope(seconds * 0.35f, seconds * 0.4f, 0.2f, seconds * 0.4f),
            Held = seconds * 0.55f,
            Gain = gain,
            Pan = pan,
        }.Render(b, at);
    }

    /// <summary>A soft body hit: a falling low sine with a puff of dark noise.</summary>
    public static void Thud(StereoBuffer b, float at, float hz, float decay, float gain = 1, float pan = 0, float noise = 0.4f, float noiseHz = 900)
    {
        new Tone { Pitch = new Sweep(hz * 1.8f, hz, 0.05f), Shape = Envelope.Pluck(decay, decay), Held = decay, Drive = 1.2f, Gain = gain, Pan = pan }.Render(b, at);
        if (noise > 0)
        {
            new Tone { NoiseMix = 1, Seed = 7, Cutoff = new Sweep(noiseHz * 2, noiseHz * 0.5f, decay), Shape = Envelope.Pluck(decay * 0.6f, decay * 0.5f), Held = decay * 0.5f, Gain = gain * noise, Pan = pan }.Render(b, at);
        }
    }

    /// <summary>Noise with a shape: rustles, scrapes, splashes, hisses.</summary>
    public static void Hiss(StereoBuffer b, float at, float seconds, FilterMode mode, float fromHz, float toHz, Envelope shape, float gain = 1, float pan = 0, ulong seed = 9, float resonance = 0.1f)
    {
        new Tone { NoiseMix = 1, Seed = seed, Filter = mode, Cutoff = new Sweep(fromHz, toHz, seconds), Resonance = resonance, Shape = shape, Held = seconds, Gain = gain, Pan = pan }.Render(b, at);
    }
}
