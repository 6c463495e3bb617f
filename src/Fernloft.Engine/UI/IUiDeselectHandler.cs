namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the selection left it.</summary>
public interface IUiDeselectHandler
{
    void OnDeselect();
}
