using Fernloft.Engine.Audio;

namespace Fernloft.Engine.Tests.Audio;

/// <summary>A headless runtime at 60 frames a second with its mix captured at 48 kHz.</summary>
internal sealed class AudioRig : IDisposable
{
    public const int Rate = 48_000;

    public AudioRig()
    {
        Host = new HeadlessHost();
        Capture = new CapturedAudio(Host.Runtime, Rate);
        Host.Run();
    }

    public HeadlessHost Host { get; }

    public CapturedAudio Capture { get; }

    /// <summary>A mono clip holding one value throughout, so levels read straight off the capture.</summary>
    public static AudioClip Flat(float seconds, float value = 0.5f, int rate = Rate)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        Array.Fill(samples, value);
        return AudioClip.FromSamples("flat", samples, 1, rate);
    }

    public AudioSource Source(AudioClip? clip = null, string name = "source")
    {
        var source = new Entity(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        Capture.Dispose();
        Host.Dispose();
    }
}
