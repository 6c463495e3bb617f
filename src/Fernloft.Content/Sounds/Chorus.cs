/*
 * Thickens a buffer in place by adding a delayed copy of each side, read from a ring of recent dry
 * input at a distance that a sine keeps moving.
 */
namespace Fernloft.Content.Sounds;

/// <summary>A gentle chorus: a slowly wandering short delay per side, opposite in phase, for width and shimmer.</summary>
public readonly record struct Chorus(float Rate, float DepthSeconds, float Mix)
{
    private const float BaseDelay = 0.012f;

    public void Apply(StereoBuffer buffer)
    {
        var rate = buffer.SampleRate;
        // The sine term spans 0 to DepthSeconds, so this is the longest delay plus a few spare
        // frames for rounding and interpolation.
        var size = (int)((BaseDelay + DepthSeconds) * rate) + 4;
        var lineL = new float[size];
        var lineR = new float[size];
        for (var i = 0; i < buffer.Frames; i++)
        {
            var slot = i % size;
            // Stored before the wet signal is added below, so the chorus never feeds back into
            // itself.
            lineL[slot] = buffer.Left[i];
            lineR[slot] = buffer.Right[i];
            var phase = 2 * MathF.PI * Rate * i / rate;
            var wetL = Read(lineL, i, (BaseDelay + DepthSeconds * 0.5f * (1 + MathF.Sin(phase))) * rate);
            var wetR = Read(lineR, i, (BaseDelay + DepthSeconds * 0.5f * (1 - MathF.Sin(phase))) * rate);
            buffer.Left[i] += wetL * Mix;
            buffer.Right[i] += wetR * Mix;
        }
    }

    private static float Read(float[] line, int now, float delayFrames)
    {
        var position = now - delayFrames;
        // The delay still reaches back before the first frame, so there is nothing to hear yet.
        if (position < 0)
        {
            return 0;
        }
        var whole = (int)position;
        var frac = position - whole;
        var a = line[whole % line.Length];
        var b = line[(whole + 1) % line.Length];
        // Blends neighbouring frames so the moving delay glides: position 299.75 takes a quarter
        // of frame 299 and three quarters of 300.
        return a + (b - a) * frac;
    }
}
