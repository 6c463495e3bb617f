using Fernloft.Desktop.Audio;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Testing;
using SDL;

namespace Fernloft.Desktop.Tests.Audio;

/// <summary>The sound device path, through SDL's disk driver: a short buffer, no gap while the game's thread is stuck, nothing allocated.</summary>
public sealed class DiskAudioTests
{
    private const int Rate = SdlAudioOutput.SampleRate;

    // In a process of its own: SDL's audio and its device thread belong to the whole process.
    [Fact]
    public void The_device_keeps_playing_through_a_long_frame_from_a_short_buffer_without_allocating()
        => Assert.Equal("ok", FreshProcess.Run(typeof(DiskAudioTests), nameof(DiskScenario)));

    private static string DiskScenario(string _)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("fernloft-disk-").FullName, "out.raw");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "disk");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        try
        {
            Play();
        }
        finally
        {
            SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
            SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
        }
        Check(file);
        File.Delete(file);
        return "ok";
    }

    private static void Play()
    {
        using (var host = new HeadlessHost())
        {
            using var output = new SdlAudioOutput(host.Runtime);
            Assert.Equal("disk", output.DriverName);
            // 50 ms at most between the mix and the speaker.
            Assert.InRange(output.BufferFrames, 1, Rate / 20);
            var samples = new float[Rate];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = 0.4f * MathF.Sin(2f * MathF.PI * 440f * i / Rate);
            }
            var source = new Entity("Tone").AddComponent<AudioSource>();
            source.Clip = AudioClip.FromSamples("tone", samples, 1, Rate);
            source.Loop = true;
            source.Play();
            host.Run();
            Thread.Sleep(200);
            // A long frame: the game's thread does nothing for 300 ms while the device pulls on its own.
            Thread.Sleep(300);
            host.Run();
            Thread.Sleep(200);
            // What the device's thread runs for each block, here on this one so its allocation can be counted.
            var block = new float[2048];
            var mixer = host.Runtime.System<AudioSystem>();
            mixer.Mix(block, Rate);
            var mine = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                mixer.Mix(block, Rate);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - mine);
        }
    }

    private static void Check(string file)
    {
        var written = File.ReadAllBytes(file);
        var frames = written.Length / 8;
        var left = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            left[f] = BitConverter.ToSingle(written, f * 8);
        }
        var start = Array.FindIndex(left, v => MathF.Abs(v) > 0.05f);
        Assert.True(start >= 0, "the tone never reached the device");
        var end = Math.Min(frames, start + (Rate * 6 / 10));
        Assert.True(end - start >= Rate / 2, $"only {end - start} frames written after the tone began");
        var quiet = 0;
        var longest = 0;
        var peak = 0f;
        for (var f = start; f < end; f++)
        {
            quiet = MathF.Abs(left[f]) < 1e-4f ? quiet + 1 : 0;
            longest = Math.Max(longest, quiet);
            peak = MathF.Max(peak, MathF.Abs(left[f]));
        }
        // A 440 Hz sine is never near zero for more than a sample or two; a starved device writes silence.
        Assert.InRange(longest, 0, 4);
        Assert.InRange(peak, 0.3f, 0.5f);
    }
}
