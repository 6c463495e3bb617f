/*
 * Composes the music outside the run: menu, daycare, results and the short pounce cue. Each method
 * returns a Song made in the same order, with tracks first, then patterns, sections and the
 * arrangement, and leaves rendering to the caller. The three longer pieces are built from four-bar
 * sections whose harmony is the same in each, so only the tune and the backing change between
 * them. Pounce is the exception: two bars, with a lead chosen by its argument. Nothing in the
 * songs themselves says whether they loop.
 */
namespace Fernloft.Content.Sounds;

public static partial class MusicSounds
{
    /// <summary>The main menu: a warm, unhurried bell tune, 16 bars at 100.</summary>
    public static Song MainMenu()
    {
        var song = new Song(100) { Room = new Reverb(0.6f, 1f), Swing = 0.1f };
        var bell = song.Track("bell", Instruments.Bell, 0.5f, 0.1f, 0, 0.45f);
        var pad = song.Track("pad", Instruments.Pad, 0.25f, 0, 0, 0.5f);
        var bass = song.Track("bass", Instruments.Bass, 0.6f, 0, -14, 0.05f);
        var kick = song.Track("kick", Instruments.Kick, 0.7f);
        var shaker = song.Track("shaker", Instruments.Shaker, 0.3f, 0.3f);
        var snare = song.Track("snare", Instruments.Snare, 0.3f, 0, 0, 0.4f);

        // The bass bars below start on these chords' roots, 0, 5, 3 and 4, so the two lists must
        // change together.
        var chords = Bars(I, Vi, IV, V);
        var bassLine = Bars("0 . . - - - 0 - 7 . . - 4 - - -", "5 . . - - - 5 - 12 . . - 9 - - -", "3 . . - - - 3 - 10 . . - 7 - - -", "4 . . - - - 4 - 11 . . - 6 - - -");
        var tune = Bars(
            "7 . . 9 11 . . 9 7 . . . 4 . . .",
            "9 . . 11 12 . . 11 9 . . . 7 . . .",
            "10 . . 9 7 . . 5 7 . . 9 10 . . .",
            "11 . . . 9 . . . 8 . 6 . 4 . . .");
        // Shares its chords with the tune but starts higher, on 14 rather than 7, and ends on a
        // long 11 over V, which leads back to I.
        var lift = Bars(
            "14 . . 12 11 . . 9 11 . . . 7 . . .",
            "12 . . 11 9 . . 7 9 . . . 12 . . .",
            "10 . . 12 14 . . 12 10 . . 9 7 . . .",
            "8 . . 9 11 . . 8 11 . . . . . . .");
        var beat = "x - - - - - - - x - x - - - - -";

        song.Section("a", 4).Play(bell, tune).Play(pad, chords).Play(bass, bassLine).Play(shaker, Eighths).Play(kick, beat);
        // Keeps the backing of the first section and adds a snare and a busier shaker under the
        // higher melody.
        song.Section("b", 4).Play(bell, lift).Play(pad, chords).Play(bass, bassLine).Play(shaker, Sixteenths).Play(kick, beat).Play(snare, Backbeat);
        // Two four-bar sections played twice make the 16 bars, about 38 seconds at 100 beats a
        // minute.
        song.Arrange("a", "b", "a", "b");
        return song;
    }

    /// <summary>The daycare: a bouncy, swung marimba tune, 16 bars at 112.</summary>
    public static Song Daycare()
    {
        var song = new Song(112) { Room = new Reverb(0.4f, 1f), Swing = 0.33f };
        var mallet = song.Track("mallet", Instruments.Marimba, 0.7f, -0.1f, 0, 0.25f);
        var pluck = song.Track("pluck", Instruments.Pluck, 0.3f, 0.35f, 7, 0.3f);
        var bass = song.Track("bass", Instruments.Bass, 0.65f, 0, -14, 0.05f);
        var kick = song.Track("kick", Instruments.Kick, 0.7f);
        var snare = song.Track("snare", Instruments.Snare, 0.4f, 0, 0, 0.3f);
        var hat = song.Track("hat", Instruments.Hat, 0.3f, 0.2f);

        // With no pad in this song, the bass carries the harmony: I, IV, V, I, on roots 0, 3, 4
        // and 0. The arpeggio in the second section is given the same roots.
        var bounce = Bars("0 - 7 - 4 - 7 - 0 - 7 - 4 - 7 -", "3 - 10 - 7 - 10 - 3 - 10 - 7 - 10 -", "4 - 11 - 8 - 11 - 4 - 11 - 8 - 11 -", "0 - 7 - 4 - 7 - 0 - 4 - 7 - 0 -");
        var tune = Bars(
            "7 - 7 9 11 - 9 - 7 - 4 - 7 - - -",
            "10 - 10 12 14 - 12 - 10 - 9 - 7 - - -",
            "11 - 11 9 8 - 9 - 11 - 12 - 11 - - -",
            "9 - 11 - 9 - 7 - 4 - 6 - 7 - - -");
        var second = Bars(
            "14 - 12 - 11 - 12 - 14 - 11 - 9 - - -",
            "12 - 10 - 9 - 10 - 12 - 10 - 7 - - -",
            "11 - 12 - 14 - 12 - 11 - 8 - 6 - - -",
            "4 - 6 - 8 - 9 - 11 - 9 - 7 - - -");
        song.Section("a", 4).Play(mallet, tune).Play(bass, bounce).Play(kick, "X - - - x - - - X - - - x - - -").Play(hat, Eighths);
        // The plucked arpeggio sits an octave above its written degrees and to one side, clear of
        // the mallet tune.
        song.Section("b", 4).Play(mallet, second).Play(pluck, Arpeggio(0, 3, 4, 0)).Play(bass, bounce).Play(kick, FourKick).Play(snare, Backbeat).Play(hat, Eighths);
        song.Arrange("a", "b", "a", "b");
        return song;
    }

