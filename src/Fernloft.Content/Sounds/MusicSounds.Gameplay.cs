/*
 * Composes the two gameplay tracks as Song objects; no audio is rendered here. Each method creates
 * the song with its tempo and room, adds a track per instrument, writes the patterns, lays them
 * into named sections and finally arranges those sections in playing order. Melodies are written
 * as scale degrees, sixteen steps to a bar. The chords, bass, arpeggio and tunes of a section are
 * separate patterns that line up bar by bar, so a change of harmony has to be made in all of them.
 */
namespace Fernloft.Content.Sounds;

public static partial class MusicSounds
{
    /// <summary>The first gameplay track: a bright, driving meadow tune, 32 bars at 128 beats a minute.</summary>
    public static Song MeadowDash()
    {
        var song = new Song(128) { Room = new Reverb(0.45f, 1f) };
        var lead = song.Track("lead", Instruments.Lead, 0.5f, 0.1f, 0, 0.3f);
        // The fifth argument shifts the written degrees: 7 puts the arpeggio an octave up, and -14
        // puts the bass two octaves down.
        var arp = song.Track("arp", Instruments.Marimba, 0.3f, -0.35f, 7, 0.25f);
        var pad = song.Track("pad", Instruments.Pad, 0.22f, 0, 0, 0.4f);
        var bass = song.Track("bass", Instruments.Bass, 0.7f, 0, -14, 0.05f);
        var kick = song.Track("kick", Instruments.Kick, 0.9f, 0, 0, 0);
        var snare = song.Track("snare", Instruments.Snare, 0.5f, 0.05f, 0, 0.2f);
        var hat = song.Track("hat", Instruments.Hat, 0.35f, 0.25f, 0, 0.05f);
        var clap = song.Track("clap", Instruments.Clap, 0.3f, -0.1f, 0, 0.3f);

        var chords = Bars(I, V, Vi, IV);
        var roots = RootBass(0, 4, 5, 3);
        // Each bar leans on its chord: the second uses only 8, 6, 4 and 11, which are D, B and G,
        // the notes of V.
        var verse = Bars(
            "7 - 9 - 11 - 9 - 7 - 4 - 7 . . -",
            "8 - 6 - 4 - 6 - 8 - 11 - 8 . . -",
            "9 - 7 - 5 - 7 - 9 - 12 - 11 - 9 -",
            "10 - 9 - 7 - 5 - 7 . . . - - - -");
        var chorus = Bars(
            "11! 11 - 11 - 9 - 11 - 12 - 11 - 9 - 7",
            "8! 8 - 8 - 6 - 8 - 9 - 8 - 6 - 4",
            "9! 9 - 9 - 11 - 12 - 14 - 12 - 11 - 9",
            "10 - 12 - 11 - 9 - 11 . . . . . - -");

        // The kick is silent for three bars and enters in the fourth, with a fill that leads into
        // the verse.
        song.Section("intro", 4).Play(pad, chords).Play(hat, Eighths).Play(arp, Arpeggio(0, 4, 5, 3))
            .Play(kick, Bars("- - - - - - - - - - - - - - - -", "- - - - - - - - - - - - - - - -", "- - - - - - - - - - - - - - - -", "X - - - x - - - X - x - X x X x"));
        song.Section("verse", 8).Play(lead, verse).Play(bass, roots).Play(pad, chords)
            .Play(kick, FourKick).Play(snare, Backbeat).Play(hat, Eighths);
        // The verse's backing stays; the arpeggio and clap join and the hat doubles its pace, so
        // the lift comes from density.
        song.Section("chorus", 8).Play(lead, chorus).Play(arp, Arpeggio(0, 4, 5, 3)).Play(bass, roots).Play(pad, chords)
            .Play(kick, FourKick).Play(snare, Backbeat).Play(clap, Backbeat).Play(hat, Sixteenths);
        song.Section("break", 4).Play(arp, Arpeggio(5, 3, 0, 4)).Play(pad, Bars(Vi, IV, I, V))
            .Play(bass, Bars("5 . . . . . . . . . . . . . . .", "3 . . . . . . . . . . . . . . .", "0 . . . . . . . . . . . . . . .", "4 . . . . . . . 4 - 4 - 4 - 4 -"))
            .Play(kick, "x - - - - - - - x - - - - - - -").Play(hat, Eighths);
        song.Section("reprise", 8).Play(lead, verse).Play(arp, Arpeggio(0, 4, 5, 3)).Play(bass, roots).Play(pad, chords)
            .Play(kick, FourKick).Play(snare, Backbeat).Play(hat, Sixteenths);
        // The names must match the sections above. Their lengths add up to 4 + 8 + 8 + 4 + 8 = 32
        // bars, one minute at this tempo.
        song.Arrange("intro", "verse", "chorus", "break", "reprise");
        return song;
    }

