namespace Fernloft.Engine.Particles;

/// <summary>Smooth one-dimensional gradient noise in about -1..1, zero at whole numbers, one stream per seed.</summary>
internal static class ShakeNoise
{
    public static float Sample(float t, uint seed)
    {
        var i = MathF.Floor(t);
        var f = t - i;
        var cell = (int)i;
        var g0 = Gradient(cell, seed);
        var g1 = Gradient(cell + 1, seed);
        var fade = f * f * f * ((f * ((f * 6f) - 15f)) + 10f);
        // The extremes of 1-D gradient noise lie near ±0.5, so double it.
        return 2f * ((g0 * f) + ((g1 * (f - 1f) - (g0 * f)) * fade));
    }

    private static float Gradient(int cell, uint seed)
    {
        var h = (uint)cell * 0x9E3779B1u ^ seed * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return ((h & 0xFFFF) / 32767.5f) - 1f;
    }
}
