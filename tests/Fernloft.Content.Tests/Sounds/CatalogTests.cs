/*
 * Checks the sound catalogue as a whole: which paths exist, the format and level of both quality
 * variants, loop joins, the balance of the music, the coin pitches and repeatable rendering. xUnit
 * creates one RenderedCatalog for the class and hands it to each test, so the tests share its
 * sounds and must only read them. Two tests also leave results in its pictures folder for a person
 * to look at: a table of levels and a set of spectrograms.
 */
using System.Globalization;
using System.Text;
using Fernloft.Content.Sounds;
using Xunit.Abstractions;

namespace Fernloft.Content.Tests.Sounds;

public class CatalogTests(RenderedCatalog catalog, ITestOutputHelper output) : IClassFixture<RenderedCatalog>
{
    [Fact]
    public void Every_slot_of_the_game_has_a_recipe()
    {
        string[] required =
        [
            "Audio/Music/MainMenu", "Audio/Music/Daycare", "Audio/Music/Results", "Audio/Music/Gameplay1", "Audio/Music/Gameplay2",
            "Audio/Music/Pounce1", "Audio/Sfx/Cue/Pounce1", "Audio/Sfx/Cue/PounceEnd", "Audio/Sfx/Cue/TunnelStinger",
            "Audio/Ambience/Veldora", "Audio/Ambience/Morrowfen", "Audio/Ambience/Frostane", "Audio/Ambience/Duneholt", "Audio/Ambience/Stream",
            "Audio/Sfx/PowerUp/MagnetLoop", "Audio/Sfx/PowerUp/TractorBeamOff", "Audio/Sfx/PowerUp/SpringShoesJump",
            "Audio/Sfx/Runner/DeathSplash", "Audio/Sfx/Runner/DeathCamera", "Audio/Sfx/Runner/DeathFall", "Audio/Sfx/Runner/Death",
            "Audio/Sfx/Coin/Coin1", "Audio/Sfx/Coin/CoinDoubled", "Audio/Sfx/Coin/Horde",
            "Audio/UI/Click", "Audio/UI/WindowOpen", "Audio/UI/WindowClose", "Audio/UI/GemTickBonusFinal", "Audio/UI/ChestPremium",
            "Audio/Sfx/Vehicle/RunningLoop",
        ];
        var paths = new HashSet<string>();
        foreach (var recipe in SoundCatalog.All)
        {
            // Add returns false for a path already in the set, so a duplicate is caught while the
            // set is being filled.
            Assert.True(paths.Add(recipe.Path), $"{recipe.Path} is listed twice");
        }
        foreach (var path in required)
        {
            Assert.Contains(path, paths);
        }
        foreach (var material in Material.All)
        {
            Assert.Contains($"Audio/Sfx/Material/{material.Name}Front", paths);
            Assert.Contains($"Audio/Sfx/Material/{material.Name}Side", paths);
        }
        // The loop above checks only the materials that are listed, so a dropped one would pass
        // unseen without this count.
        Assert.Equal(10, Material.All.Count);
    }

    [Fact]
    public void Both_variants_have_their_layout_and_every_sample_stays_under_the_ceiling()
    {
        foreach (var (recipe, sound) in catalog.Both())
        {
            // The sample rate tells the variants apart: 48 kHz must be stereo, the other one mono.
            var high = sound.SampleRate == 48_000;
            Assert.Equal(high ? 2 : 1, sound.Channels);
            Assert.Equal(recipe.Loops, sound.Loops);
            // A tenth of a second at least: more than 4,800 frames at 48 kHz, or 2,205 at 22.05
            // kHz.
            Assert.True(sound.Frames > sound.SampleRate / 10, $"{sound.Path} is too short");
            var peak = SoundMeter.Peak(sound.Samples);
            Assert.True(peak <= 0.99f && float.IsFinite(peak), $"{sound.Path} peaks at {peak}");
        }
    }

