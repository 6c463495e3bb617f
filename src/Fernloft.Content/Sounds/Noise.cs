namespace Fernloft.Content.Sounds;

/// <summary>Seeded white noise in -1..1; the same seed always gives the same stream.</summary>
public struct Noise
{
    private ulong _state;

    public Noise(ulong seed) => _state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL | 1;

    public float Next() => (float)(NextUnit() * 2 - 1);

    /// <summary>A uniform value in 0..1.</summary>
    public double NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>A uniform value in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (float)NextUnit() * (max - min);
}
