namespace Fernloft.Game.Core;

/// <summary>An orientation of the screen, or the mode that lets the device turn it; Unknown means none.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
