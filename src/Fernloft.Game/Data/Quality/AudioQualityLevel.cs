namespace Fernloft.Game.Data;

/// <summary>The quality of the sound variants used.</summary>
public enum AudioQualityLevel
{
    Low = 5,
    High = 15,
}
