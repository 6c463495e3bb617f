namespace Fernloft.Game.UI;

/// <summary>A plain window holding an answer callback; templates may use it, nothing opens it by id.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Loading")]
public sealed class UI_Window_Loading : UI_Window
{
    public Action<bool>? _responseCallback;
}
