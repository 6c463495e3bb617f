namespace Fernloft.Engine.Audio;

/// <summary>
/// Keeps what a headless runtime mixes, frame by frame of real time, so tests can tell when a sound
/// started and ended and how loud it was. Frame indices count stereo frames from the capture's start.
/// </summary>
public sealed class CapturedAudio : IDisposable
{
    private readonly List<float> _samples = new();
    private readonly AudioSystem _system;

    public CapturedAudio(Runtime runtime, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _system = runtime.System<AudioSystem>();
        _system.AttachCapture(this);
    }

    public int SampleRate { get; }

    /// <summary>Stereo frames captured so far; a sound started now begins at this frame.</summary>
    public int Frames => _samples.Count / 2;

    public float Left(int frame) => _samples[frame * 2];

    public float Right(int frame) => _samples[frame * 2 + 1];

    public int ToFrames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Largest absolute sample of either channel in [from, to).</summary>
    public float Peak(int fromFrame, int toFrame)
    {
        var peak = 0f;
        var end = Math.Min(toFrame, Frames) * 2;
        for (var i = Math.Max(0, fromFrame) * 2; i < end; i++)
        {
            peak = Math.Max(peak, Math.Abs(_samples[i]));
        }
        return peak;
    }

    /// <summary>First frame at or after <paramref name="fromFrame"/> louder than <paramref name="threshold"/>; -1 if none.</summary>
    public int FirstAudible(int fromFrame = 0, float threshold = 0.0001f)
    {
        for (var f = Math.Max(0, fromFrame); f < Frames; f++)
        {
            if (Math.Abs(_samples[f * 2]) > threshold || Math.Abs(_samples[f * 2 + 1]) > threshold)
            {
                return f;
            }
        }
        return -1;
    }

    /// <summary>Last frame louder than <paramref name="threshold"/>; -1 if none.</summary>
    public int LastAudible(float threshold = 0.0001f)
    {
        for (var f = Frames - 1; f >= 0; f--)
        {
            if (Math.Abs(_samples[f * 2]) > threshold || Math.Abs(_samples[f * 2 + 1]) > threshold)
            {
                return f;
            }
        }
        return -1;
    }

    internal void Append(ReadOnlySpan<float> block) => _samples.AddRange(block);

    public void Dispose() => _system.DetachCapture(this);
}
