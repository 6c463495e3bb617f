namespace Fernloft.Engine.Audio;

/// <summary>What an exposed mixer parameter drives on its group.</summary>
public enum AudioParameterKind
{
    /// <summary>The group's volume in decibels.</summary>
    Volume,

    /// <summary>The group's pitch, 1 being unchanged.</summary>
    Pitch,
}
