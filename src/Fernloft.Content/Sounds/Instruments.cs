/*
 * Renders notes and drum hits into the caller's buffer, each built from one or more Tone layers.
 * The methods share the shape of the Instrument delegate, so a song track or an effect can take
 * any of them by name. Pitched voices derive their tones from the frequency passed in, while the
 * drums leave frequency and hold time aside and use fixed values. Nothing is kept between calls;
 * the one shared field, the cymbal envelope, is only read.
 */
namespace Fernloft.Content.Sounds;

/// <summary>The band: pitched voices and a drum kit made from the kit's tones, all soft at the edges.</summary>
public static class Instruments
{
    public static void Pluck(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        new Tone { Wave = Waveform.Triangle, Pitch = Sweep.Fixed(f), Shape = Envelope.Pluck(0.28f, 0.12f), Held = held, Gain = v, Pan = pan }.Render(b, at);
        // The cutoff is a multiple of the note, so low and high notes dull alike: at 440 Hz it
        // falls from 3520 to 660 Hz.
        new Tone { Wave = Waveform.Saw, Pitch = Sweep.Fixed(f), Detune = 7, Cutoff = new Sweep(f * 8, f * 1.5f, 0.25f), Shape = Envelope.Pluck(0.18f, 0.1f), Held = held, Gain = 0.35f * v, Pan = pan }.Render(b, at);
    }

    public static void Bell(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        // The layers let go in turn, highest first: for a note held 0.1 s the triple frequency is
        // held 0.1 s, the double 0.3 s and the fundamental 0.7 s.
        new Tone { Pitch = Sweep.Fixed(f), Shape = Envelope.Pluck(0.7f, 0.3f), Held = held + 0.6f, Gain = v, Pan = pan }.Render(b, at);
        new Tone { Pitch = Sweep.Fixed(f * 3), Shape = Envelope.Pluck(0.12f, 0.1f), Held = held, Gain = 0.25f * v, Pan = pan }.Render(b, at);
        new Tone { Pitch = Sweep.Fixed(f * 2), Shape = Envelope.Pluck(0.3f, 0.2f), Held = held + 0.2f, Gain = 0.3f * v, Pan = pan }.Render(b, at);
    }

    public static void Marimba(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        new Tone { Pitch = Sweep.Fixed(f), Shape = Envelope.Pluck(0.22f, 0.1f), Held = held + 0.2f, Gain = v, Pan = pan }.Render(b, at);
        // The strike, two octaves up, keeps its 0.05 s hold however long the note is.
        new Tone { Pitch = Sweep.Fixed(f * 4), Shape = Envelope.Pluck(0.025f, 0.02f), Held = 0.05f, Gain = 0.22f * v, Pan = pan }.Render(b, at);
    }

    public static void Bass(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        // One envelope serves both layers, so the filtered saw and the plain tone under it rise
        // and fade together.
        var shape = new Envelope(0.006f, 0.25f, 0.55f, 0.08f);
        new Tone { Wave = Waveform.Saw, Pitch = Sweep.Fixed(f), Cutoff = new Sweep(f * 10, f * 2.5f, 0.2f), Resonance = 0.2f, Shape = shape, Held = held, Gain = 0.6f * v, Pan = pan }.Render(b, at);
        new Tone { Pitch = Sweep.Fixed(f), Shape = shape, Held = held, Gain = 0.7f * v, Pan = pan }.Render(b, at);
    }

    public static void Pad(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        var shape = new Envelope(0.35f, 0.6f, 0.75f, 0.7f);
        // The cap takes over above 600 Hz, where four times the note would pass 2400: 262 Hz gives
        // 1048, 880 Hz gives 2400.
        new Tone { Wave = Waveform.Saw, Pitch = Sweep.Fixed(f), Detune = 11, Cutoff = Sweep.Fixed(Math.Min(f * 4, 2400)), Shape = shape, Held = held, Gain = 0.5f * v, Pan = pan - 0.3f }.Render(b, at);
        // Slightly sharp, so this layer drifts against the saw on the other side: a 440 Hz note
        // sounds here at 440.66 Hz.
        new Tone { Wave = Waveform.Triangle, Pitch = Sweep.Fixed(f * 1.0015f), Shape = shape, Held = held, Gain = 0.5f * v, Pan = pan + 0.3f }.Render(b, at);
    }

