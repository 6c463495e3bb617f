/*
 * Lists the interface sounds as recipes, each pairing a path and a level with a function that
 * draws the sound at a given sample rate. All yields them through Ui, which sets what they share,
 * and the drawing happens only when a recipe's function is called. Pitches are scale degrees from
 * Key, so the sounds agree with the music. InterfaceSoundKit asks for several of these by full
 * path, so a name changed here must change there too.
 */
namespace Fernloft.Content.Sounds;

/// <summary>Sounds of the windows and buttons: clicks, toggles, opening and closing, chests, ticks and rewards.</summary>
public static class InterfaceSounds
{
    private const string Root = "Audio/UI/";

    public static IEnumerable<SoundRecipe> All()
    {
        yield return Ui("Click", r => RunnerSounds.Pop(r, 11), -2);
        yield return Ui("Toggle", r => Two(r, 7, 11, 0.05f), -3);
        yield return Ui("WindowOpen", r => Slide(r, 4, 11));
        yield return Ui("WindowClose", r => Slide(r, 11, 4), -1);
        yield return Ui("GemTick", r => Tick(r, 14, false), -4);
        yield return Ui("GemTickFinal", r => Tick(r, 14, true));
        yield return Ui("GemTickBonus", r => Tick(r, 16, false), -3);
        yield return Ui("GemTickBonusFinal", r => Tick(r, 16, true), 1);
        yield return Ui("RowEntry", r => Two(r, 9, 11, 0.04f), -3);
        yield return Ui("ChestStandard", r => Chest(r, false));
        yield return Ui("ChestPremium", r => Chest(r, true), 1);
        yield return Ui("HighScore", r => Fx.Room(RunnerSounds.Arp(r, 0.1f, Instruments.Bell, 0, 4, 7, 9, 11, 14), 0.6f));
        yield return Ui("PurchaseSuccess", r => Fx.Room(RunnerSounds.Arp(r, 0.07f, Instruments.Bell, 7, 11, 14)));
        yield return Ui("Upgrade", r => Fx.Room(RunnerSounds.Arp(r, 0.06f, Instruments.Marimba, 4, 7, 9, 11)));
        yield return Ui("PetFullyUpgraded", r => Fx.Room(RunnerSounds.Arp(r, 0.08f, Instruments.Bell, 7, 9, 11, 14, 16), 0.6f), 1);
    }

    /// <summary>
    /// The level is an offset from the loudness of the interface kind: Mastering aims that kind at
    /// -19 dBFS, so an offset of -4 aims at -23.
    /// </summary>
    private static SoundRecipe Ui(string name, Func<int, StereoBuffer> render, float level = 0) =>
        new(Root + name, SoundKind.Interface, false, render, level);

    /// <summary>
    /// The gap counts from the start of the first blip, not its end. Degrees 7 and 11 give about
    /// 523 and 784 Hz.
    /// </summary>
    private static StereoBuffer Two(int rate, int first, int second, float gap)
    {
        var b = Fx.Buffer(rate, 0.5f);
        Fx.Blip(b, 0, Key.Frequency(first), 0.03f, 0.6f);
        Fx.Blip(b, gap, Key.Frequency(second), 0.05f, 0.6f);
        return Fx.Room(b, 0.2f);
    }

    private static StereoBuffer Slide(int rate, int from, int to)
    {
        var b = Fx.Buffer(rate, 0.7f);
        new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(Key.Frequency(from), Key.Frequency(to), 0.12f), Cutoff = Sweep.Fixed(3500), Shape = Envelope.Pluck(0.1f, 0.06f), Held = 0.14f, Gain = 0.6f }.Render(b, 0);
        // The noise moves the same way as the pitch: opening goes from degree 4 to 11, an octave
        // up, so the whoosh rises from 800 to 3000; closing reverses both.
        Fx.Whoosh(b, 0, 0.18f, from < to ? 800 : 3000, from < to ? 3000 : 800, 0.25f);
        return Fx.Room(b, 0.3f);
    }

    private static StereoBuffer Tick(int rate, int degree, bool final)
    {
        // The final tick needs the longer buffer because its chimes ring on after the marimba.
        var b = Fx.Buffer(rate, final ? 1.4f : 0.35f);
        Instruments.Marimba(b, 0, Key.Frequency(degree), 0.05f, 0.7f, 0);
        if (final)
        {
            // The chimes sit an octave and three degrees under the tick: 14 gives 7 and 11, 16
            // gives 9 and 13.
            Fx.Chime(b, 0.06f, degree - 7, 0.5f, -0.2f);
            Fx.Chime(b, 0.06f, degree - 3, 0.4f, 0.2f);
        }
        return Fx.Room(b, final ? 0.5f : 0.15f);
    }

    private static StereoBuffer Chest(int rate, bool premium)
    {
        var b = Fx.Buffer(rate, 2f);
        Fx.Thud(b, 0, 120, 0.07f, 0.6f, 0, 0.5f, 1500);
        Fx.Hiss(b, 0.05f, 0.3f, FilterMode.HighPass, 3000, 7000, new Envelope(0.1f, 0.1f, 0.3f, 0.2f), 0.15f);
        // Both runs use only notes of the C major chord; the premium one starts lower, at degree
        // 0, and climbs two degrees higher, to 16.
        int[] run = premium ? [0, 4, 7, 11, 14, 16] : [4, 7, 11, 14];
        Fx.Run(b, 0.15f, 0.07f, Instruments.Bell, 0.6f, run);
        return Fx.Room(b, 0.6f, 0.5f);
    }
}
