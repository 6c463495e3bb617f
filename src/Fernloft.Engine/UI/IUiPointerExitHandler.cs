namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the pointer left it; the nearest ancestor with a handler gets it.</summary>
public interface IUiPointerExitHandler
{
    void OnPointerExit(UiPointerEvent e);
}
