namespace Fernloft.Engine.Platform;

/// <summary>The current runtime's random numbers, for game code.</summary>
public static class Rng
{
    private static RandomSource R => Runtime.Current.Random;

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float Value => R.Value;

    /// <summary>A float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max) => R.Range(min, max);

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => R.Range(min, max);

    public static void Seed(int seed) => R.Reseed(seed);
}
