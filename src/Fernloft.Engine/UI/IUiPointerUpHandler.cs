namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the pointer that pressed it was released; the nearest ancestor with a handler gets it.</summary>
public interface IUiPointerUpHandler
{
    void OnPointerUp(UiPointerEvent e);
}
