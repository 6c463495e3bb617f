namespace Fernloft.Engine.UI;

/// <summary>Receives the event when the event system selected it.</summary>
public interface IUiSelectHandler
{
    void OnSelect();
}
