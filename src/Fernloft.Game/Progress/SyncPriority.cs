namespace Fernloft.Game.Progress;

/// <summary>How soon a save should reach the cloud: next frame, within 120 s, within 900 s, or only locally.</summary>
public enum SyncPriority
{
    Immediate = 0,
    High = 1,
    Low = 2,
    None = 3,
}
