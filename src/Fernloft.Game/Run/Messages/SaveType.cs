namespace Fernloft.Game.Run;

/// <summary>How a death was continued; the numbers are stored and sent, so they never change.</summary>
public enum SaveType
{
    /// <summary>No continue: the run ends.</summary>
    None = 0,

    VideoAd = 1,

    Emeralds = 2,
}
