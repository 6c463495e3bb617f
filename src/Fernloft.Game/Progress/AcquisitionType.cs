namespace Fernloft.Game.Progress;

/// <summary>Whether an acquisition was paid with soft currency or real money, as analytics counts it.</summary>
public enum AcquisitionType
{
    Soft = 0,
    Premium = 1,
}
