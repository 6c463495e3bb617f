namespace Fernloft.Engine.UI;

/// <summary>Receives the event when Escape was pressed while it was selected.</summary>
public interface IUiCancelHandler
{
    void OnCancel();
}
