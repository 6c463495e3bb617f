/*
 * Builds the one-shot recipes for the runner's moves, injuries and deaths, and for lures and
 * captures. All pairs a name and level with a delegate that draws the sound at a given sample
 * rate, and nothing is rendered until that delegate is called. The renderers follow one pattern:
 * make a buffer long enough for the tail, add layers at their start times, then usually pass the
 * mix through Fx.Room. Some helpers return a dry buffer, so the room is added by their caller or
 * left out. DeathCamera is built on top of Death.
 */
namespace Fernloft.Content.Sounds;

/// <summary>The runner and its pets: gestures, landing, hits, the four deaths, fright, lures and the caught-pet results.</summary>
public static class RunnerSounds
{
    /// <summary>
    /// Joined to the name by plain concatenation, so the trailing slash has to stay.
    /// </summary>
    private const string Root = "Audio/Sfx/Runner/";

    public static IEnumerable<SoundRecipe> All()
    {
        yield return Effect("SwipeSide", r => Swish(r, 0.16f, 900, 3200, 0.9f), -4);
        yield return Effect("SwipeUp", Jump, -2);
        yield return Effect("SwipeDown", r => Swish(r, 0.24f, 2600, 600, 0.8f), -4);
        yield return Effect("Tap", r => Pop(r, 9), -5);
        yield return Effect("Land", Land, -4);
        yield return Effect("Damaged", Damaged);
        yield return Effect("Death", r => Death(r, false));
        yield return Effect("DeathCamera", DeathCamera);
        yield return Effect("DeathFall", DeathFall);
        yield return Effect("DeathSplash", DeathSplash);
        yield return Effect("Startled", Startled, -2);
        yield return Effect("Worried", Worried, -3);
        yield return Effect("ShieldUsed", ShieldUsed);
        yield return Effect("LurePickUp", r => Fx.Room(Arp(r, 0.07f, Instruments.Bell, 4, 7, 9, 11)));
        yield return Effect("LureUsed", r => Fx.Room(Arp(r, 0.09f, Instruments.Pluck, 0, 2, 4, 7, 11, 14)));
        yield return Effect("CaptureNew", CaptureNew);
        yield return Effect("CaptureStats", r => Fx.Room(Arp(r, 0.08f, Instruments.Marimba, 7, 9, 11, 14)), -2);
    }

    private static SoundRecipe Effect(string name, Func<int, StereoBuffer> render, float level = 0) =>
        new(Root + name, SoundKind.Effect, false, render, level);

    /// <summary>
    /// Returns a dry buffer, which the recipes above wrap in Fx.Room. Its length grows with the
    /// run: LureUsed has six notes at 0.09 s, so it gets 0.54 + 1.4 = 1.94 s and the last note
    /// keeps its full tail.
    /// </summary>
    internal static StereoBuffer Arp(int rate, float step, Instrument instrument, params int[] degrees)
    {
        var b = Fx.Buffer(rate, degrees.Length * step + 1.4f);
        Fx.Run(b, 0, step, instrument, 0.8f, degrees);
        return b;
    }

    internal static StereoBuffer Swish(int rate, float seconds, float from, float to, float gain)
    {
        var b = Fx.Buffer(rate, seconds + 0.3f);
        // The direction of the sweep picks the side: SwipeSide rises from 900 to 3200 and gets
        // -0.3, SwipeDown falls from 2600 to 600 and gets 0.3. Equal ends would count as falling.
        Fx.Whoosh(b, 0, seconds, from, to, gain, from < to ? -0.3f : 0.3f);
        return b;
    }

    internal static StereoBuffer Pop(int rate, int degree)
    {
        var b = Fx.Buffer(rate, 0.35f);
        // Glides up seven scale degrees to the one asked for, so Tap's 9 starts from 2. The glide
        // takes 0.03 s, which is short enough to be heard as a pop and not as a slide.
        Fx.Blip(b, 0, Key.Frequency(degree - 7), 0.04f, 0.8f, 0, Waveform.Sine, Key.Frequency(degree), 0.03f);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer Jump(int rate)
    {
        var b = Fx.Buffer(rate, 0.6f);
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(0), Key.Frequency(9), 0.12f), Shape = Envelope.Pluck(0.09f, 0.06f), Held = 0.1f, Cutoff = Sweep.Fixed(3500), Gain = 0.7f }.Render(b, 0);
        Fx.Whoosh(b, 0, 0.2f, 700, 2600, 0.4f);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer Land(int rate)
    {
        var b = Fx.Buffer(rate, 0.45f);
        // Stays dry, unlike most of the sounds here, so a landing is short and leaves no room
        // tail.
        Fx.Thud(b, 0, 70, 0.08f, 0.9f, 0, 0.5f, 600);
        return b;
    }

