/*
 * Turns the material table into two impact sounds per material, one front and one side. All yields
 * the recipes, and Hit draws a sound when its recipe's function is called. Hit starts with a body
 * thud and a burst of noise for every surface, then adds ringing, splash or wobble where the
 * material's value is above zero, and ends with the room. A new row in Material.All therefore gets
 * both sounds without a change here, and its name becomes part of their paths.
 */
namespace Fernloft.Content.Sounds;

/// <summary>Hits against obstacles of each material: a full front bump, and a lighter glancing side hit.</summary>
public static class MaterialSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        foreach (var material in Material.All)
        {
            // The recipe functions run later, so each must hold the material of its own turn of
            // the loop.
            var m = material;
            yield return new SoundRecipe("Audio/Sfx/Material/" + m.Name + "Front", SoundKind.Effect, false, r => Hit(r, m, true));
            yield return new SoundRecipe("Audio/Sfx/Material/" + m.Name + "Side", SoundKind.Effect, false, r => Hit(r, m, false), -3);
        }
    }

    private static StereoBuffer Hit(int rate, Material m, bool front)
    {
        var b = Fx.Buffer(rate, 1.2f);
        var scale = front ? 1f : 0.6f;
        var pan = front ? 0 : -0.35f;
        // A side hit is higher and shorter: for Rock the body goes from 95 to 123.5 Hz and the
        // decay from 0.11 to 0.074 s.
        Fx.Thud(b, 0, m.BodyHz * (front ? 1 : 1.3f), m.Decay * scale + 0.02f, front ? 1 : 0.6f, pan, 0);
        // The noise length follows the body's decay, with 0.1 s as the neutral value: Rock at 0.09
        // gives 0.108 s in front and 0.198 s at the side.
        var noiseSeconds = (front ? 0.12f : 0.22f) * (m.Decay / 0.1f);
        // A side hit scrapes along; a front hit bursts.
        var shape = front ? Envelope.Pluck(noiseSeconds * 0.5f, 0.05f) : new Envelope(0.02f, noiseSeconds * 0.5f, 0.3f, 0.08f);
        Fx.Hiss(b, 0, noiseSeconds, FilterMode.BandPass, m.NoiseHz * 1.3f, m.NoiseHz * 0.7f, shape, m.Noise * scale * 1.4f, pan, 31);
        if (m.RingHz > 0)
        {
            new Tone { Pitch = Sweep.Fixed(m.RingHz), Shape = Envelope.Pluck(0.12f * scale, 0.08f), Held = 0.1f, Gain = 0.25f * scale, Pan = pan }.Render(b, 0.005f);
        }
        // Splash is an amount as well as a switch: Mud at 0.4 gets the same layers as Water at 1,
        // only quieter.
        if (m.Splash > 0)
        {
            Fx.Hiss(b, 0.02f, 0.35f * scale, FilterMode.LowPass, 6000, 1200, new Envelope(0.01f, 0.18f, 0.1f, 0.2f), m.Splash * 0.6f * scale, pan, 37);
            Fx.Blip(b, 0.05f, 500, 0.04f, 0.3f * m.Splash, pan, Waveform.Sine, 1100, 0.04f);
        }
        // Any value above zero turns on the same wobble, an octave's rise; its loudness comes from
        // the kind of hit alone.
        if (m.Wobble > 0)
        {
            new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(-7), Key.Frequency(0), 0.15f), Vibrato = 1.2f, VibratoRate = 16, Cutoff = Sweep.Fixed(2000), Shape = Envelope.Pluck(0.2f * scale, 0.1f), Held = 0.2f, Gain = 0.6f * scale, Pan = pan }.Render(b, 0.01f);
        }
        return Fx.Room(b, 0.25f);
    }
}
