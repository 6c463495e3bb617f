namespace Fernloft.Game.UI;

/// <summary>The error popup of the framework's settings; in this game it shows nothing.</summary>
public static class ErrorPopup
{
    public static void OpenPopupWithText(string inText)
    {
    }
}