    public static void Lead(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        var shape = new Envelope(0.012f, 0.3f, 0.6f, 0.12f);
        new Tone { Wave = Waveform.Square, Pitch = Sweep.Fixed(f), Detune = 5, Vibrato = 0.18f, Cutoff = new Sweep(f * 6, f * 3, 0.3f), Shape = shape, Held = held, Gain = 0.45f * v, Pan = pan }.Render(b, at);
        // The vibrato has to match the square layer's, or the two would bend apart.
        new Tone { Pitch = Sweep.Fixed(f), Vibrato = 0.18f, Shape = shape, Held = held, Gain = 0.5f * v, Pan = pan }.Render(b, at);
    }

    public static void Kick(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        // The pitch drops in 0.1 s, half the hold, so the rest of the hit stays at 48 Hz.
        new Tone { Pitch = new Sweep(170, 48, 0.1f), Shape = Envelope.Pluck(0.16f, 0.1f), Held = 0.2f, Drive = 1.4f, Gain = v, Pan = pan }.Render(b, at);
        new Tone { NoiseMix = 1, Seed = 11, Cutoff = Sweep.Fixed(2500), Shape = Envelope.Pluck(0.006f, 0.01f), Held = 0.01f, Gain = 0.3f * v, Pan = pan }.Render(b, at);
    }

    public static void Snare(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(230, 180, 0.04f), Shape = Envelope.Pluck(0.05f, 0.04f), Held = 0.06f, Gain = 0.5f * v, Pan = pan }.Render(b, at);
        new Tone { NoiseMix = 1, Seed = 23, Filter = FilterMode.BandPass, Cutoff = new Sweep(4200, 2200, 0.1f), Resonance = 0.15f, Top = 9000, Shape = Envelope.Pluck(0.08f, 0.06f), Held = 0.12f, Gain = 1.2f * v, Pan = pan }.Render(b, at);
    }

    // Cymbals are noise kept between about 5 and 9 kHz and eased in over a few milliseconds: bright, but never
    // a tick across the whole band. The snare and clap stop at 9 kHz for the same reason.
    private static readonly Envelope CymbalAttack = new(0.005f, 0.025f, 0f, 0.02f);

    public static void Hat(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        new Tone { NoiseMix = 1, Seed = 37, Filter = FilterMode.HighPass, Cutoff = Sweep.Fixed(5000), Top = 9000, Shape = CymbalAttack, Held = 0.03f, Gain = 0.6f * v, Pan = pan }.Render(b, at);
    }

    public static void OpenHat(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        // The with expression copies the shared envelope, so Hat keeps its short decay and
        // release, and both cymbals keep the same 5 ms attack.
        new Tone { NoiseMix = 1, Seed = 41, Filter = FilterMode.HighPass, Cutoff = Sweep.Fixed(5000), Top = 9000, Shape = CymbalAttack with { Decay = 0.12f, Release = 0.08f }, Held = 0.15f, Gain = 0.5f * v, Pan = pan }.Render(b, at);
    }

    public static void Shaker(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        new Tone { NoiseMix = 1, Seed = 53, Filter = FilterMode.BandPass, Cutoff = Sweep.Fixed(6000), Top = 9000, Shape = new Envelope(0.012f, 0.03f, 0f, 0.03f), Held = 0.04f, Gain = 0.7f * v, Pan = pan }.Render(b, at);
    }

    public static void Clap(StereoBuffer b, float at, float f, float held, float v, float pan)
    {
        for (var i = 0; i < 3; i++)
        {
            // The bursts start 0, 9 and 18 ms after the hit. Seeds 61, 62 and 63 keep them from
            // repeating the same noise, and only the last gets the longer 0.07 s envelope.
            new Tone { NoiseMix = 1, Seed = 61 + (ulong)i, Filter = FilterMode.BandPass, Cutoff = Sweep.Fixed(1600), Resonance = 0.2f, Top = 9000, Shape = Envelope.Pluck(i == 2 ? 0.07f : 0.01f, 0.03f), Held = 0.05f, Gain = v, Pan = pan }.Render(b, at + 0.009f * i);
        }
    }
}
