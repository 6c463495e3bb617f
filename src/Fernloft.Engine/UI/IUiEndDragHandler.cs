namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the drag ended with the release; the nearest ancestor with a handler gets it.</summary>
public interface IUiEndDragHandler
{
    void OnEndDrag(UiPointerEvent e);
}
