namespace Fernloft.Content.Sounds;

/// <summary>Soft saturation: warms a voice and rounds its peaks without the hard edge of clipping.</summary>
public static class Saturation
{
    /// <summary>A tanh curve, driven by <paramref name="drive"/> and scaled back so small signals keep their level.</summary>
    public static float Soft(float x, float drive) => drive <= 0 ? x : MathF.Tanh(x * drive) / drive;

    public static void Apply(Span<float> samples, float drive)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Soft(samples[i], drive);
        }
    }

    /// <summary>
    /// A limiter curve: linear up to the knee, then bending smoothly so no output ever reaches
    /// <paramref name="ceiling"/>. Applied per sample, it keeps a loop seamless.
    /// </summary>
    public static float Limit(float x, float knee, float ceiling)
    {
        var a = MathF.Abs(x);
        if (a <= knee)
        {
            return x;
        }
        var room = ceiling - knee;
        return MathF.CopySign(knee + room * MathF.Tanh((a - knee) / room), x);
    }
}
