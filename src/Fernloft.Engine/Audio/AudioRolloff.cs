namespace Fernloft.Engine.Audio;

/// <summary>How a spatial sound fades between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Gain falls as minimum distance over distance, held from the maximum distance on.</summary>
    Logarithmic,

    /// <summary>Gain falls in a straight line from 1 at the minimum distance to 0 at the maximum.</summary>
    Linear,

    /// <summary>Gain is the source's curve at distance over maximum distance.</summary>
    Custom,
}
