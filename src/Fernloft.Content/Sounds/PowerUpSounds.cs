/*
 * Builds the recipes for the power-up cues and loops. All yields recipes whose delegates take a
 * sample rate and draw a stereo buffer when called, so listing the sounds renders none of them. On
 * and Off turn a row of scale degrees into a start or end cue, while Loop marks a recipe as
 * repeating and leaves it to the delegate to make the ends meet. The class keeps no mutable state,
 * so a render depends on its rate and the constants here.
 */
namespace Fernloft.Content.Sounds;

/// <summary>Power-ups: a rising cue when one starts, a falling one when it ends, and a quiet loop while it lasts.</summary>
public static class PowerUpSounds
{
    /// <summary>
    /// Joined to the name by plain concatenation, so the trailing slash has to stay.
    /// </summary>
    private const string Root = "Audio/Sfx/PowerUp/";

    public static IEnumerable<SoundRecipe> All()
    {
        yield return On("BoostOn", Instruments.Pluck, 0, 2, 4, 7, 9);
        yield return Effect("BoostOff", r => Fx.Room(Whoosh(r, 0.45f, 2400, 400)));
        yield return On("ShieldOn", Instruments.Bell, 4, 7, 11);
        yield return Off("ShieldOff", Instruments.Bell, 11, 7, 4);
        yield return On("SpringShoesOn", Instruments.Marimba, 0, 4, 7, 11, 14);
        yield return Off("SpringShoesOff", Instruments.Marimba, 11, 7, 4);
        yield return Effect("SpringShoesJump", Boing);
        yield return On("MagnetOn", Instruments.Pluck, 2, 4, 6, 9);
        yield return Loop("MagnetLoop", r => Hum(r, 4f, Key.Frequency(-5), 2f, 4f));
        yield return Off("MagnetOff", Instruments.Pluck, 9, 6, 4, 2);
        yield return Effect("Magnetize", r => Fx.Room(Sparkle(r, 14, 0.22f)), -3);
        yield return On("MultiplierOn", Instruments.Bell, 0, 4, 7, 9, 14);
        yield return Loop("MultiplierLoop", MultiplierShimmer);
        yield return Off("MultiplierOff", Instruments.Bell, 9, 7, 4, 0);
        yield return On("TractorBeamOn", Instruments.Lead, -3, 0, 4, 7);
        yield return Loop("TractorBeamLoop", r => Hum(r, 4f, Key.Frequency(-3), 3f, 0.5f));
        yield return Off("TractorBeamOff", Instruments.Lead, 7, 4, 0, -3);
    }

    private static SoundRecipe Effect(string name, Func<int, StereoBuffer> render, float level = 0) =>
        new(Root + name, SoundKind.Effect, false, render, level);

    private static SoundRecipe Loop(string name, Func<int, StereoBuffer> render) => new(Root + name, SoundKind.Effect, true, render);

    /// <summary>
    /// The degrees are played in the order given, so the caller makes the cue rise. With five notes
    /// 0.06 s apart the last starts at 0.24 s, which leaves more than a second of the 1.4 s buffer
    /// for ringing and the room.
    /// </summary>
    private static SoundRecipe On(string name, Instrument instrument, params int[] degrees) => Effect(name, r =>
    {
        var b = Fx.Buffer(r, 1.4f);
        Fx.Run(b, 0, 0.06f, instrument, 0.8f, degrees);
        Fx.Whoosh(b, 0, 0.35f, 500, 3000, 0.25f);
        return Fx.Room(b);
    });

    /// <summary>
    /// Nothing here reverses the notes: the caller must list them from high to low.
    /// </summary>
    private static SoundRecipe Off(string name, Instrument instrument, params int[] degrees) => Effect(name, r =>
    {
        var b = Fx.Buffer(r, 1.3f);
        Fx.Run(b, 0, 0.08f, instrument, 0.7f, degrees);
        return Fx.Room(b);
    }, -2);

    private static StereoBuffer Whoosh(int rate, float seconds, float from, float to)
    {
        // The extra 0.6 s is room for the tail, because the caller runs Fx.Room over the returned
        // buffer. BoostOff's 0.45 s sweep therefore gets 1.05 s.
        var b = Fx.Buffer(rate, seconds + 0.6f);
        Fx.Whoosh(b, 0, seconds, from, to);
        Fx.Blip(b, 0, Key.Frequency(7), 0.12f, 0.3f, 0, Waveform.Triangle, Key.Frequency(0), seconds);
        return b;
    }

    private static StereoBuffer Boing(int rate)
    {
        var b = Fx.Buffer(rate, 0.9f);
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(-3), Key.Frequency(11), 0.18f), Vibrato = 0.6f, VibratoRate = 14, Shape = Envelope.Pluck(0.2f, 0.1f), Held = 0.2f, Cutoff = Sweep.Fixed(4000) }.Render(b, 0);
        Fx.Blip(b, 0.02f, Key.Frequency(7), 0.1f, 0.4f);
        return Fx.Room(b, 0.3f);
    }

    /// <summary>Quick rising sparkles ending on a degree.</summary>
    internal static StereoBuffer Sparkle(int rate, int top, float gain)
    {
        var b = Fx.Buffer(rate, 0.9f);
        // Takes the two steps below top from the argument, so 14 plays 10, 12, 14. The result is
        // dry; Magnetize adds the room itself.
        Fx.Run(b, 0, 0.035f, Instruments.Marimba, gain * 3, top - 4, top - 2, top);
        return b;
    }

    /// <summary>A soft hum with slow wobble; the wobble rate divides the loop, so it joins in phase.</summary>
    private static StereoBuffer Hum(int rate, float seconds, float hz, float wobbles, float shimmer) => Fx.Bed(rate, seconds, b =>
    {
        // Both vibratos need whole cycles in the loop or the join will jump. The first rate is
        // wobbles / loop * 4, so MagnetLoop's 2 over 4 s gives 2 a second, or 8 cycles. The second
        // uses shimmer directly as a rate, so TractorBeamLoop's 0.5 gives 2 cycles in 4 s.
        var loop = seconds;
        new Tone
        {
            Wave = Waveform.Triangle,
            Pitch = Sweep.Fixed(hz),
            Detune = 8,
            Vibrato = 0.08f,
            VibratoRate = wobbles / loop * 4,
            Shape = new Envelope(0.01f, 1, 1, 0.01f),
            Held = b.Seconds,
            Gain = 0.6f,
        }.Render(b, 0);
        new Tone
        {
            Pitch = Sweep.Fixed(hz * 2),
            Vibrato = 0.1f,
            VibratoRate = shimmer,
            Shape = new Envelope(0.01f, 1, 1, 0.01f),
            Held = b.Seconds,
            Gain = 0.25f,
            Pan = 0.3f,
        }.Render(b, 0);
    });

    private static StereoBuffer MultiplierShimmer(int rate) => Fx.Events(rate, 2f, b =>
    {
        // Eight notes 0.25 s apart fill the 2 s loop exactly, so the repeat's first note falls on
        // the beat after the last one at 1.75 s. An even count also keeps the sides alternating
        // across the join.
        int[] degrees = [7, 9, 11, 14, 11, 9, 7, 4];
        for (var i = 0; i < degrees.Length; i++)
        {
            Instruments.Marimba(b, i * 0.25f, Key.Frequency(degrees[i]), 0.1f, 0.35f, i % 2 == 0 ? -0.4f : 0.4f);
        }
    }, 1f);
}