    private static StereoBuffer Damaged(int rate)
    {
        var b = Fx.Buffer(rate, 1f);
        Fx.Thud(b, 0, 90, 0.12f, 0.9f);
        // Starts 0.03 s after the thud, so the impact is heard before the wobbling, falling tone.
        new Tone { Wave = Waveform.Square, Pitch = new Sweep(Key.Frequency(4), Key.Frequency(-1), 0.25f), Vibrato = 0.5f, VibratoRate = 18, Cutoff = Sweep.Fixed(2200), Shape = Envelope.Pluck(0.18f, 0.1f), Held = 0.25f, Gain = 0.35f }.Render(b, 0.03f);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer Death(int rate, bool heavy)
    {
        var b = Fx.Buffer(rate, 1.8f);
        // The flag changes just this thud, from 80 down to 60; the tune after it is the same for
        // both. The run starts at 0.12 s and its fourth note at 0.51 s, well inside the 1.8 s
        // buffer.
        Fx.Thud(b, 0, heavy ? 60 : 80, 0.2f, 1f, 0, 0.6f);
        // A sad little fall down the scale.
        Fx.Run(b, 0.12f, 0.13f, Instruments.Pluck, 0.5f, 4, 2, 0, -3);
        return Fx.Room(b, 0.5f);
    }

    private static StereoBuffer DeathCamera(int rate)
    {
        // Death has already applied the room, so the two layers added below stay dry and sound
        // close to the listener. They must also fit in the 1.8 s that Death allocated.
        var b = Death(rate, true);
        // A squashy splat against the lens.
        Fx.Hiss(b, 0, 0.12f, FilterMode.LowPass, 2500, 400, Envelope.Pluck(0.06f, 0.05f), 0.7f, 0, 3);
        Fx.Blip(b, 0.02f, 320, 0.08f, 0.4f, 0, Waveform.Sine, 90, 0.1f);
        return b;
    }

    private static StereoBuffer DeathFall(int rate)
    {
        var b = Fx.Buffer(rate, 2f);
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(7), Key.Frequency(-7), 0.9f), Vibrato = 0.3f, VibratoRate = 7, Cutoff = Sweep.Fixed(3000), Shape = new Envelope(0.02f, 0.6f, 0.4f, 0.25f), Held = 0.8f, Gain = 0.6f }.Render(b, 0);
        Fx.Whoosh(b, 0, 0.9f, 2000, 300, 0.35f);
        // Lands as the falling tone ends: its 0.8 s hold plus 0.25 s release comes to 1.05 s. Move
        // this start time if either of those changes.
        Fx.Thud(b, 1.05f, 60, 0.15f, 0.6f);
        return Fx.Room(b, 0.4f);
    }

    private static StereoBuffer DeathSplash(int rate)
    {
        var b = Fx.Buffer(rate, 2f);
        Fx.Blip(b, 0, 200, 0.05f, 0.6f, 0, Waveform.Sine, 700, 0.05f);
        Fx.Hiss(b, 0.01f, 0.5f, FilterMode.LowPass, 5000, 900, new Envelope(0.01f, 0.25f, 0.1f, 0.3f), 0.8f, 0, 17);
        for (var i = 0; i < 6; i++)
        {
            // Droplets falling back.
            var hz = Key.Frequency(7 + (i * 3 % 5));
            // The degrees come out as 7, 10, 8, 11, 9, 7, a scattered order that is the same in
            // each render. Drops start from 0.25 s to 0.7 s on alternating sides, and each one
            // chirps up from 0.7 of its pitch.
            Fx.Blip(b, 0.25f + 0.09f * i, hz * 0.7f, 0.03f, 0.25f, i % 2 == 0 ? -0.4f : 0.4f, Waveform.Sine, hz, 0.02f);
        }
        return Fx.Room(b, 0.4f);
    }

    private static StereoBuffer Startled(int rate)
    {
        var b = Fx.Buffer(rate, 0.8f);
        // Leaps from degree 4 to 11 in 0.06 s, less than half the hold, so most of the yelp sits
        // wobbling on the top note.
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(4), Key.Frequency(11), 0.06f), Vibrato = 0.4f, VibratoRate = 12, Shape = Envelope.Pluck(0.15f, 0.08f), Held = 0.15f, Cutoff = Sweep.Fixed(4000), Gain = 0.8f }.Render(b, 0);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer Worried(int rate)
    {
        var b = Fx.Buffer(rate, 1f);
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(9), Key.Frequency(5), 0.3f), Vibrato = 0.5f, VibratoRate = 9, Shape = new Envelope(0.02f, 0.2f, 0.5f, 0.1f), Held = 0.3f, Cutoff = Sweep.Fixed(3000), Gain = 0.7f }.Render(b, 0);
        // A second whimper one degree lower, shorter and quieter. It starts at 0.4 s, when the
        // first has finished its 0.3 s hold and 0.1 s release, so the two follow each other
        // without overlapping.
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(8), Key.Frequency(4), 0.25f), Vibrato = 0.5f, VibratoRate = 9, Shape = new Envelope(0.02f, 0.2f, 0.5f, 0.1f), Held = 0.25f, Cutoff = Sweep.Fixed(3000), Gain = 0.6f }.Render(b, 0.4f);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer ShieldUsed(int rate)
    {
        var b = Fx.Buffer(rate, 1.4f);
        Fx.Thud(b, 0, 110, 0.08f, 0.6f);
        // The two chimes share a start time and sit on opposite sides, so they ring as one wide
        // chord just behind the thud.
        Fx.Chime(b, 0.01f, 11, 0.6f, -0.2f);
        Fx.Chime(b, 0.01f, 16, 0.35f, 0.2f);
        Fx.Whoosh(b, 0.02f, 0.4f, 3500, 800, 0.3f);
        return Fx.Room(b, 0.5f);
    }

    private static StereoBuffer CaptureNew(int rate)
    {
        var b = Fx.Buffer(rate, 2.2f);
        // The fourth note starts at 0.27 s, so the run is complete before the chord and chime
        // enter together at 0.4 s. Changing the step means moving those two start times as well.
        Fx.Run(b, 0, 0.09f, Instruments.Bell, 0.7f, 0, 4, 7, 11);
        foreach (var degree in new[] { 7, 11, 14 })
        {
            Instruments.Pad(b, 0.4f, Key.Frequency(degree), 0.6f, 0.25f, 0);
        }
        Fx.Chime(b, 0.4f, 14, 0.7f);
        return Fx.Room(b, 0.6f, 0.5f);
    }
}
