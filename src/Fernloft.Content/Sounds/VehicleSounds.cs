/*
 * Lists the vehicle sounds as recipes that pair an asset path and settings with a delegate taking
 * the sample rate. The motor, start, spring and crash builders place short voices at set times in
 * a buffer, while the lane change and slide borrow RunnerSounds.Swish. Idle and running share
 * Motor and differ in putt rate and pitch.
 */
namespace Fernloft.Content.Sounds;

/// <summary>Pet vehicles: a putt-putt motor idling and running, its start, and its moves.</summary>
public static class VehicleSounds
{
    private const string Root = "Audio/Sfx/Vehicle/";

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe(Root + "IdleLoop", SoundKind.Effect, true, r => Motor(r, 6, Key.Frequency(-14)), -2);
        yield return new SoundRecipe(Root + "Start", SoundKind.Effect, false, Start);
        yield return new SoundRecipe(Root + "RunningLoop", SoundKind.Effect, true, r => Motor(r, 12, Key.Frequency(-10)));
        yield return new SoundRecipe(Root + "LaneChange", SoundKind.Effect, false, r => RunnerSounds.Swish(r, 0.2f, 700, 2400, 0.9f), -4);
        yield return new SoundRecipe(Root + "Jump", SoundKind.Effect, false, r => Spring(r), -2);
        yield return new SoundRecipe(Root + "Crash", SoundKind.Effect, false, Crash);
        yield return new SoundRecipe(Root + "Slide", SoundKind.Effect, false, r => RunnerSounds.Swish(r, 0.35f, 2200, 500, 0.8f), -4);
    }

    /// <summary>Soft putts, <paramref name="perSecond"/> of them, over a low tone; whole putts fit the 2 s loop.</summary>
    private static StereoBuffer Motor(int rate, int perSecond, float hz) => Fx.Events(rate, 2f, b =>
    {
        // At 6 per second this gives 12 putts, the last at 1.83 s, so the gap across the loop
        // point equals the others.
        var count = perSecond * 2;
        for (var i = 0; i < count; i++)
        {
            var at = (float)i / perSecond;
            new Tone { Wave = Waveform.Saw, Pitch = new Sweep(hz * 1.4f, hz, 0.04f), Cutoff = Sweep.Fixed(hz * 6), Shape = Envelope.Pluck(0.05f, 0.04f), Held = 0.05f, Gain = i % 2 == 0 ? 0.8f : 0.6f }.Render(b, at);
        }
    }, 0.5f);

    private static StereoBuffer Start(int rate)
    {
        var b = Fx.Buffer(rate, 1.6f);
        // Start times follow 0.6 * (1 - 0.85^i): the first gap is 0.09 s, later gaps shrink by 15%
        // a step, and the twelfth putt falls at about 0.5 s.
        for (var i = 0; i < 12; i++)
        {
            // The putts speed up as the motor catches.
            var at = 0.5f * (1 - MathF.Pow(0.85f, i)) / 0.15f * 0.18f;
            // Pitch climbs by 5% of the base per putt, reaching 1.55 times it on the last.
            var hz = Key.Frequency(-14) * (1 + i * 0.05f);
            new Tone { Wave = Waveform.Saw, Pitch = new Sweep(hz * 1.4f, hz, 0.04f), Cutoff = Sweep.Fixed(hz * 6), Shape = Envelope.Pluck(0.05f, 0.04f), Held = 0.05f, Gain = 0.8f }.Render(b, at);
        }
        Fx.Blip(b, 0.9f, Key.Frequency(7), 0.12f, 0.35f, 0, Waveform.Triangle);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer Spring(int rate)
    {
        var b = Fx.Buffer(rate, 0.8f);
        // Glide and hold both last 0.2 s, so the pitch reaches its top just as the release begins.
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(-7), Key.Frequency(4), 0.2f), Vibrato = 0.8f, VibratoRate = 12, Cutoff = Sweep.Fixed(3000), Shape = Envelope.Pluck(0.18f, 0.1f), Held = 0.2f, Gain = 0.8f }.Render(b, 0);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer Crash(int rate)
    {
        var b = Fx.Buffer(rate, 1.3f);
        Fx.Thud(b, 0, 80, 0.15f, 1f, 0, 0.7f, 1200);
        // The fixed seed keeps the rattle the same between renders. Pitch is drawn before pan, so
        // adding or reordering draws changes the later hits.
        var noise = new Noise(71);
        for (var i = 0; i < 5; i++)
        {
            // Loose bits rattling.
            Fx.Blip(b, 0.08f + i * 0.07f, noise.Range(600, 1400), 0.03f, 0.25f, noise.Range(-0.5f, 0.5f), Waveform.Triangle);
        }
        return Fx.Room(b, 0.4f);
    }
}