    /// <summary>Results and pause: a slow, settled loop of pads and bells, 8 bars at 84.</summary>
    public static Song Results()
    {
        var song = new Song(84) { Room = new Reverb(0.7f, 1f) };
        var bell = song.Track("bell", Instruments.Bell, 0.45f, 0.2f, 0, 0.6f);
        var pad = song.Track("pad", Instruments.Pad, 0.35f, 0, 0, 0.6f);
        var bass = song.Track("bass", Instruments.Bass, 0.55f, 0, -14, 0.1f);
        var kick = song.Track("kick", Instruments.Kick, 0.5f);
        var hat = song.Track("hat", Instruments.Hat, 0.16f, 0.2f);

        var chords = Bars(IV, I, Ii, V);
        // The bass is one string with its bars split by |, where the bell uses Bars; both have
        // four bars, one for each chord.
        song.Section("a", 4).Play(pad, chords)
            .Play(bass, "3 . . . . . . . 3 . . . 7 . . . | 0 . . . . . . . 0 . . . 4 . . . | 1 . . . . . . . 1 . . . 5 . . . | 4 . . . . . . . 4 . . . 6 . . .")
            .Play(bell, Bars("12 . . . 10 . . . 9 . . . 7 . . .", "11 . . . 9 . . . 7 . . . . . . .", "8 . . . 10 . . . 12 . . . 10 . . .", "11 . . . . . . . 8 . . . . . . ."))
            .Play(kick, "x - - - - - - - x - - - - - - -").Play(hat, "- - o - - - o - - - o - - - o -");
        // Only the bell line differs from the first section. A change to the bass, kick or hat has
        // to be made in both to keep them alike.
        song.Section("b", 4).Play(pad, chords)
            .Play(bass, "3 . . . . . . . 3 . . . 7 . . . | 0 . . . . . . . 0 . . . 4 . . . | 1 . . . . . . . 1 . . . 5 . . . | 4 . . . . . . . 4 . . . 6 . . .")
            .Play(bell, Bars("14 . . . 12 . . . 10 . . . 12 . . .", "11 . . . 9 . . . 11 . . . 14 . . .", "12 . . . 10 . . . 8 . . . 10 . . .", "11 . . . 9 . . . 8 . . . 6 . . ."))
            .Play(kick, "x - - - - - - - x - - - - - - -").Play(hat, "- - o - - - o - - - o - - - o -");
        song.Arrange("a", "b");
        return song;
    }

    /// <summary>The pounce cue: a short fanfare with a drum roll, two variants, not looping.</summary>
    public static Song Pounce(int variant)
    {
        var song = new Song(150) { Room = new Reverb(0.5f, 1f) };
        // Variant 1 gets the lead voice; any other number gets the pluck. The fanfare below tests
        // the same condition, so voice and tune stay paired.
        var lead = song.Track("lead", variant == 1 ? Instruments.Lead : Instruments.Pluck, 0.6f, 0, 0, 0.35f);
        var bell = song.Track("bell", Instruments.Bell, 0.3f, 0.3f, 7, 0.5f);
        var bass = song.Track("bass", Instruments.Bass, 0.7f, 0, -14, 0.05f);
        var kick = song.Track("kick", Instruments.Kick, 0.85f);
        var snare = song.Track("snare", Instruments.Snare, 0.5f, 0, 0, 0.3f);
        // Both fanfares are two bars long and end on a long 14, the key note, which fits the
        // degree 0 held by the bell and bass in the second bar.
        var fanfare = variant == 1
            ? Bars("4 - 4 - 7 - - - 4 - 7 - 11 . . -", "12 - 11 - 9 - 11 - 14 . . . . . . -")
            : Bars("7 - 9 - 11 - 7 - 9 - 11 - 12 . . -", "11 - 12 - 14 - 16 - 14 . . . . . . -");
        // The first bar drives and the second lands: the snare closes bar one with a fill, then
        // falls silent while the kick strikes once. At 150 beats a minute the two bars last 3.2
        // seconds, before any ringing out.
        song.Section("cue", 2).Play(lead, fanfare).Play(bell, Bars("0 - 4 - 7 - 4 - 0 - 4 - 7 - 4 -", "0 . . . . . . . - - - - - - - -"))
            .Play(bass, Bars("0 - - 0 - - 4 - 0 - - 0 - - 4 -", "0 . . . . . . . - - - - - - - -"))
            .Play(kick, Bars("X - - - x - - - X - - - x - x -", "X - - - - - - - - - - - - - - -"))
            .Play(snare, Bars("- - - - x - - - - - - - x - x x", "- - - - - - - - - - - - - - - -"));
        song.Arrange("cue");
        return song;
    }
}
