namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the wheel turned over it; the nearest ancestor with a handler gets it.</summary>
public interface IUiScrollHandler
{
    void OnScroll(UiPointerEvent e);
}
