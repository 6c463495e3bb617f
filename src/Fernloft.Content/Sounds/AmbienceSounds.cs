/*
 * Renders looping background sound by laying scattered events over continuous noise. All hands out
 * recipes holding a path and a render method that takes the sample rate, so no audio is made until
 * a recipe is run. Each render method starts with a bed whose ends are crossfaded, then mixes in
 * an Fx.Events layer whose ringing tail is folded back to the start. Both layers must have the
 * same loop length, or their seams drift apart. The noise seeds are constants, and the order of
 * the draws decides where events fall, so inserting a draw moves everything after it.
 */
namespace Fernloft.Content.Sounds;

/// <summary>The beds of the four worlds and of water and rushing scenery; all loop, and all stay under the music.</summary>
public static class AmbienceSounds
{
    private const string Root = "Audio/Ambience/";
    /// <summary>
    /// Loop length shared by the sixteen-second beds. Floor takes it as its default and Gusts fills
    /// exactly this span, so a bed of another length must pass its own value to Floor and cannot
    /// use Gusts as it stands.
    /// </summary>
    private const float Seconds = 16f;

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe(Root + "Veldora", SoundKind.Ambience, true, Veldora);
        yield return new SoundRecipe(Root + "Morrowfen", SoundKind.Ambience, true, Morrowfen);
        yield return new SoundRecipe(Root + "Frostane", SoundKind.Ambience, true, Frostane);
        yield return new SoundRecipe(Root + "Duneholt", SoundKind.Ambience, true, Duneholt);
        yield return new SoundRecipe(Root + "Stream", SoundKind.Ambience, true, Stream, 3);
        yield return new SoundRecipe(Root + "Playroom", SoundKind.Ambience, true, Playroom);
        yield return new SoundRecipe("Audio/Sfx/Scenery/Rush", SoundKind.Effect, true, Rush);
    }

    private static StereoBuffer Veldora(int rate)
    {
        var b = Floor(rate, 500, 0.25f, 1);
        b.Add(Fx.Events(rate, Seconds, e =>
        {
            Gusts(e, new Noise(2), 900, 0.5f);
            var noise = new Noise(3);
            // Stopping half a second early lets the last bird finish inside the loop: four chirps
            // take 3 * 0.11 + 0.08 = 0.41 s. The generator goes to Bird by reference, so its draws
            // also shift the gap to the next bird.
            for (var at = 0.7f; at < Seconds - 0.5f; at += noise.Range(1.2f, 2.6f))
            {
                Bird(e, at, ref noise);
            }
        }), 0);
        return b;
    }

    private static StereoBuffer Morrowfen(int rate)
    {
        // Marsh bed in three layers: low noise, a steady two-note hum, then frogs and drips. The
        // hum is continuous, so it goes through Fx.Bed and its crossfade; the short events go
        // through Fx.Events.
        var b = Floor(rate, 350, 0.35f, 4);
        b.Add(Fx.Bed(rate, Seconds, e =>
        {
            // Lanterns hum on A, softly beating against a twin.
            new Tone { Pitch = Sweep.Fixed(Key.Frequency(-9)), Detune = 3, Shape = new Envelope(0.01f, 1, 1, 0.01f), Held = e.Seconds, Gain = 0.08f }.Render(e, 0);
            new Tone { Pitch = Sweep.Fixed(Key.Frequency(-2)), Shape = new Envelope(0.01f, 1, 1, 0.01f), Held = e.Seconds, Gain = 0.03f, Pan = 0.3f }.Render(e, 0);
        }), 0);
        b.Add(Fx.Events(rate, Seconds, e =>
        {
            var noise = new Noise(5);
            for (var at = 0.4f; at < Seconds - 0.5f; at += noise.Range(1.1f, 2.4f))
            {
                Frog(e, at, ref noise);
            }
            // Continues the generator the frogs have used, so a change to the frog loop or to
            // Frog's draws also moves every drip.
            for (var at = 0.9f; at < Seconds - 0.3f; at += noise.Range(0.7f, 1.9f))
            {
                // Plops and drips in the water.
                var hz = noise.Range(350, 700);
                Fx.Blip(e, at, hz, 0.03f, 0.2f, noise.Range(-0.8f, 0.8f), Waveform.Sine, hz * 2.2f, 0.035f);
            }
        }), 0);
        return b;
    }

    private static StereoBuffer Frostane(int rate)
    {
        var b = Floor(rate, 900, 0.2f, 6);
        b.Add(Fx.Events(rate, Seconds, e =>
        {
            Gusts(e, new Noise(7), 1400, 0.7f, 0.5f);
            var noise = new Noise(8);
            for (var at = 1.5f; at < Seconds - 1; at += noise.Range(2.5f, 4.5f))
            {
                // The ice creaks: a slow, rough, bending groan.
                var hz = noise.Range(90, 160);
                new Tone { Wave = Waveform.Saw, Pitch = new Sweep(hz, hz * 1.3f, 0.5f), Vibrato = 1.5f, VibratoRate = 23, Filter = FilterMode.BandPass, Cutoff = Sweep.Fixed(hz * 6), Resonance = 0.5f, Shape = new Envelope(0.08f, 0.2f, 0.5f, 0.2f), Held = 0.35f, Gain = 0.35f, Pan = noise.Range(-0.7f, 0.7f) }.Render(e, at);
                // Three ticks of cracking ice follow the groan. The first falls exactly 0.5 s in,
                // because i is 0; the others draw their own spacing, 0.04 to 0.12 s and 0.08 to
                // 0.24 s later, so they may swap order. Seeds 40 to 42 give each tick its own
                // noise.
                for (var i = 0; i < 3; i++)
                {
                    Fx.Hiss(e, at + 0.5f + i * noise.Range(0.04f, 0.12f), 0.02f, FilterMode.HighPass, 3000, 3000, Envelope.Pluck(0.01f, 0.01f), 0.25f, noise.Range(-0.7f, 0.7f), 40 + (ulong)i);
                }
            }
        }), 0);
        return b;
    }

    private static StereoBuffer Duneholt(int rate)
    {
        var b = Floor(rate, 650, 0.3f, 9);
        b.Add(Fx.Events(rate, Seconds, e =>
        {
            Gusts(e, new Noise(10), 700, 0.6f);
            var noise = new Noise(11);
            int[] chimes = [7, 9, 11, 14, 16];
            for (var at = 1f; at < Seconds - 1; at += noise.Range(2.2f, 3.8f))
            {
                Fx.Chime(e, at, chimes[(int)(noise.NextUnit() * chimes.Length)], 0.18f, noise.Range(-0.6f, 0.6f));
            }
            // Runs after the gusts and chimes are written, since it works in place on what the
            // buffer already holds. Being inside the fill, it also runs before the tail is folded,
            // so reverberation past 16 s carries over into the loop's start.
            Fx.Room(e, 1.2f, 0.9f);
        }), 0);
        return b;
    }

    private static StereoBuffer Stream(int rate)
    {
        // The 6 s here must match the length given to Fx.Events below and the bound of its loop.
        // The bubbles are packed 0.04 to 0.16 s apart, so a short loop already holds dozens of
        // them.
        var b = Floor(rate, 1200, 0.3f, 13, 6f);
        b.Add(Fx.Events(rate, 6f, e =>
        {
            var noise = new Noise(14);
            for (var at = 0.05f; at < 6f - 0.2f; at += noise.Range(0.04f, 0.16f))
            {
                // Each bubble rises quickly in pitch, for example from 1000 to 1800 Hz within 0.02
                // s.
                var hz = noise.Range(500, 1400);
                Fx.Blip(e, at, hz, 0.02f, 0.12f, noise.Range(-0.7f, 0.7f), Waveform.Sine, hz * 1.8f, 0.02f);
            }
        }), 0);
        return b;
    }

    private static StereoBuffer Rush(int rate)
    {
        var b = Fx.Bed(rate, 3f, e =>
            Fx.Hiss(e, 0, e.Seconds, FilterMode.LowPass, 300, 300, new Envelope(0.01f, 1, 1, 0.01f), 0.9f, 0, 15));
        b.Add(Fx.Events(rate, 3f, e =>
        {
            // 24 hits at 8 a second fill the 3 s exactly: the last falls at 2.875 s and the next
            // loop's first comes 0.125 s later. The even count also keeps the strong and weak hits
            // alternating across the seam.
            for (var i = 0; i < 24; i++)
            {
                // Wheels over sleepers, eight a second.
                Fx.Thud(e, i / 8f, 70, 0.05f, i % 2 == 0 ? 0.6f : 0.45f, 0, 0.3f, 800);
            }
        }, 0.5f), 0);
        return b;
    }

    // The daycare's room: a warm hush, and now and then a wind chime by the open window, in the music's key.
    private static StereoBuffer Playroom(int rate)
    {
        var b = Floor(rate, 300, 0.2f, 21);
        b.Add(Fx.Events(rate, Seconds, e =>
        {
            var noise = new Noise(22);
            int[] degrees = [7, 9, 11, 14, 16];
            for (var at = 1.1f; at < Seconds - 1.5f; at += noise.Range(2.2f, 4.2f))
            {
                // The modulo keeps the index inside the array even for a draw of 1, where 1 * 5
                // would give 5 and wraps to 0.
                var first = degrees[(int)(noise.NextUnit() * degrees.Length) % degrees.Length];
                Fx.Chime(e, at, first, 0.12f, noise.Range(-0.6f, 0.6f));
                // A softer answer five degrees higher, for example 14 after 9, close enough behind
                // to sound like the same chime stirring.
                Fx.Chime(e, at + noise.Range(0.15f, 0.35f), first + 5, 0.08f, noise.Range(-0.6f, 0.6f));
            }
        }), 0);
        return b;
    }

    /// <summary>A steady floor of soft noise under everything.</summary>
    private static StereoBuffer Floor(int rate, float hz, float gain, ulong seed, float seconds = Seconds) => Fx.Bed(rate, seconds, e =>
    {
        // A sustain of 1 keeps the level flat after the 10 ms attack, and holding for the whole
        // buffer puts the release past its end, so the crossfade alone shapes the seam. The two
        // sides use different seeds and cutoffs, which makes the noise wide instead of a single
        // point.
        Fx.Hiss(e, 0, e.Seconds, FilterMode.LowPass, hz, hz, new Envelope(0.01f, 1, 1, 0.01f), gain, -0.2f, seed);
        Fx.Hiss(e, 0, e.Seconds, FilterMode.LowPass, hz * 0.8f, hz * 0.8f, new Envelope(0.01f, 1, 1, 0.01f), gain, 0.2f, seed + 100);
    }, 1.5f);

    /// <summary>Breeze: slow swells of band-passed noise drifting across the field.</summary>
    private static void Gusts(StereoBuffer b, Noise noise, float hz, float gain, float resonance = 0.2f)
    {
        for (var at = 0f; at < Seconds; at += noise.Range(2.5f, 4.5f))
        {
            var length = noise.Range(2.5f, 4f);
            var centre = hz * noise.Range(0.7f, 1.3f);
            // The release begins after the full length, so a 4 s gust rises for 1.8 s, holds until
            // 4 s and is gone at 6 s. The seed comes from the start time, 1 at 0 s and 251 at 2.5
            // s, so successive gusts do not repeat the same noise.
            Fx.Hiss(b, at, length, FilterMode.BandPass, centre, centre * noise.Range(0.6f, 1.4f), new Envelope(length * 0.45f, 1, 1, length * 0.5f), gain, noise.Range(-0.6f, 0.6f), (ulong)(at * 100) + 1, resonance);
        }
    }

    private static void Bird(StereoBuffer b, float at, ref Noise noise)
    {
        // For a draw below 1 this gives 2 to 4 chirps. Pitch, pan and gain are drawn once, outside
        // the loop, so the chirps read as one bird.
        var chirps = 2 + (int)(noise.NextUnit() * 3);
        var top = Key.Frequency(14 + (int)(noise.NextUnit() * 5));
        var pan = noise.Range(-0.8f, 0.8f);
        var gain = noise.Range(0.08f, 0.16f);
        for (var i = 0; i < chirps; i++)
        {
            new Tone { Pitch = new Sweep(top * 0.8f, top * 1.15f, 0.05f), Vibrato = 0.7f, VibratoRate = 30, Shape = new Envelope(0.01f, 0.03f, 0.4f, 0.03f), Held = 0.05f, Gain = gain, Pan = pan }.Render(b, at + i * 0.11f);
        }
    }

    private static void Frog(StereoBuffer b, float at, ref Noise noise)
    {
        var hz = noise.Range(110, 170);
        var pan = noise.Range(-0.8f, 0.8f);
        for (var i = 0; i < 2; i++)
        {
            // Each croak lasts 0.08 s plus a 0.04 s release, so a start every 0.14 s leaves a
            // short gap between the two. The filter sits at five times the pitch, 600 Hz for a 120
            // Hz frog.
            new Tone { Wave = Waveform.Square, Pitch = new Sweep(hz * 0.85f, hz, 0.05f), Filter = FilterMode.BandPass, Cutoff = Sweep.Fixed(hz * 5), Resonance = 0.6f, Shape = new Envelope(0.01f, 0.05f, 0.5f, 0.04f), Held = 0.08f, Gain = 0.4f, Pan = pan }.Render(b, at + i * 0.14f);
        }
    }
}
