namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the pointer moved onto it; the nearest ancestor with a handler gets it.</summary>
public interface IUiPointerEnterHandler
{
    void OnPointerEnter(UiPointerEvent e);
}
