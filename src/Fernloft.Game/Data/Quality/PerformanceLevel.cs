namespace Fernloft.Game.Data;

/// <summary>How smoothly the game runs, from the measured frame rate.</summary>
public enum PerformanceLevel
{
    Good = 0,
    Decent = 10,
    Terrible = 20,
}
