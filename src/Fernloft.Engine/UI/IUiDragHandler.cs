namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the dragging pointer moved; the nearest ancestor with a handler gets it.</summary>
public interface IUiDragHandler
{
    void OnDrag(UiPointerEvent e);
}
