namespace Fernloft.Content.Sounds;

/// <summary>A soft ping-pong echo: each repeat crosses sides, darker and quieter than the last.</summary>
public readonly record struct Echo(float DelaySeconds, float Feedback, float Mix, float Damping = 3000f)
{
    /// <summary>Runs the echo over the whole buffer; leave silence at the end for the repeats to ring out.</summary>
    public void Apply(StereoBuffer buffer)
    {
        var delay = Math.Max(1, buffer.FrameAt(DelaySeconds));
        var lineL = new float[delay];
        var lineR = new float[delay];
        var toneL = new OnePole(FilterMode.LowPass);
        var toneR = new OnePole(FilterMode.LowPass);
        var feedback = Math.Clamp(Feedback, 0f, 0.9f);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var slot = i % delay;
            var outL = lineL[slot];
            var outR = lineR[slot];
            var inL = buffer.Left[i];
            var inR = buffer.Right[i];
            lineL[slot] = toneL.Process(inR + outR * feedback, Damping, buffer.SampleRate);
            lineR[slot] = toneR.Process(inL + outL * feedback, Damping, buffer.SampleRate);
            buffer.Left[i] = inL + outL * Mix;
            buffer.Right[i] = inR + outR * Mix;
        }
    }
}
