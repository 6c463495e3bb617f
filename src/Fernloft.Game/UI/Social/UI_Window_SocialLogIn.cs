using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.UI.Social;

/// <summary>
/// The social network's own log-in form: a name (or e-mail) and a password, or, for a new account, a name,
/// an optional e-mail and a password. It only collects what was typed and shows the network's answers; the
/// network decides what a submit does. The password shows as dots and is cleared when the form closes.
/// Closing the form without a log-in cancels it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_SocialLogIn")]
public sealed class UI_Window_SocialLogIn : UI_Window
{
    public const string Id = "UI_Window_SocialLogIn";
    public const string LogInTitle = "Log in";
    public const string CreateTitle = "Make account";
    public const string ToCreateText = "New here? Make an account";
    public const string ToLogInText = "Have an account? Log in";
    public const string NameHint = "Name or e-mail";
    public const string NewNameHint = "Your name";
    private const char Dot = '\u2022';

    public UiInputField? nameField;

    public UiInputField? emailField;

    public UiInputField? passwordField;

    public UiLabel? nameHint;

    public Entity? emailRow;

    public UiLabel? messageText;

    public UiLabel? submitText;

    public UiLabel? switchText;

    public VxButton? submitButton;

    /// <summary>The line shown when there is nothing else to say (the template's text).</summary>
    public string defaultMessage = "";

    [NotSaved] private bool _newAccount;
    [NotSaved] private bool _busy;
    [NotSaved] private bool _answered;

    /// <summary>The player asked to log in or make an account.</summary>
    [NotSaved] public Action<SocialCredentials>? Submitted;

    /// <summary>The form closed without a log-in.</summary>
    [NotSaved] public Action? Cancelled;

    public bool NewAccount => _newAccount;

    public bool Busy => _busy;

    public override void OnOpen()
    {
        base.OnOpen();
        _answered = false;
        SetMode(false);
        ShowMessage("");
        SetBusy(false);
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        passwordField.OrNull()?.SetTextWithoutNotify("");
        if (!_answered)
        {
            _answered = true;
            Cancelled?.Invoke();
        }
    }

    /// <summary>Closes the form after a log-in; no cancel is reported.</summary>
    public void Finish()
    {
        _answered = true;
        if (IsOpenOrOpening)
        {
            Close(true, true);
        }
    }

    /// <summary>Shows a line for the player; an empty one brings back the default line.</summary>
    public void ShowMessage(string text) => UI_Window_OkPopup.SetText(messageText, string.IsNullOrEmpty(text) ? defaultMessage : text);

    /// <summary>While the network works on a submit, the form takes no other.</summary>
    public void SetBusy(bool busy)
    {
        _busy = busy;
        if (submitButton.Exists())
        {
            submitButton.Interactable = !busy;
        }
    }

    public void BtnClicked_Submit()
    {
        if (_busy)
        {
            return;
        }
        var name = (nameField.OrNull()?.Text ?? "").Trim();
        var email = _newAccount ? (emailField.OrNull()?.Text ?? "").Trim() : "";
        var password = passwordField.OrNull()?.Text ?? "";
        if (name.Length == 0 || password.Length == 0)
        {
            ShowMessage(_newAccount ? "Type a name and a password." : "Type your name or e-mail and your password.");
            return;
        }
        Submitted?.Invoke(new SocialCredentials(_newAccount, name, email, password));
    }

    public void BtnClicked_SwitchMode()
    {
        if (!_busy)
        {
            SetMode(!_newAccount);
            ShowMessage("");
        }
    }

    /// <summary>The close control: the log-in is cancelled.</summary>
    public void BtnClicked_Close()
    {
        if (IsOpenOrOpening)
        {
            Close(true, true);
        }
    }

    /// <summary>Typing again clears an old refusal.</summary>
    public void ValueChanged_Field(string text)
    {
        if (!_busy)
        {
            ShowMessage("");
        }
    }

    /// <summary>Shows the typed password as dots; the field keeps the real text.</summary>
    public void ValueChanged_Password(string text)
    {
        if (passwordField.OrNull()?.Label is { } label)
        {
            label.Text = new string(Dot, text?.Length ?? 0);
        }
    }

    // Tab from the password goes to the e-mail only while it shows, and Shift+Tab from the main button likewise.
    private void SkipHiddenEmail(bool shown)
    {
        if (emailField.OrNull() is not { } email || passwordField.OrNull() is not { } password || submitButton.OrNull() is not { } submit)
        {
            return;
        }
        if (password.Entity.GetComponent<UI_TabStop>() is { } fromPassword)
        {
            fromPassword.manualNext = shown ? email : submit;
        }
        if (submit.Entity.GetComponent<UI_TabStop>() is { } fromSubmit)
        {
            fromSubmit.manualPrevious = shown ? email : password;
        }
    }

    private void SetMode(bool newAccount)
    {
        _newAccount = newAccount;
        emailRow.OrNull()?.SetActive(newAccount);
        SkipHiddenEmail(newAccount);
        UI_Window_OkPopup.SetText(submitText, newAccount ? CreateTitle : LogInTitle);
        UI_Window_OkPopup.SetText(switchText, newAccount ? ToLogInText : ToCreateText);
        UI_Window_OkPopup.SetText(nameHint, newAccount ? NewNameHint : NameHint);
    }
}
