using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>The question popup of the queue: yes answers true, no answers false, and either closes it.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_YesNoPopup")]
public sealed class UI_Window_YesNoPopup : UI_Window
{
    public UiLabel? _titleText;

    public UiLabel? _messageText;

    public UiLabel? _yesBtnText;

    public UiLabel? _noBtnText;

    [NotSaved]
    private Action<bool>? _responseCallback;

    public void Setup(string inTitle, string inMessage, string inYesBtnText, string inNoBtnText, Action<bool>? inResponseCallback)
    {
        UI_Window_OkPopup.SetText(_titleText, inTitle);
        UI_Window_OkPopup.SetText(_messageText, inMessage);
        UI_Window_OkPopup.SetText(_yesBtnText, inYesBtnText);
        UI_Window_OkPopup.SetText(_noBtnText, inNoBtnText);
        _responseCallback = inResponseCallback;
    }

    /// <summary>Yes, for templates: bundled bindings carry no arguments.</summary>
    public void BtnClicked_Yes() => BtnClicked_Response(true);

    public void BtnClicked_No() => BtnClicked_Response(false);

    public void BtnClicked_Response(bool inResponse)
    {
        _responseCallback?.Invoke(inResponse);
        Close(true);
    }
}
