/*
 * Renders one-shot cues from noise sweeps, pitched notes and chords placed at fixed times in a
 * buffer. Each render method ends with Fx.Room, which works on the finished mix, and its buffer
 * outlasts the last note's start so that the sound can die away.
 */
namespace Fernloft.Content.Sounds;

/// <summary>Short cues of the run: the tunnel stinger and the effects that go with the pounce cut-scene.</summary>
public static class CueSounds
{
    private const string Root = "Audio/Sfx/Cue/";

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe(Root + "TunnelStinger", SoundKind.Effect, false, TunnelStinger, -2);
        yield return new SoundRecipe(Root + "Pounce1", SoundKind.Effect, false, r => Pounce(r, 4));
        yield return new SoundRecipe(Root + "Pounce2", SoundKind.Effect, false, r => Pounce(r, 7));
        yield return new SoundRecipe(Root + "PounceEnd", SoundKind.Effect, false, PounceEnd);
        yield return new SoundRecipe(Root + "Veil", SoundKind.Effect, false, Veil, -4);
    }

    // Through the fog veil: a soft airy breath that opens upwards, with a faint shimmer on the fifth.
    private static StereoBuffer Veil(int rate)
    {
        var b = Fx.Buffer(rate, 1.8f);
        // The breath swells for 0.35 s and is silent by 1.3 s; the first chime enters just before
        // its peak.
        Fx.Hiss(b, 0, 0.9f, FilterMode.BandPass, 900, 4200, new Envelope(0.35f, 0.3f, 0.6f, 0.4f), 0.5f, 0, 41);
        Fx.Chime(b, 0.3f, 7, 0.25f, -0.3f);
        Fx.Chime(b, 0.42f, 11, 0.18f, 0.3f);
        return Fx.Room(b, 0.5f);
    }

    private static StereoBuffer TunnelStinger(int rate)
    {
        var b = Fx.Buffer(rate, 2.4f);
        Fx.Whoosh(b, 0, 0.7f, 400, 3500, 0.6f);
        foreach (var degree in new[] { 0, 4, 7, 11 })
        {
            // The chord enters halfway through the 0.7 s whoosh, so the rising air leads into it.
            Instruments.Pad(b, 0.35f, Key.Frequency(degree), 0.5f, 0.3f, 0);
        }
        Fx.Chime(b, 0.4f, 14, 0.5f);
        return Fx.Room(b, 0.7f, 0.6f);
    }

    private static StereoBuffer Pounce(int rate, int top)
    {
        var b = Fx.Buffer(rate, 1.5f);
        Fx.Whoosh(b, 0, 0.3f, 600, 4000, 0.7f);
        // The pitch leaps from seven degrees below top to seven above: -3 to 11 for a top of 4,
        // and 0 to 14 for 7. Its hold ends at 0.3 s, just before the thud lands, and the run then
        // climbs on from top + 7.
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(top - 7), Key.Frequency(top + 7), 0.25f), Cutoff = Sweep.Fixed(3500), Shape = Envelope.Pluck(0.2f, 0.1f), Held = 0.25f, Gain = 0.6f }.Render(b, 0.05f);
        Fx.Thud(b, 0.32f, 90, 0.1f, 0.8f);
        Fx.Run(b, 0.34f, 0.04f, Instruments.Marimba, 0.5f, top + 7, top + 9, top + 11, top + 14);
        return Fx.Room(b, 0.4f);
    }

    private static StereoBuffer PounceEnd(int rate)
    {
        var b = Fx.Buffer(rate, 2f);
        // The run falls, where the one in Pounce climbs, and the chord enters at 0.2 s, just after
        // its last note starts at 0.16 s.
        Fx.Run(b, 0, 0.08f, Instruments.Bell, 0.6f, 11, 9, 7);
        foreach (var degree in new[] { 0, 4, 7 })
        {
            Instruments.Pad(b, 0.2f, Key.Frequency(degree), 0.5f, 0.3f, 0);
        }
        return Fx.Room(b, 0.6f);
    }
}
