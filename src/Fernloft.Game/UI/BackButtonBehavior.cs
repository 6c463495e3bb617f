namespace Fernloft.Game.UI;

/// <summary>What Back does while a window is open: nothing, close it, or only run its own handler.</summary>
public enum BackButtonBehavior
{
    None = 0,
    Close = 1,
    Custom = 2,
}
