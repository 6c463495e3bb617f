namespace Fernloft.Engine.UI;

/// <summary>Where content sits inside a rectangle.</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
