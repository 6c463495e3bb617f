namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the press moved past the drag threshold; the nearest ancestor with a handler gets it.</summary>
public interface IUiBeginDragHandler
{
    void OnBeginDrag(UiPointerEvent e);
}
