/*
 * Sends audio clips and mixers through a bundle and compares them with the originals. Clips are
 * checked by their stored samples and by what the capture hears when they play. Mixers are checked
 * by running the same snapshot transitions on both sides and comparing group levels along the way,
 * with Mixers building the pair and AssertSameLevels comparing them. The last test covers mixer
 * routings that cannot be written.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Tests.Audio;

namespace Fernloft.Engine.Tests.Assets;

public class AudioRoundTripTests
{
    [Fact]
    public void Sounds_come_back_with_the_same_samples_and_loop_encoded_ones_unloaded_until_asked()
    {
        using var rig = new AudioRig();
        const int rate = 22_050;
        var ogg = OggFixture.Encode([OggFixture.Chirp(rate / 4, rate, 0.5f), OggFixture.Chirp(rate / 4, rate, -0.25f)], rate);
        var encoded = AudioClip.FromOgg("tone", ogg, loopFrames: 4000);
        // Six samples on two channels make three frames. The smallest positive float and both
        // full-scale values would expose storage that rounds or clips.
        var beep = AudioClip.FromSamples("beep", [0.5f, -0.5f, 1f, float.Epsilon, -1f, 0.25f], 2, 11_025, loopFrames: 2);
        var bundle = Shipped.RoundTrip(rig.Host, new TypeRegistry(), ("tone", encoded), ("beep", beep));

        var tone = bundle.LoadAsset<AudioClip>("tone")!;
        var small = bundle.LoadAsset<AudioClip>("beep")!;

        // Must be read before LoadAudioData is called, since that call changes the state.
        Assert.Equal(AudioLoadState.Unloaded, tone.LoadState);
        // Loaded in the foreground so that the frame counts and Pcm can be compared straight away.
        Assert.True(tone.LoadAudioData(background: false));
        Assert.True(encoded.LoadAudioData(background: false));
        Assert.Equal((encoded.Channels, encoded.SampleRate, encoded.Frames, 4000), (tone.Channels, tone.SampleRate, tone.Frames, tone.LoopFrames));
        Assert.Equal(encoded.Pcm, tone.Pcm);
        Assert.Equal(AudioLoadState.Loaded, small.LoadState);
        Assert.Equal((2, 11_025, 3, 2), (small.Channels, small.SampleRate, small.Frames, small.LoopFrames));
        Assert.Equal(beep.Samples, small.Samples);
    }

    [Fact]
    public void A_loaded_sound_plays_the_same_samples_as_the_one_that_was_stored()
    {
        using var rig = new AudioRig();
        var chirp = OggFixture.Chirp(AudioRig.Rate / 10, AudioRig.Rate, 0.5f);
        var original = AudioClip.FromSamples("chirp", chirp, 1, AudioRig.Rate);
        var bundle = Shipped.RoundTrip(rig.Host, new TypeRegistry(), ("chirp", original));
        var played = new List<float[]>();

        foreach (var clip in new[] { original, bundle.LoadAsset<AudioClip>("chirp")! })
        {
            // Both clips play through one capture, so the search for the second must begin after
            // everything recorded for the first.
            var from = rig.Capture.Frames;
            var source = rig.Source(clip);
            source.SpatialBlend = 0f;
            source.Play();
            rig.RunSeconds(0.3);
            // Aligning both recordings on their first audible frame keeps a different start delay
            // from counting as a difference.
            var start = rig.Capture.FirstAudible(from);
            Assert.InRange(start, from, rig.Capture.Frames - chirp.Length);
            // The 100 extra frames hold what follows the chirp; the last 50 of them are checked
            // for silence below.
            var heard = new float[chirp.Length + 100];
            for (var i = 0; i < heard.Length; i++)
            {
                heard[i] = rig.Capture.Left(start + i);
            }
            played.Add(heard);
        }

        // Compared exactly, without tolerance, because the same samples take the same path.
        Assert.Equal(played[0], played[1]);
        Assert.Equal(0f, played[1][^50..].Max(Math.Abs));
        // Two silent recordings would also be equal, so this proves that something was heard.
        Assert.True(played[1][..chirp.Length].Max(Math.Abs) > 0.1f);
    }

    /// <summary>Main: Master > Music, Effects (exposed). Band: Master > Drums, Lead (Lead added after the Calm snapshot), routed into Main's Music.</summary>
    private static (AudioMixer Main, AudioMixer Band) Mixers()
    {
        var main = new AudioMixer("Main");
        var music = main.AddGroup("Music");
        var effects = main.AddGroup("Effects");
        music.VolumeDb = -6f;
        effects.Pitch = 1.2f;
        main.ExposeParameter("EffectsVolume", effects, AudioParameterKind.Volume);
        main.ExposeParameter("MusicPitch", music, AudioParameterKind.Pitch);
        main.AddSnapshot("Paused").SetVolume(music, -20f).SetPitch(effects, 0.5f);
        var band = new AudioMixer("Band", "Stage");
        var drums = band.AddGroup("Drums");
        drums.VolumeDb = -3f;
        // Taken while Drums is the one group added to Band, so the snapshot holds no value for
        // Lead.
        band.AddSnapshot("Calm").SetVolume(drums, -12f);
        var lead = band.AddGroup("Lead", drums);
        lead.Pitch = 2f;
        band.AddSnapshot("Loud").SetVolume(drums, 3f).SetPitch(lead, 0.75f);
        // This link between two mixers is what makes their order and presence in a bundle matter.
        band.Output = music;
        return (main, band);
    }

    [Fact]
    public void Mixers_route_expose_and_blend_the_same_after_a_round_trip()
    {
        using var host = new HeadlessHost();
        var (main, band) = Mixers();
        // Band is written ahead of the Main it feeds, so its output refers to an asset that comes
        // later in the list.
        var bundle = Shipped.RoundTrip(host, new TypeRegistry(), ("band", band), ("main", main));
        var loadedBand = bundle.LoadAsset<AudioMixer>("band")!;
        var loadedMain = bundle.LoadAsset<AudioMixer>("main")!;

        Assert.Same(loadedMain.FindGroup("Music"), loadedBand.Output);
        Assert.Equal(("Stage", "Drums"), (loadedBand.Master.Name, loadedBand.FindGroup("Lead")!.Parent!.Name));
        Assert.True(loadedMain.SetFloat("EffectsVolume", -9f));
        // Music's pitch was never changed, so the exposed parameter reads the default of 1.
        Assert.True(loadedMain.GetFloat("MusicPitch", out var pitch) && pitch == 1f);
        main.SetFloat("EffectsVolume", -9f);
        // Lead keeps its own value under Calm, which predates it: change it first to tell the cases apart.
        band.FindGroup("Lead")!.Pitch = 1.5f;
        loadedBand.FindGroup("Lead")!.Pitch = 1.5f;
        // Each transition lasts 1 s, so the first two waits compare levels in mid-blend. Loud
        // starts when Calm has run for about 0.5 + 0.25 = 0.75 s, which tests an interrupted
        // blend, and the last wait of 2 s lets everything finish.
        var steps = new (AudioMixer Original, AudioMixer Loaded, string Snapshot, double Wait)[]
        {
            (band, loadedBand, "Calm", 0.5),
            (main, loadedMain, "Paused", 0.25),
            (band, loadedBand, "Loud", 2),
        };
        foreach (var (original, loaded, snapshot, wait) in steps)
        {
            original.FindSnapshot(snapshot)!.TransitionTo(1f);
            loaded.FindSnapshot(snapshot)!.TransitionTo(1f);
            host.RunSeconds(wait);
            AssertSameLevels(main, loadedMain);
            AssertSameLevels(band, loadedBand);
        }
    }

    /// <summary>
    /// Pairs groups by index, so a changed group order fails on the names. Own values must match
    /// exactly; the effective ones are compared to five decimals.
    /// </summary>
    private static void AssertSameLevels(AudioMixer original, AudioMixer loaded)
    {
        Assert.Equal(original.Groups.Count, loaded.Groups.Count);
        for (var i = 0; i < original.Groups.Count; i++)
        {
            var (a, b) = (original.Groups[i], loaded.Groups[i]);
            Assert.Equal((a.Name, a.VolumeDb, a.Pitch), (b.Name, b.VolumeDb, b.Pitch));
            Assert.Equal(a.EffectiveGain, b.EffectiveGain, 5);
            Assert.Equal(a.EffectivePitch, b.EffectivePitch, 5);
        }
    }

    [Fact]
    public void A_mixer_routed_into_a_mixer_outside_the_bundle_or_an_ambiguous_group_fails_at_build_time()
    {
        using var host = new HeadlessHost();
        var (main, band) = Mixers();
        var twin = new AudioMixer("Twin");
        twin.AddGroup("Music");
        var second = twin.AddGroup("Music");
        // Echo feeds the second of two groups called Music, so the name alone cannot tell which
        // one is meant.
        var echo = new AudioMixer("Echo") { Output = second };

        // Band's output belongs to Main, which is not added to this writer.
        Assert.Throws<InvalidOperationException>(() => new BundleWriter().Add("band", band).ToArray());
        Assert.Throws<InvalidOperationException>(() => new BundleWriter().Add("twin", twin).Add("echo", echo).ToArray());
        // The same Band builds once Main is beside it, which shows that the first failure came
        // from the missing mixer.
        Assert.NotEmpty(new BundleWriter().Add("main", main).Add("band", band).ToArray());
    }
}
