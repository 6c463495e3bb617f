namespace Fernloft.Game.Data;

/// <summary>Which shadows the platform draws.</summary>
public enum ShadowQuality
{
    Disable = 0,
    HardOnly = 1,
    All = 2,
}
