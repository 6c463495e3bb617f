/*
 * Follows audio clips through decoding, playback, release of their samples and failure on damaged
 * data. The loading tests drive a clip directly and check its LoadState, while the playback tests
 * use AudioRig to run the host and capture its output, in which AssertPlaysWhole measures how much
 * was heard. Test sounds are chirps encoded by OggFixture; encoding and decoding drop frames from
 * the start, and Lost is used to line the results up with the source.
 */
using Fernloft.Engine.Audio;

namespace Fernloft.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void An_ogg_clip_decodes_in_the_background_with_its_channels_in_order()
    {
        const int rate = 48_000;
        // The channels differ in strength and sign, so swapping them would give a large error.
        var left = OggFixture.Chirp(rate / 2, rate, 0.5f);
        var right = OggFixture.Chirp(rate / 2, rate, -0.25f);
        var clip = AudioClip.FromOgg("tone", OggFixture.Encode([left, right], rate), loopFrames: 20_000);
        Assert.Equal(AudioLoadState.Unloaded, clip.LoadState);

        // True here means only that loading was accepted; the outcome is known once the state
        // leaves Loading.
        Assert.True(clip.LoadAudioData());
        Assert.True(WaitWhileLoading(clip));

        Assert.Equal(AudioLoadState.Loaded, clip.LoadState);
        Assert.Equal((2, rate, 20_000), (clip.Channels, clip.SampleRate, clip.LoopFrames));
        // The round trip drops the first 1,024 frames, which is why loops are stored padded.
        Assert.Equal(left.Length - Lost, clip.Frames);
        var error = 0.0;
        for (var i = 2000; i < 6000; i++)
        {
            // Samples are interleaved, so frame i has its left sample at 2i and its right at 2i +
            // 1, and matches source frame i + 1024. The loop adds up 4,000 frames of two channels,
            // hence the division by 8,000 below.
            error += Math.Abs(clip.SampleAt(i * 2) - left[i + Lost]) + Math.Abs(clip.SampleAt(i * 2 + 1) - right[i + Lost]);
        }
        Assert.True(error / 8000 < 0.02, $"mean error {error / 8000}");

        clip.UnloadAudioData();
        Assert.Equal((AudioLoadState.Unloaded, 0), (clip.LoadState, clip.Frames));
        // Unloading drops the samples but not the encoded bytes, so the clip can be decoded again.
        Assert.True(clip.LoadAudioData(background: false));
        Assert.Equal(AudioLoadState.Loaded, clip.LoadState);
    }

    [Fact]
    public void A_source_waits_for_a_clip_that_is_still_decoding_and_plays_it_whole()
    {
        using var rig = new AudioRig();
        // The extra frames make up for those lost, so the decoded clip lasts exactly a quarter of
        // a second.
        var tone = OggFixture.Chirp(AudioRig.Rate / 4 + Lost, AudioRig.Rate, 0.5f);
        var clip = AudioClip.FromOgg("tone", OggFixture.Encode([tone], AudioRig.Rate));
        var source = rig.Source(clip);

        AssertPlaysWhole(rig, source, clip);
    }

    [Fact]
    public void A_clip_lets_its_samples_go_once_unheard_and_plays_whole_when_played_again()
    {
        using var rig = new AudioRig();
        var bytes = OggFixture.Encode([OggFixture.Chirp(AudioRig.Rate / 4 + Lost, AudioRig.Rate, 0.5f)], AudioRig.Rate);
        var ended = AudioClip.FromOgg("ended", bytes);
        var held = AudioClip.FromOgg("held", bytes);
        var ahead = AudioClip.FromOgg("ahead", bytes);
        var music = rig.Source(ended);
        var paused = rig.Source(held);
        // Looping keeps this source playing through the half second in which the other
        // quarter-second clip comes to its end, so there is still a voice to pause.
        paused.Loop = true;
        music.Play();
        paused.Play();
        ahead.LoadAudioData();
        Assert.True(WaitWhileLoading(ended) && WaitWhileLoading(held) && WaitWhileLoading(ahead));
        rig.RunSeconds(0.5);
        paused.Pause();
        Assert.False(music.IsPlaying);

        // The ended clip fell silent about a quarter second into the first run, so it is now about
        // 1.75 seconds short of the limit; the four seconds that follow take it past.
        rig.RunSeconds(AudioSystem.UnheardKeepSeconds - 2);
        Assert.Equal(AudioLoadState.Loaded, ended.LoadState);
        rig.RunSeconds(4);
        // A paused voice still holds its clip; one loaded ahead and never played goes too.
        Assert.Equal((AudioLoadState.Unloaded, AudioLoadState.Loaded, AudioLoadState.Unloaded), (ended.LoadState, held.LoadState, ahead.LoadState));

        AssertPlaysWhole(rig, music, ended);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.6f)]
    public void Decoded_samples_are_the_decoders_within_a_16_bit_step_up_to_full_scale(float loud)
    {
        // Quiet for a second, then loud, past full scale in the second case, where the decoder clips.
        const int rate = 48_000;
        var left = OggFixture.Chirp(2 * rate, rate, 0.3f);
        var right = OggFixture.Chirp(2 * rate, rate, -0.2f);
        for (var i = rate; i < left.Length; i++)
        {
            // The chirp was made at strength 0.3, so this scales it to the wanted strength, 1.6
            // being beyond full scale. Only the left channel changes.
            left[i] *= loud / 0.3f;
        }
        var bytes = OggFixture.Encode([left, right], rate);
        using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
        // The decoder counts samples per channel, so two channels need twice the room.
        var expected = new float[reader.TotalSamples * 2];
        Assert.Equal(expected.Length, reader.ReadSamples(expected, 0, expected.Length));

        var clip = AudioClip.FromOgg("tone", bytes);
        Assert.True(clip.LoadAudioData(background: false));

        Assert.Equal(expected.Length, clip.Frames * 2);
        var step = 1f / short.MaxValue;
        var worst = 0f;
        for (var i = 0; i < expected.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(clip.SampleAt(i) - expected[i]));
        }
        // Rounding to the nearest 16-bit step is off by half a step at most, about 0.000015; the
        // extra one percent allows for float arithmetic.
        Assert.True(worst <= step / 2 * 1.01f, $"off by {worst}, half a step is {step / 2}");
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x4F, 0x67, 0x67, 0x53, 0, 2, 0, 0, 1, 2, 3 })]
    public void Damaged_ogg_bytes_fail_the_load_and_play_nothing(byte[] bytes)
    {
        using var rig = new AudioRig();
        var clip = AudioClip.FromOgg("broken", bytes);

        Assert.False(clip.LoadAudioData(background: false));
        Assert.Equal(AudioLoadState.Failed, clip.LoadState);
        // Once failed, the clip answers false even to a background request, where a sound one
        // answers true.
        Assert.False(clip.LoadAudioData());
        var source = rig.Source(clip);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.NotEmpty(Log.TakeSwallowed());
    }

    private const int Lost = 1024;

    /// <summary>Plays a quarter-second clip through any decoding it still needs, and checks that all of it is heard.</summary>
    private static void AssertPlaysWhole(AudioRig rig, AudioSource source, AudioClip clip)
    {
        source.Play();
        // Output is searched from this frame on, so sound from an earlier play is not counted.
        var start = rig.Capture.Frames;
        while (clip.LoadState == AudioLoadState.Loading)
        {
            // A source counts as playing while its clip is still being decoded.
            Assert.True(source.IsPlaying);
            rig.Host.Run();
            Thread.Sleep(1);
        }
        rig.RunSeconds(0.3);

        Assert.False(source.IsPlaying);
        var heard = rig.Capture.LastAudible() - rig.Capture.FirstAudible(start) + 1;
        // The last 0.3 seconds outlast the clip, so it has ended by now. Up to 64 frames may be
        // missing, as very quiet samples at either end need not count as audible, but none may be
        // added.
        Assert.InRange(heard, AudioRig.Rate / 4 - 64, AudioRig.Rate / 4);
    }

    private static bool WaitWhileLoading(AudioClip clip)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (clip.LoadState == AudioLoadState.Loading && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
        }
        // False means that ten seconds ran out. True means only that decoding ended, which
        // includes a failed load.
        return clip.LoadState != AudioLoadState.Loading;
    }

    [Fact]
    public void Made_from_samples_a_clip_is_loaded_and_rejects_bad_layouts()
    {
        var clip = AudioClip.FromSamples("pair", new float[10], 2, 44_100);
        // Ten samples in two channels make 5 frames, and without a given loop length the loop
        // covers them all.
        Assert.Equal((AudioLoadState.Loaded, 5, 5), (clip.LoadState, clip.Frames, clip.LoopFrames));
        // Four samples cannot be split evenly over three channels, and the next call gives a
        // sample rate of zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", new float[4], 3, 44_100));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", new float[4], 1, 0));
    }
}
