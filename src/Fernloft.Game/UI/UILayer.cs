namespace Fernloft.Game.UI;

/// <summary>The canvas a window hangs under; a later layer is drawn over an earlier one.</summary>
public enum UILayer
{
    Window = 0,
    Overlay = 10,
    Popup = 20,
}
