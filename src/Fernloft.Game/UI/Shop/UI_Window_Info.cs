using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Shop;

/// <summary>A small information popup: a message, with or without a title above it.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Info")]
public sealed partial class UI_Window_Info : UI_Window
{
    public UiLabel? _titleText;

    public UiLabel? _messageText;

    public void Setup(string inMessage, bool showTitle)
    {
        _messageText.OrNull()?.Text = inMessage;
        TitleGroup?.SetActive(showTitle);
    }

    public void Setup(string inTitle, string inMessage)
    {
        _titleText.OrNull()?.Text = inTitle;
        Setup(inMessage, true);
    }

    public void BtnClicked_Ok() => Close(false);

    private Entity? TitleGroup => _titleText.OrNull()?.Transform.Parent?.Entity;
}
