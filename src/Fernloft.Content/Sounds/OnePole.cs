namespace Fernloft.Content.Sounds;

/// <summary>A gentle 6 dB per octave low or high pass, for softening edges and removing rumble.</summary>
public struct OnePole
{
    private float _low;

    public OnePole(FilterMode mode) => Mode = mode == FilterMode.HighPass ? FilterMode.HighPass : FilterMode.LowPass;

    public FilterMode Mode { get; }

    public float Process(float input, float cutoff, int sampleRate)
    {
        var a = 1 - MathF.Exp(-2 * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.45f) / sampleRate);
        _low += a * (input - _low);
        return Mode == FilterMode.HighPass ? input - _low : _low;
    }
}
