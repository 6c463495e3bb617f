using Fernloft.Engine.Scenes;
namespace Fernloft.Game.UI.Run;

/// <summary>The daily invitation to log in to the social network, shown over the main menu.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_FacebookPrompt")]
public sealed class UI_Window_FacebookPrompt : UI_Window
{
    public void BtnClicked_LogIn()
    {
        Fernloft.Game.Run.VelkGameManager.instance.OrNull()?.GoToSocial();
        OnClose(true);
    }

    /// <summary>The close button: closes the window, animated.</summary>
    public void BtnClicked_Close() => Close(false, true);
}
