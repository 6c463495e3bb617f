namespace Fernloft.Engine.UI;

/// <summary>Receives arrow-key navigation while selected.</summary>
public interface IUiMoveHandler
{
    void OnMove(UiMoveDirection direction);
}
