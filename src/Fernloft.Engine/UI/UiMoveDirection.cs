namespace Fernloft.Engine.UI;

/// <summary>A navigation direction on screen.</summary>
public enum UiMoveDirection
{
    Left,
    Right,
    Up,
    Down,
}
