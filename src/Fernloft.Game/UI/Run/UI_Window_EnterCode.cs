using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The promo-code window: the player types a code, which shows upper-case; Submit cleans it (trimmed, no
/// hyphens, exactly 8 characters) and redeems it against the promo service, granting the gifts it answers
/// (see <see cref="UI_Window_EnterCode.DoRedemption"/>). The body slides up while an on-screen keyboard is open.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_EnterCode")]
public sealed partial class UI_Window_EnterCode : UI_Window
{
    public const string PromoUrlId = URLDefDefines.HELPCSTOOL;
    public const string HelpUrlId = URLDefDefines.KORVANE;
    public const string PrivacyUrlId = URLDefDefines.PRIVACY;
    public const int CodeLength = 8;
    private const float KeyboardLift = 350f;
    private const float SlideSeconds = 0.25f;

    public UiInputField? _codeInputField;

    public UiRect? _windowBody;

    [NotSaved] private bool _isRedeeming;

    public bool IsRedeeming => _isRedeeming;

    public void OnValueChanged(string inText)
    {
        var upper = (inText ?? "").ToUpperInvariant();
        if (_codeInputField.Exists() && upper != _codeInputField.Text)
        {
            _codeInputField.SetTextWithoutNotify(upper);
        }
    }

    public void EditStarted_CodeInputField() => SlideWindow(true);

    public void EditEnded_CodeInputField()
    {
        if (!IsClosing)
        {
            SlideWindow(false);
        }
    }

    public void SlideWindow(bool inKeyboardIsOpen)
    {
        var body = _windowBody;
        if (!body.Exists())
        {
            return;
        }
        Tweens.KillTarget(body);
        // Only a keyboard drawn over the screen needs the body out of its way; lifting it for none hides the title.
        var lift = Runtime.Current.Host.HasOnScreenKeyboard ? KeyboardLift : 0f;
        var to = new Vector2(body.AnchoredPosition.X, inKeyboardIsOpen ? lift : 0f);
        Tweens.To(body, static b => ((UiRect)b).AnchoredPosition, static (b, v) => ((UiRect)b).AnchoredPosition = v, to, SlideSeconds).SetRealTime();
    }

    public void BtnClicked_Submit() => SubmitCode(_codeInputField.OrNull()?.Text ?? "");

    public void BtnClicked_GetHelp() => OpenPage(HelpUrlId);

    public void BtnClicked_PrivacyPolicy() => OpenPage(PrivacyUrlId);

    public void SubmitCode(string inCode)
    {
        var code = inCode;
        if (!ValidateCode(ref code))
        {
            return;
        }
        var url = GetCodeUrl(code);
        if (url.Length > 0)
        {
            StartRoutine(DoRedemption(url));
        }
    }

    /// <summary>Trims the code, drops its hyphens and accepts it when exactly 8 characters remain.</summary>
    public static bool ValidateCode(ref string inCode)
    {
        inCode = (inCode ?? "").Trim().Replace("-", "", StringComparison.Ordinal);
        return inCode.Length == CodeLength;
    }

    /// <summary>The promo service's address (a path is taken on the settings' back end) followed by the code as one escaped path segment; empty without an address.</summary>
    public static string GetCodeUrl(string inCode)
    {
        var address = Services.BackendAddress.Resolve(URLChartData.GetUrlForCurrTierWithDefID(PromoUrlId));
        return string.IsNullOrEmpty(address) ? "" : address + Uri.EscapeDataString(inCode);
    }

    private static void OpenPage(string urlId)
    {
        var url = URLChartData.GetUrlForCurrTierWithDefID(urlId);
        if (!string.IsNullOrEmpty(url))
        {
            Runtime.Current.Host.OpenUrl(url);
        }
    }

    /// <summary>The close button: closes the window, animated.</summary>
    public void BtnClicked_Close() => Close(false, true);
}