    [Fact]
    public void Loudness_sits_in_its_kind_band_so_nothing_is_harsh_or_buried()
    {
        var table = new StringBuilder("| clip | kind | loops | seconds | loudness dBFS (HQ) | target | peak | share above 6 kHz |\n|---|---|---|---|---|---|---|---|\n");
        var failures = new List<string>();
        foreach (var recipe in SoundCatalog.All)
        {
            var sound = catalog.High[recipe.Path];
            var loudness = SoundMeter.Loudness(sound);
            // The recipe's own offset moves the target, and both variants are held to the result.
            // With a kind target of -20 dB and an offset of 3, the target is -17, and anything
            // from -18.5 to -15.5 passes.
            var target = Mastering.Target(recipe.Kind, recipe.Loops) + recipe.LevelDb;
            // Three edges make two bands, and index 1 is the upper one. 24 kHz is the highest
            // frequency a 48 kHz sound can hold.
            var bright = SoundMeter.BandShares(sound, 0, 6000, 24_000)[1];
            table.Append(CultureInfo.InvariantCulture, $"| {recipe.Path} | {recipe.Kind} | {recipe.Loops} | {sound.Seconds:0.0} | {loudness:0.0} | {target:0.0} | {SoundMeter.Peak(sound.Samples):0.00} | {bright:0.000} |\n");
            // The level offsets stay small, so every kind keeps one loudness.
            if (Math.Abs(loudness - target) > 1.5f || Math.Abs(recipe.LevelDb) > 5)
            {
                failures.Add($"{recipe.Path}: {loudness:0.0} against {target:0.0}");
            }
            // A soft-edged sound keeps most of its energy below 6 kHz.
            if (bright > 0.2)
            {
                failures.Add($"{recipe.Path}: {bright:P0} of the energy above 6 kHz");
            }
            var low = SoundMeter.Loudness(catalog.Low[recipe.Path]);
            if (Math.Abs(low - target) > 1.5f)
            {
                failures.Add($"{recipe.Path} LQ: {low:0.0} against {target:0.0}");
            }
        }
        var folder = catalog.PicturesFolder;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "levels.md"), "# Sound levels\n\nWritten by the sound checks.\n\n" + table);
        output.WriteLine(table.ToString());
        // Asserted last, so a failing run still writes the full table and lists each clip that is
        // out of range.
        Assert.Empty(failures);
    }

    [Fact]
    public void Loops_join_without_a_click()
    {
        foreach (var (recipe, sound) in catalog.Both())
        {
            if (!recipe.Loops)
            {
                continue;
            }
            // The step across the loop point is judged against the sound's own steps. If 99% of
            // them are under 0.01, the join may reach 0.02; the floor of 0.002 keeps a very quiet
            // loop from failing over a tiny step.
            var join = SoundMeter.JoinStep(sound.Samples, sound.Channels, sound.LoopFrames);
            var typical = SoundMeter.StepQuantile(sound.Samples, sound.Channels, sound.Frames, 0.99);
            Assert.True(join <= Math.Max(2 * typical, 0.002f), $"{sound.Path}: join step {join}, 99% of steps under {typical}");
        }
    }

    [Fact]
    public void Music_has_bass_mid_and_high_and_the_gameplay_tracks_run_a_minute()
    {
        foreach (var recipe in SoundCatalog.All)
        {
            if (recipe.Kind != SoundKind.Music)
            {
                continue;
            }
            var sound = catalog.High[recipe.Path];
            // Four edges give three shares: bass from 30 to 250 Hz, mid to 2 kHz and high to 12
            // kHz. The high band needs far less, 0.5% against 10% for each of the others.
            var shares = SoundMeter.BandShares(sound, 30, 250, 2000, 12_000);
            output.WriteLine(FormattableString.Invariant($"{recipe.Path}: bass {shares[0]:0.000} mid {shares[1]:0.000} high {shares[2]:0.000}"));
            Assert.True(shares[0] > 0.1 && shares[1] > 0.1 && shares[2] > 0.005, $"{recipe.Path}: {string.Join(", ", shares)}");
        }
        Assert.True(catalog.High["Audio/Music/Gameplay1"].Seconds >= 60);
        Assert.True(catalog.High["Audio/Music/Gameplay2"].Seconds >= 60);
    }

    [Fact]
    public void The_coin_series_climbs_the_scale()
    {
        var last = 0f;
        for (var i = 1; i <= CoinSounds.SeriesLength; i++)
        {
            var pitch = Pitch.Dominant(catalog.High["Audio/Sfx/Coin/Coin" + i.ToString(CultureInfo.InvariantCulture)]);
            // A semitone is about 6% in pitch, so a rise of 4% passes any real step of a scale but
            // fails a repeated note. After 440 Hz the next coin must be above 457.6 Hz. The first
            // is compared with 0, so any pitch found will do.
            Assert.True(pitch > last * 1.04f, $"coin {i} at {pitch} Hz is not above {last} Hz");
            last = pitch;
        }
    }

    [Fact]
    public void A_recipe_renders_the_same_samples_every_time()
    {
        // Samples must match exactly, with no tolerance. Rendering in parallel also means that
        // state shared between recipes could change the result and fail the test.
        Parallel.ForEach(SoundCatalog.All, recipe =>
        {
            var again = recipe.Render(SoundQuality.Low);
            Assert.Equal(catalog.Low[recipe.Path].Samples, again.Samples);
        });
    }

    [Fact]
    public void Spectrograms_of_a_few_sounds_and_a_track_are_drawn()
    {
        var folder = catalog.PicturesFolder;
        string[] paths = ["Audio/Music/Gameplay1", "Audio/Ambience/Veldora", "Audio/Sfx/Coin/Coin4", "Audio/Sfx/Runner/DeathSplash", "Audio/Sfx/Material/IceFront", "Audio/UI/ChestPremium"];
        foreach (var path in paths)
        {
            // Flattens the path into one file name: "Audio/Sfx/Coin/Coin4" becomes
            // "Sfx-Coin-Coin4.png".
            var file = Path.Combine(folder, path.Replace("Audio/", "", StringComparison.Ordinal).Replace('/', '-') + ".png");
            Spectrogram.WritePng(catalog.High[path], file);
            // The size shows only that a picture of some substance was written; judging its
            // content is left to the eye.
            Assert.True(new FileInfo(file).Length > 1000);
        }
    }
}
