using Fernloft.Content.Sounds;

namespace Fernloft.Content.Tests.Sounds;

/// <summary>
/// Soft edges: no clip jumps from one sample to the next far beyond the sound around it, and none ticks across
/// the top of the band over a quiet bed, as hard-edged noise drums over soft music do.
/// </summary>
public class EdgeTests(RenderedCatalog catalog) : IClassFixture<RenderedCatalog>
{
    // Across the catalogue no jump is more than 6.5 times the jumps around it (the marsh's plops); a click
    // of a pad's own size stands some 18 times over them.
    private const float StepLimit = 10;

    // A drum whose noise runs to the top of the band stands 37 to 100 dB out of a soft bed above 12 kHz, at
    // 19 to 39 dB under the clip's level. Gusts, chimes and band-limited drums stay within 30 dB, or quieter.
    private const float TickContrastDb = 30;
    private const float TickLevelDb = -40;

    // The noisiest effects (snow and sand at the side) keep 4 % of their energy above 12 kHz.
    private const double TopShareLimit = 0.1;

    [Fact]
    public void No_clip_clicks_or_ticks_across_the_top_of_the_band()
    {
        var failures = new List<string>();
        foreach (var (recipe, sound) in catalog.Both())
        {
            var step = SoundMeter.SharpestStep(sound.Samples, sound.Channels, sound.SampleRate);
            if (step.Ratio > StepLimit)
            {
                failures.Add(FormattableString.Invariant($"{sound.Path}: a step {step.Ratio:0.0} times the level around it at {step.Seconds:0.000} s"));
            }
            // Only the 48 kHz variant has a band above 12 kHz.
            if (sound.SampleRate != SoundQuality.High.SampleRate())
            {
                continue;
            }
            var top = SoundMeter.BandShares(sound, 0, 12_000, 24_000)[1];
            if (top > TopShareLimit)
            {
                failures.Add(FormattableString.Invariant($"{recipe.Path}: {top:P0} of the energy above 12 kHz"));
            }
            var tick = SoundMeter.WorstTick(sound, 12_000, TickLevelDb);
            if (tick.ContrastDb > TickContrastDb)
            {
                failures.Add(FormattableString.Invariant($"{recipe.Path}: a tick above 12 kHz {tick.ContrastDb:0} dB out of its bed, {tick.LevelDb:0} dB under the clip, at {tick.Seconds:0.000} s"));
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void The_meters_find_a_click_and_a_full_band_tick_over_a_soft_bed_but_not_the_band_limited_hat()
    {
        var bed = Bed(_ => { });
        var clicked = Bed(b => b.Left[b.FrameAt(1.3f)] += 0.3f);
        var fullBand = Bed(b => Hats(b, at => new Tone { NoiseMix = 1, Seed = 37, Filter = FilterMode.HighPass, Cutoff = Sweep.Fixed(7000), Shape = Envelope.Pluck(0.025f, 0.02f), Held = 0.03f, Gain = 0.05f }.Render(b, at)));
        var limited = Bed(b => Hats(b, at => Instruments.Hat(b, at, 0, 0, 0.1f, 0)));
        var wind = Bed(b => new Tone { NoiseMix = 1, Seed = 5, Filter = FilterMode.HighPass, Cutoff = Sweep.Fixed(3000), Shape = new Envelope(0.3f, 1, 1, 0.3f), Held = 2.5f, Gain = 0.05f }.Render(b, 0));

        Assert.True(Step(bed) < StepLimit && Step(wind) < StepLimit, $"bed {Step(bed)}, wind {Step(wind)}");
        Assert.True(Step(clicked) > StepLimit, $"the click stands {Step(clicked)} times over the bed");
        Assert.True(Tick(bed) < TickContrastDb && Tick(wind) < TickContrastDb && Tick(limited) < TickContrastDb, $"bed {Tick(bed)}, wind {Tick(wind)}, band-limited hats {Tick(limited)}");
        Assert.True(Tick(fullBand) > TickContrastDb, $"full-band hats stand {Tick(fullBand)} dB out");
    }

    private static float Step(RenderedSound s) => SoundMeter.SharpestStep(s.Samples, s.Channels, s.SampleRate).Ratio;

    private static float Tick(RenderedSound s) => SoundMeter.WorstTick(s, 12_000, TickLevelDb).ContrastDb;

    private static void Hats(StereoBuffer b, Action<float> hat)
    {
        for (var at = 0.5f; at < 2.5f; at += 0.7f)
        {
            hat(at);
        }
    }

    // Three seconds of a soft pad chord, with whatever else is played over it, mastered as music.
    private static RenderedSound Bed(Action<StereoBuffer> over)
    {
        var rate = SoundQuality.High.SampleRate();
        var b = new StereoBuffer(3 * rate, rate);
        foreach (var degree in new[] { 0, 2, 4 })
        {
            Instruments.Pad(b, 0, Key.Frequency(degree), 2.5f, 0.3f, 0);
        }
        over(b);
        return Mastering.Finish("bed", b, SoundKind.Music, false, 0, SoundQuality.High);
    }
}
