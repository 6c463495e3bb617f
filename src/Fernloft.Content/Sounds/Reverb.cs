namespace Fernloft.Content.Sounds;

/// <summary>
/// A short, soft room: parallel damped combs into series all-passes, a little longer on the right so the
/// two sides differ. Lengths are set in seconds, so the room sounds alike at every sample rate.
/// </summary>
public readonly record struct Reverb(float Size, float Mix, float Damping = 4000f)
{
    private static readonly float[] CombSeconds = [0.0253f, 0.0269f, 0.0290f, 0.0307f, 0.0322f, 0.0338f];
    private static readonly float[] AllPassSeconds = [0.0051f, 0.0077f];
    private const float Spread = 0.00052f;

    /// <summary>Runs the room over the whole buffer; leave silence at the end for the tail.</summary>
    public void Apply(StereoBuffer buffer)
    {
        var wetL = Process(buffer.Left, buffer.SampleRate, 0);
        var wetR = Process(buffer.Right, buffer.SampleRate, Spread);
        for (var i = 0; i < buffer.Frames; i++)
        {
            buffer.Left[i] += wetL[i] * Mix;
            buffer.Right[i] += wetR[i] * Mix;
        }
    }

    private float[] Process(float[] input, int rate, float spread)
    {
        var wet = new float[input.Length];
        var feedback = 0.7f + 0.28f * Math.Clamp(Size, 0f, 1f);
        foreach (var seconds in CombSeconds)
        {
            var line = new float[Math.Max(1, (int)((seconds + spread) * rate))];
            var damp = new OnePole(FilterMode.LowPass);
            for (var i = 0; i < input.Length; i++)
            {
                var slot = i % line.Length;
                var output = line[slot];
                line[slot] = input[i] * 0.015f + damp.Process(output, Damping, rate) * feedback;
                wet[i] += output;
            }
        }
        foreach (var seconds in AllPassSeconds)
        {
            var line = new float[Math.Max(1, (int)((seconds + spread) * rate))];
            for (var i = 0; i < wet.Length; i++)
            {
                var slot = i % line.Length;
                var delayed = line[slot];
                var x = wet[i];
                line[slot] = x + delayed * 0.5f;
                wet[i] = delayed - x * 0.5f;
            }
        }
        return wet;
    }
}
