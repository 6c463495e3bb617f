namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the pointer pressed on it; the nearest ancestor with a handler gets it.</summary>
public interface IUiPointerDownHandler
{
    void OnPointerDown(UiPointerEvent e);
}
