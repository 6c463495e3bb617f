/*
 * Tests the building blocks that sounds are made from: pattern text, the key, oscillators,
 * envelopes, sample buffers and songs. Each test creates its own objects and compares them with
 * fixed numbers or limits, so none depends on another or on the rendered catalogue. Small buffers
 * and low sample rates keep the frame numbers easy to follow.
 */
using Fernloft.Content.Sounds;

namespace Fernloft.Content.Tests.Sounds;

public class KitTests
{
    /// <summary>
    /// Expected notes read step:degrees x length @ velocity. In "0 . . - 4" the two dots hold the
    /// first note to length 3, the dash rests, and 4 falls on step 4. In the second row the bar
    /// line takes no step, "!" and "X" raise the velocity to 1, and "?" and "o" lower it to 0.5.
    /// </summary>
    [Theory]
    [InlineData("0 . . - 4", 5, "0:0x3@0.8 4:4x1@0.8")]
    [InlineData("0+2+4! - | x X o 9?", 6, "0:0,2,4x1@1 2:0x1@0.8 3:0x1@1 4:0x1@0.5 5:9x1@0.5")]
    [InlineData("-3 . - . 7", 5, "0:-3x2@0.8 4:7x1@0.8")]
    public void A_pattern_reads_notes_holds_chords_and_accents(string text, int steps, string expected)
    {
        var pattern = Pattern.Parse(text);
        var notes = new List<string>();
        foreach (var n in pattern.Notes)
        {
            notes.Add(FormattableString.Invariant($"{n.Step}:{string.Join(',', n.Degrees)}x{n.Length}@{n.Velocity}"));
        }
        Assert.Equal((steps, expected), (pattern.Steps, string.Join(' ', notes)));
    }

    [Theory]
    [InlineData(". 0")]
    [InlineData("0 q 2")]
    [InlineData("")]
    public void A_bad_pattern_fails_the_build(string text) => Assert.Throws<FormatException>(() => Pattern.Parse(text));

    /// <summary>
    /// Degrees count along the seven-note scale from middle C, so 7 is an octave: 5 is the A at 440
    /// Hz, -2 the A below, -14 two octaves down, and 11 (7 + 4) the G in the octave above.
    /// </summary>
    [Theory]
    [InlineData(0, 261.63f)]
    [InlineData(5, 440f)]
    [InlineData(-2, 220f)]
    [InlineData(-14, 65.41f)]
    [InlineData(11, 783.99f)]
    public void Degrees_are_notes_of_c_major(int degree, float hz) => Assert.Equal(hz, Key.Frequency(degree), 0.05f);

    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    public void A_high_note_keeps_its_energy_on_its_harmonics_and_has_no_offset(Waveform wave)
    {
        // 2,756.25 Hz at 22.05 kHz: harmonics land on exact bins, so anything between them is aliasing.
        const int rate = 22_050;
        const int n = 8192;
        var osc = new Oscillator(wave);
        var block = new float[n];
        var sum = 0.0;
        for (var i = 0; i < n; i++)
        {
            block[i] = osc.Next(rate / 8.0, rate);
            sum += block[i];
        }
        var power = new double[n / 2 + 1];
        Fft.Power(block, power);
        double onHarmonics = 0, elsewhere = 0;
        for (var k = 1; k < power.Length; k++)
        {
            // The note is an eighth of the sample rate, so its harmonics fall on multiples of bin
            // 8192 / 8 = 1024. Two bins on each side count with them: 1022 to 1026 are near, 1027
            // is elsewhere. Bin 0, the offset, is skipped here and checked through the mean.
            var near = k % (n / 8) is <= 2 or >= n / 8 - 2;
            if (near)
            {
                onHarmonics += power[k];
            }
            else
            {
                elsewhere += power[k];
            }
        }
        Assert.True(elsewhere / onHarmonics < 0.01, $"aliasing {elsewhere / onHarmonics:P2}");
        Assert.True(Math.Abs(sum / n) < 0.02, $"offset {sum / n}");
    }

    [Fact]
    public void An_envelope_starts_and_ends_at_silence_without_a_jump()
    {
        var shapes = new[] { Envelope.Pluck(0.05f, 0f), new Envelope(0, 0, 1, 0), new Envelope(0.2f, 0.1f, 0.5f, 0.3f) };
        foreach (var shape in shapes)
        {
            var last = 0f;
            var steepest = 0f;
            // Steps at 48 kHz to 0.01 s past the end, so the last level read must be silence.
            // Since last starts at 0, a jump on the very first sample counts as well.
            for (var t = 0f; t < shape.Length(0.1f) + 0.01f; t += 1f / 48_000)
            {
                var level = shape.Level(t, 0.1f);
                steepest = Math.Max(steepest, Math.Abs(level - last));
                last = level;
            }
            Assert.Equal(0f, shape.Level(0, 0.1f));
            Assert.Equal(0f, last);
            // The quickest edge is a few milliseconds: no step of more than about 1/100 per sample.
            Assert.True(steepest < 0.012f, $"{shape}: step {steepest}");
        }
    }

    [Fact]
    public void Wrapping_brings_a_ringing_tail_back_to_the_head_and_crossfading_keeps_noise_level()
    {
        var events = new StereoBuffer(100, 1000);
        events.Left[95] = 1;
        events.Left[99] = 1;
        events.Resize(120);
        events.Left[110] = 0.5f;
        // Frame 110 lies 10 past the new end, so its 0.5 comes back at frame 10, while frame 99
        // stays where it is.
        events.WrapTail(100);
        Assert.Equal((100, 0.5f, 1f), (events.Frames, events.Left[10], events.Left[99]));

        const int loop = 20_000;
        var bed = new StereoBuffer(loop + 4000, 20_000);
        var noise = new Noise(4);
        for (var i = 0; i < bed.Frames; i++)
        {
            bed.Left[i] = bed.Right[i] = noise.Next();
        }
        // The bed has 4,000 frames more than the loop to blend with. Unrelated noise mixed half
        // and half drops to about 0.71 of its level, which the range below would reject.
        bed.CrossfadeLoop(loop);
        var head = SoundMeter.Rms(bed.Left.AsSpan(1000, 2000));
        var body = SoundMeter.Rms(bed.Left.AsSpan(10_000, 2000));
        Assert.InRange(head / body, 0.85, 1.15);
    }

    [Fact]
    public void A_song_lasts_its_bars_and_a_loop_folds_its_last_note_into_the_start()
    {
        var song = new Song(120);
        var bass = song.Track("bass", Instruments.Bass, 1, 0, -7, 0);
        song.Section("a", 1).Play(bass, "- - - - - - - - - - - - - - - 0");
        song.Arrange("a", "a");
        // A four-beat bar at 120 beats a minute lasts 2 s, and the one-bar section is arranged
        // twice. At 8,000 frames a second that makes the 32,000 below.
        Assert.Equal(4f, song.Seconds, 3);

        var loop = song.Render(8000, loop: true);
        var open = song.Render(8000, loop: false);
        Assert.Equal(32_000, loop.Frames);
        Assert.True(open.Frames > loop.Frames);
        // The last sixteenth rings past the end; in the loop it sounds at the very start.
        Assert.True(SoundMeter.Rms(loop.Left.AsSpan(0, 400)) > 0.01);
        // These 400 frames are the first 0.05 s. The only note is on the bar's last sixteenth, so
        // without the fold the opening is silent.
        Assert.True(SoundMeter.Rms(open.Left.AsSpan(0, 400)) < 1e-6);
        Assert.Throws<ArgumentException>(() => song.Arrange("missing"));
    }
}
