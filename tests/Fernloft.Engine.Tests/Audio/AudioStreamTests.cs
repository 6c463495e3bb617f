using Fernloft.Engine.Audio;

namespace Fernloft.Engine.Tests.Audio;

/// <summary>
/// A long clip plays from its encoded bytes, decoded a little ahead of each voice: what the mix hears must be
/// what the same clip decoded whole gives, through loops, pitch, pauses, seeks and restarts, whether the
/// worker or the mixing thread decoded it.
/// </summary>
public class AudioStreamTests
{
    private const int Rate = 48_000;
    private const int Block = 1024;

    private static readonly Lazy<(byte[] Ogg, float[] Whole, int Loop)> Music = new(static () =>
    {
        var left = OggFixture.Chirp(7 * Rate, Rate, 0.5f);
        var right = OggFixture.Chirp(7 * Rate, Rate, -0.3f);
        var ogg = OggFixture.Encode([left, right], Rate);
        using var reader = new NVorbis.VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        var floats = new float[reader.TotalSamples * 2];
        Assert.Equal(floats.Length, reader.ReadSamples(floats, 0, floats.Length));
        // As a whole decode holds it: rounded to 16 bits.
        var whole = new float[floats.Length];
        for (var i = 0; i < whole.Length; i++)
        {
            whole[i] = AudioClip.Quantize(floats[i]) * AudioClip.PcmGain;
        }
        return (ogg, whole, (int)reader.TotalSamples - 3000);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_streamed_clip_sounds_as_its_whole_decode(bool workerFirst)
    {
        var (ogg, whole, loop) = Music.Value;
        var streamed = AudioClip.FromOgg("music", ogg, loop);
        Assert.True(streamed.MayStream);

        var heard = Play(streamed, workerFirst);
        var expected = Play(AudioClip.FromSamples("music", whole, 2, Rate, loop), workerFirst: false);

        Assert.True(streamed.Streamed);
        Assert.Equal(expected.Length, heard.Length);
        var worst = 0f;
        var at = -1;
        for (var i = 0; i < heard.Length; i++)
        {
            var off = Math.Abs(heard[i] - expected[i]);
            if (off > worst)
            {
                (worst, at) = (off, i);
            }
        }
        // Float rounding of the same samples only: a shifted, missing or stale stretch is off by far more.
        Assert.True(worst < 1e-5f, $"off by {worst} at sample {at} of {heard.Length}");
        Assert.True(Rms(expected) > 0.1f);
    }

    [Fact]
    public void A_streamed_clip_damaged_past_its_head_plays_on_to_its_end_without_a_fault_escaping()
    {
        var (ogg, _, _) = Music.Value;
        var damaged = (byte[])ogg.Clone();
        for (var i = damaged.Length / 2; i < damaged.Length / 2 + 4000; i++)
        {
            damaged[i] ^= 0x5A;
        }
        using var host = new HeadlessHost();
        var system = host.Runtime.System<AudioSystem>();
        system.AttachDevice();
        var source = new Entity("music").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromOgg("music", damaged);
        Assert.True(source.Clip.LoadAudioData(background: false));
        source.Play();
        var block = new float[Block * 2];
        for (var b = 0; b < 8 * Rate / Block && source.IsPlaying; b++)
        {
            system.Mix(block, Rate);
            Assert.All(block, static s => Assert.True(float.IsFinite(s)));
        }
        Assert.False(source.IsPlaying);
        // A decoder that throws on the damage is logged, not a fault of the mix.
        Log.TakeSwallowed();
    }

    /// <summary>The same script of plays for either clip, mixed block by block straight from the audio system.</summary>
    private static float[] Play(AudioClip clip, bool workerFirst)
    {
        using var host = new HeadlessHost();
        var system = host.Runtime.System<AudioSystem>();
        // The script pulls every block itself, as a device does.
        system.AttachDevice();
        var source = new Entity("music").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        Assert.True(clip.LoadAudioData(background: false));
        var heard = new List<float>();
        var block = new float[Block * 2];
        void Mix(int blocks)
        {
            for (var b = 0; b < blocks; b++)
            {
                system.Mix(block, Rate);
                heard.AddRange(block);
            }
        }
        void Settle()
        {
            if (workerFirst)
            {
                // Lets the worker decode ahead, so what follows comes from its ring rather than from the mix's own decoding.
                Thread.Sleep(30);
            }
        }

        source.Play();
        Settle();
        Mix(100);
        source.Pitch = 1.37f;
        Mix(40);
        source.Pause();
        Mix(5);
        source.UnPause();
        Mix(30);
        source.Pitch = 1f;
        // Into the last lap's end and round to the start again.
        source.Time = 6.2f;
        Settle();
        Mix(60);
        // And back while it plays, a little and then further than the ring reaches.
        source.Time = 0.1f;
        Mix(20);
        source.Time = 5f;
        Mix(10);
        source.Time = 0.3f;
        Mix(20);
        source.Stop();
        source.Play();
        Mix(20);
        source.Time = 6.5f;
        Mix(2);
        // Past the loop's end to the clip's own, as the loop is let go on the way.
        source.Loop = false;
        Mix(40);
        Assert.False(source.IsPlaying);
        return heard.ToArray();
    }

    private static float Rms(float[] samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
