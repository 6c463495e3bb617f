namespace Fernloft.Content.Sounds;

/// <summary>
/// The game's music, all in C major or its relative A minor: the scene loops, two gameplay tracks of over a
/// minute, and the short pounce cues. Every song has melody, bass and drums, in sections.
/// </summary>
public static partial class MusicSounds
{
    private const string Root = "Audio/Music/";

    // Chord tones as scale degrees, for pads: C, Dm, Em, F, G, Am.
    private const string I = "0+2+4 . . . . . . . . . . . . . . .";
    private const string Ii = "1+3+5 . . . . . . . . . . . . . . .";
    private const string IV = "3+5+7 . . . . . . . . . . . . . . .";
    private const string V = "4+6+8 . . . . . . . . . . . . . . .";
    private const string Vi = "5+7+9 . . . . . . . . . . . . . . .";

    private const string FourKick = "X - - - x - - - X - - - x - - -";
    private const string Backbeat = "- - - - x - - - - - - - x - - -";
    private const string Eighths = "o - x - o - x - o - x - o - x -";
    private const string Sixteenths = "o o x o o o x o o o x o o o x o";

    public static IEnumerable<SoundRecipe> All()
    {
        yield return Music("MainMenu", MainMenu);
        yield return Music("Daycare", Daycare);
        yield return Music("Results", Results, -1);
        yield return Music("Gameplay1", MeadowDash);
        yield return Music("Gameplay2", LanternChase);
        yield return new SoundRecipe(Root + "Pounce1", SoundKind.Music, false, r => Pounce(1).Render(r, false), 2);
        yield return new SoundRecipe(Root + "Pounce2", SoundKind.Music, false, r => Pounce(2).Render(r, false), 2);
    }

    private static SoundRecipe Music(string name, Func<Song> song, float level = 0) =>
        new(Root + name, SoundKind.Music, true, r => song().Render(r, true), level);

    /// <summary>Joins bar patterns into one line.</summary>
    private static string Bars(params string[] bars) => string.Join(" | ", bars);

    /// <summary>A bass line that plays each chord's root on a push rhythm.</summary>
    private static string RootBass(params int[] roots)
    {
        var bars = new string[roots.Length];
        for (var i = 0; i < roots.Length; i++)
        {
            var r = roots[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            var up = (roots[i] + 7).ToString(System.Globalization.CultureInfo.InvariantCulture);
            bars[i] = $"{r} . - {r} - - {r} - {r} . - {r} - - {up} -";
        }
        return Bars(bars);
    }

    /// <summary>Eighth-note arpeggios over each chord root.</summary>
    private static string Arpeggio(params int[] roots)
    {
        var bars = new string[roots.Length];
        for (var i = 0; i < roots.Length; i++)
        {
            var a = roots[i];
            bars[i] = string.Join(' ', Tokens(a, a + 2, a + 4, a + 7, a + 4, a + 2, a + 4, a + 7));
        }
        return Bars(bars);
    }

    private static IEnumerable<string> Tokens(params int[] degrees)
    {
        foreach (var degree in degrees)
        {
            yield return degree.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return "-";
        }
    }
}
