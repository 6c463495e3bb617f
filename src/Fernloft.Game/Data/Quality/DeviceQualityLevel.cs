namespace Fernloft.Game.Data;

/// <summary>The device quality levels; each selects a row of the device table.</summary>
public enum DeviceQualityLevel
{
    Default = 0,
    Unsupported = 1,
    Lowest = 5,
    Low = 10,
    Medium = 20,
    High = 30,
    Highest = 40,
}
