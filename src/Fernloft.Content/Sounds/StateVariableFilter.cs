namespace Fernloft.Content.Sounds;

/// <summary>
/// A 12 dB per octave resonant filter (trapezoidal state-variable form) with low, high and band outputs.
/// It stays stable while its cutoff moves every sample, which the swept recipes rely on.
/// </summary>
public struct StateVariableFilter
{
    private float _ic1;
    private float _ic2;

    public StateVariableFilter(FilterMode mode) => Mode = mode;

    public FilterMode Mode { get; }

    /// <param name="resonance">0 is smooth; towards 1 the cutoff rings.</param>
    public float Process(float input, float cutoff, float resonance, int sampleRate)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate);
        var k = 2 - 2 * Math.Clamp(resonance, 0f, 0.95f);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return Mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - k * v1 - v2,
        };
    }
}
