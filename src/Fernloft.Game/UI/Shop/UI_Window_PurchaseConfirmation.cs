using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI.Shop;

/// <summary>Asks "Buy for N" with the count already owned, and answers the caller once with yes or no.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_PurchaseConfirmation")]
public sealed partial class UI_Window_PurchaseConfirmation : UI_Window
{
    public UiLabel? _messageText;

    public Entity? _ownedGroup;

    public UiLabel? _ownedNumText;

    [NotSaved] private Action<bool>? _responseCallback;

    public void Initialize(float inItemPrice, CurrencyType inCurrencyType, int inNumOwned, Action<bool>? inResponseCallback)
    {
        _messageText.OrNull()?.Text = string.Format(CultureInfo.InvariantCulture, "Buy for {0}", inItemPrice);
        if (inResponseCallback is not null)
        {
            _responseCallback = inResponseCallback;
        }
        _ownedGroup.OrNull()?.SetActive(inNumOwned != 0);
        if (inNumOwned != 0)
        {
            _ownedNumText.OrNull()?.Text = inNumOwned.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void BtnClicked_Yes() => Answer(true);

    public void BtnClicked_No() => Answer(false);

    private void Answer(bool inYes)
    {
        Close(false);
        var callback = _responseCallback;
        _responseCallback = null;
        callback?.Invoke(inYes);
    }
}
