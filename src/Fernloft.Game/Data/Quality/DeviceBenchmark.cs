namespace Fernloft.Game.Data;

/// <summary>
/// The device rating. Desktops have no rating service, so every desktop rates alike: the score is a
/// constant that the global row of the high-quality threshold is authored at or below.
/// </summary>
public static class DeviceBenchmark
{
    public const float DesktopScore = 1000f;

    /// <summary>The score the quality choice compares; replaceable where a platform can really measure.</summary>
    public static Func<float> Score = static () => DesktopScore;
}
