namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the pointer pressed and released on it without dragging; the nearest ancestor with a handler gets it.</summary>
public interface IUiClickHandler
{
    void OnClick(UiPointerEvent e);
}