    /// <summary>The second gameplay track: a quicker, minor-key chase through the marsh, 36 bars at 140.</summary>
    public static Song LanternChase()
    {
        var song = new Song(140) { Room = new Reverb(0.55f, 1f), Swing = 0.12f };
        var lead = song.Track("lead", Instruments.Pluck, 0.55f, -0.1f, 0, 0.3f);
        var bell = song.Track("bell", Instruments.Bell, 0.25f, 0.35f, 7, 0.5f);
        var pad = song.Track("pad", Instruments.Pad, 0.2f, 0, -7, 0.4f);
        var bass = song.Track("bass", Instruments.Bass, 0.75f, 0, -14, 0.05f);
        var kick = song.Track("kick", Instruments.Kick, 0.9f, 0, 0, 0);
        var snare = song.Track("snare", Instruments.Snare, 0.5f, 0, 0, 0.25f);
        var hat = song.Track("hat", Instruments.Hat, 0.3f, -0.25f, 0, 0.05f);
        var shaker = song.Track("shaker", Instruments.Shaker, 0.25f, 0.3f, 0, 0.1f);
        var open = song.Track("open", Instruments.OpenHat, 0.25f, 0.2f, 0, 0.1f);

        var chords = Bars(Vi, IV, I, V);
        // Each bar jumps between its chord's root and the octave above, as 5 and 12. The last bar
        // ends on 6 and 8, the other notes of V.
        var bassLine = Bars(
            "5 - 5 12 - 5 - 5 5 - 5 12 - 5 12 -",
            "3 - 3 10 - 3 - 3 3 - 3 10 - 3 10 -",
            "0 - 0 7 - 0 - 0 0 - 0 7 - 0 7 -",
            "4 - 4 11 - 4 - 4 4 - 4 11 - 6 8 -");
        var theme = Bars(
            "12 - 11 12 - 9 - 7 - 9 - 11 12 - - -",
            "10 - 9 10 - 7 - 5 - 7 - 9 10 - - -",
            "9 - 7 9 - 11 - 12 - 11 - 9 7 - - -",
            "8 - 9 11 - 8 - 6 4 - 6 - 8 . . -");
        // Written over the same four chords as the theme, which lets the finale play both at once.
        var answer = Bars(
            "14 - 12 - 14 - 16 - 14 - 12 - 11 . . -",
            "12 - 10 - 12 - 14 - 12 - 10 - 9 . . -",
            "11 - 9 - 11 - 12 - 14 - 12 - 11 - 9 -",
            "11 . . . 8 . . . 11 - 12 - 11 . . -");
        // Kicks on all four beats, plus steps 8 and 15 that push into the beats after them.
        var drive = "X - - - x - - x X - - - x - x -";
        // Strikes steps 3, 7, 11 and 15, halfway between the beats, where the drive pattern is
        // silent except at step 15.
        var offbeat = "- - x - - - x - - - x - - - x -";

        song.Section("intro", 4).Play(pad, chords).Play(shaker, Sixteenths).Play(bell, Arpeggio(5, 3, 0, 4));
        song.Section("theme", 8).Play(lead, theme).Play(bass, bassLine).Play(pad, chords)
            .Play(kick, drive).Play(snare, Backbeat).Play(hat, Eighths).Play(shaker, Sixteenths);
        song.Section("answer", 8).Play(lead, answer).Play(bell, Arpeggio(5, 3, 0, 4)).Play(bass, bassLine).Play(pad, chords)
            .Play(kick, drive).Play(snare, Backbeat).Play(open, offbeat).Play(hat, Sixteenths);
        // The bridge leaves the usual chords for ii, IV and two bars of V. In the last bar the
        // bass goes from every second step to every step, which builds into the finale.
        song.Section("bridge", 4).Play(bell, Bars("5 - 7 - 9 - 12 - 9 - 7 - 5 - - -", "3 - 5 - 7 - 10 - 7 - 5 - 3 - - -", "4 - 6 - 8 - 11 - 8 - 6 - 4 - - -", "4 - 6 - 8 - 11 - 13 - 11 - 8 - 6 -"))
            .Play(pad, Bars(Ii, IV, V, V)).Play(bass, "1 . . . . . . . 1 - 1 - 1 - - - | 3 . . . . . . . 3 - 3 - 3 - - - | 4 . . . . . . . 4 - 4 - 4 - - - | 4 - 4 - 4 - 4 - 4 4 4 4 4 4 4 4")
            .Play(kick, "x - - - - - - - x - - - - - - -").Play(shaker, Sixteenths);
        // The lead has the theme while the bell plays the answer an octave above its written
        // degrees. At 12 bars, the four-bar patterns come round three times.
        song.Section("finale", 12).Play(lead, theme).Play(bell, answer).Play(bass, bassLine).Play(pad, chords)
            .Play(kick, drive).Play(snare, Backbeat).Play(hat, Sixteenths).Play(open, offbeat);
        song.Arrange("intro", "theme", "answer", "bridge", "finale");
        return song;
    }
}
