/*
 * Renders catalogue sounds, encodes them to Ogg, decodes them through the engine's AudioClip and
 * compares the result with the rendered samples. The loop length travels beside the Ogg bytes as a
 * value of its own, and 0 marks a one-shot. Samples are compared by mean error, not for equality.
 * The last test turns a rendered sound into a clip directly, without encoding it.
 */
using Fernloft.Content.Sounds;
using Fernloft.Engine.Audio;

namespace Fernloft.Content.Tests.Sounds;

public class OggRoundTripTests
{
    [Theory]
    [InlineData("Audio/Sfx/PowerUp/MultiplierLoop", SoundQuality.High)]
    [InlineData("Audio/Ambience/Stream", SoundQuality.Low)]
    [InlineData("Audio/Sfx/Vehicle/RunningLoop", SoundQuality.Low)]
    public void A_loop_decodes_in_place_with_its_length_and_a_seamless_join(string path, SoundQuality quality)
    {
        var sound = SoundCatalog.Find(path).Render(quality);
        var encoded = sound.Encode();
        var clip = AudioClip.FromOgg(path, encoded.Ogg, encoded.LoopFrames);
        Assert.True(clip.LoadAudioData(background: false));

        Assert.Equal((sound.Channels, sound.SampleRate, sound.LoopFrames), (clip.Channels, clip.SampleRate, clip.LoopFrames));
        // Decoding may give more frames than the loop needs but not fewer, or playback would run
        // out before the loop point.
        Assert.True(clip.Frames >= sound.LoopFrames, $"{clip.Frames} decoded frames, loop of {sound.LoopFrames}");
        var decoded = Decoded(clip);
        // The padding puts the decoded loop exactly where the rendered one starts and ends.
        Assert.True(MeanError(decoded, sound.Samples, 0, 4000 * sound.Channels) < 0.01f);
        // Samples are interleaved, so frame positions are multiplied by the channel count: 4,000
        // stereo frames are 8,000 samples. The loop must have at least 4,000 frames, or this start
        // would be negative.
        var endStart = (sound.LoopFrames - 4000) * sound.Channels;
        Assert.True(MeanError(decoded, sound.Samples, endStart, 4000 * sound.Channels) < 0.01f);
        var join = SoundMeter.JoinStep(decoded, clip.Channels, clip.LoopFrames);
        // Measures only up to the loop point, so extra decoded frames after it don't affect the
        // typical step.
        var typical = SoundMeter.StepQuantile(decoded, clip.Channels, clip.LoopFrames, 0.99);
        Assert.True(join <= Math.Max(2 * typical, 0.002f), $"join {join}, typical {typical}");
    }

    [Fact]
    public void A_one_shot_decodes_from_its_first_frame_and_encodes_the_same_bytes_twice()
    {
        var sound = SoundCatalog.Find("Audio/Sfx/Coin/Coin3").Render(SoundQuality.High);
        var encoded = sound.Encode();
        // Needs the encoder to be deterministic; a random Ogg stream serial number, for one, would
        // break it.
        Assert.Equal(encoded.Ogg, sound.Encode().Ogg);
        var clip = AudioClip.FromOgg("coin", encoded.Ogg, encoded.LoopFrames);
        Assert.True(clip.LoadAudioData(background: false));
        Assert.Equal(0, encoded.LoopFrames);
        Assert.Equal(sound.Frames, clip.Frames);
        Assert.True(MeanError(Decoded(clip), sound.Samples, 0, sound.Samples.Length) < 0.01f);
    }

    [Fact]
    public void A_rendered_sound_plays_as_an_engine_clip()
    {
        var sound = SoundCatalog.Find("Audio/Sfx/PowerUp/MagnetLoop").Render(SoundQuality.Low);
        var clip = sound.ToClip();
        // The whole clip is the loop here, so both frame counts equal the rendered length.
        Assert.Equal((AudioLoadState.Loaded, 1, 22_050, sound.Frames, sound.Frames), (clip.LoadState, clip.Channels, clip.SampleRate, clip.Frames, clip.LoopFrames));
    }

    private static float[] Decoded(AudioClip clip)
    {
        // Read back through the engine's own sample access, as a mixer would.
        var samples = new float[clip.Frames * clip.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = clip.SampleAt(i);
        }
        return samples;
    }

    private static float MeanError(float[] a, float[] b, int start, int count)
    {
        // Sums in double, so many small differences add up without the rounding loss of a float.
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += Math.Abs(a[i] - b[i]);
        }
        return (float)(sum / count);
    }
}
