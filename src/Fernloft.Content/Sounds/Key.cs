namespace Fernloft.Content.Sounds;

/// <summary>
/// The one key every sound is in: C major (and its relative, A minor). Notes are scale degrees, 0 being the
/// C at about 262 Hz, 7 the C above; negative degrees go down.
/// </summary>
public static class Key
{
    private static readonly int[] Steps = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The MIDI note number of a scale degree.</summary>
    public static int Midi(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return 60 + 12 * octave + Steps[degree - 7 * octave];
    }

    public static float Frequency(int degree) => MidiFrequency(Midi(degree));

    public static float MidiFrequency(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
