namespace Fernloft.Content.Sounds;

/// <summary>A stereo sound being built: two float lanes at one sample rate that voices are mixed into.</summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int frames, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Left = new float[frames];
        Right = new float[frames];
        SampleRate = sampleRate;
    }

    public float[] Left { get; private set; }

    public float[] Right { get; private set; }

    public int SampleRate { get; }

    public int Frames => Left.Length;

    public float Seconds => (float)Frames / SampleRate;

    public int FrameAt(float seconds) => (int)Math.Round(seconds * (double)SampleRate);

    /// <summary>Adds a mono signal at <paramref name="start"/> with a constant-power pan (-1 left .. 1 right).</summary>
    public void Add(ReadOnlySpan<float> mono, int start, float gain, float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1) * MathF.PI / 4;
        var left = gain * MathF.Cos(angle) * MathF.Sqrt(2);
        var right = gain * MathF.Sin(angle) * MathF.Sqrt(2);
        var from = Math.Max(0, -start);
        var to = Math.Min(mono.Length, Frames - start);
        for (var i = from; i < to; i++)
        {
            Left[start + i] += mono[i] * left;
            Right[start + i] += mono[i] * right;
        }
    }

    /// <summary>Adds another buffer of the same rate at <paramref name="start"/>.</summary>
    public void Add(StereoBuffer other, int start, float gain = 1)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException("Buffers of different rates do not mix.", nameof(other));
        }
        var from = Math.Max(0, -start);
        var to = Math.Min(other.Frames, Frames - start);
        for (var i = from; i < to; i++)
        {
            Left[start + i] += other.Left[i] * gain;
            Right[start + i] += other.Right[i] * gain;
        }
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>
    /// Folds everything after <paramref name="loopFrames"/> back onto the start and cuts the rest, so notes
    /// and echoes that ring past the loop point sound again at the head, as they would in a repeat.
    /// </summary>
    public void WrapTail(int loopFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopFrames);
        for (var i = loopFrames; i < Frames; i++)
        {
            Left[(i - loopFrames) % loopFrames] += Left[i];
            Right[(i - loopFrames) % loopFrames] += Right[i];
        }
        Resize(loopFrames);
    }

    /// <summary>
    /// Makes a continuous bed loop at <paramref name="loopFrames"/>: the frames past the loop fade out over
    /// the head while the head fades in, with equal power so that noise keeps its level through the join.
    /// </summary>
    public void CrossfadeLoop(int loopFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopFrames);
        var fade = Math.Min(Frames - loopFrames, loopFrames);
        for (var i = 0; i < fade; i++)
        {
            var x = (i + 0.5f) / fade;
            var gainIn = MathF.Sin(x * MathF.PI / 2);
            var gainOut = MathF.Cos(x * MathF.PI / 2);
            Left[i] = Left[i] * gainIn + Left[loopFrames + i] * gainOut;
            Right[i] = Right[i] * gainIn + Right[loopFrames + i] * gainOut;
        }
        Resize(loopFrames);
    }

    /// <summary>Shortens or lengthens with silence.</summary>
    public void Resize(int frames)
    {
        var left = Left;
        var right = Right;
        Array.Resize(ref left, frames);
        Array.Resize(ref right, frames);
        Left = left;
        Right = right;
    }
}
