namespace Fernloft.Game.UI;

/// <summary>Where a window stands between shown and hidden.</summary>
public enum WindowState
{
    Open = 0,
    Opening = 1,
    Closed = 2,
    Closing = 3,
}
