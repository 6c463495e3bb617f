namespace Fernloft.Engine.UI;

/// <summary>How a canvas reaches the screen.</summary>
public enum UiCanvasMode
{
    /// <summary>Drawn over everything in viewport pixels.</summary>
    ScreenOverlay,

    /// <summary>Drawn by the interface camera at a plane distance; nearer canvases draw over farther ones.</summary>
    CameraDistance,
}
