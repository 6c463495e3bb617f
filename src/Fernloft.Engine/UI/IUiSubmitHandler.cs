namespace Fernloft.Engine.UI;

/// <summary>Receives the event when Enter was pressed while it was selected.</summary>
public interface IUiSubmitHandler
{
    void OnSubmit();
}
