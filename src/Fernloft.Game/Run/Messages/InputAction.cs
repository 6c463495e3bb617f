namespace Fernloft.Game.Run;

/// <summary>A gesture the input manager recognised; None is its own "nothing yet" and is never sent.</summary>
public enum InputAction
{
    SwipeLeft = 0,
    SwipeRight = 1,
    SwipeUp = 2,
    SwipeDown = 3,
    Tap = 4,
    None = 5,
}
