namespace Fernloft.Game.Core;

/// <summary>Sent by the error-popup reset: the popup's text, title and the callback for its answer.</summary>
public sealed class PopupAndCallbackMessage : Message
{
    public PopupAndCallbackMessage(string inMessage, string inTitle, Action<string>? inCallback)
    {
        message = inMessage;
        title = inTitle;
        callback = inCallback;
    }

    public string message { get; }

    public string title { get; }

    public Action<string>? callback { get; }
}
