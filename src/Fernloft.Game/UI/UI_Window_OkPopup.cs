/*
 * Shows a message with one button: Setup fills the labels and stores the callback, and the button
 * runs that callback before closing with animation.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>The message popup of the queue: a title, a message and one button that answers and closes.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_OkPopup")]
public sealed class UI_Window_OkPopup : UI_Window
{
    public UiRect? _rootLayout;

    public UiLabel? _titleText;

    public UiLabel? _messageText;

    public UiLabel? _okBtnText;

    [NotSaved]
    private Action? _okCallback;

    public void Setup(string inTitle, string inMessage, string inOkBtnText, Action? inOkCallback)
    {
        SetText(_titleText, inTitle);
        SetText(_messageText, inMessage);
        SetText(_okBtnText, inOkBtnText);
        _okCallback = inOkCallback;
        // Comes after the texts, so the layout is rebuilt around the new strings.
        if (_rootLayout.Exists())
        {
            UiLayout.ForceRebuild(_rootLayout);
        }
    }

    public void BtnClicked_Ok()
    {
        _okCallback?.Invoke();
        OnClose(true);
    }

    /// <summary>
    /// Also used by UI_Window_YesNoPopup; a label the template does not have is skipped.
    /// </summary>
    internal static void SetText(UiLabel? label, string text)
    {
        if (label.Exists())
        {
            label.Text = text;
        }
    }
}
