using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// The not-enough-currency popup: which currency is short, the best currency packs to buy, and it closes
/// by itself as soon as the balance reaches the price the player tried to pay.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_CantAfford")]
public sealed partial class UI_Window_CantAfford : UI_Window
{
    public const string KeysMessageId = LocalizationDefDefines.UI_LABEL_CANTAFFORDKEYS;
    public const string EmeraldsMessageId = LocalizationDefDefines.UI_LABEL_CANTAFFORDEMERALDS;
    public const string CoinsMessageId = LocalizationDefDefines.UI_LABEL_CANTAFFORDCOINS;
    public const string KeysIconId = ImageDefDefines.ICON_CURRENCY_NOTENOUGHKEYS;
    public const string EmeraldsIconId = ImageDefDefines.ICON_CURRENCY_NOTENOUGHEMERALDS;
    public const string CoinsIconId = ImageDefDefines.ICON_CURRENCY_NOTENOUGHCOINS;

    public VxImage? _icon;

    public UiLabel? _messageText;

    public Transform? _IAPItemParent;

    public Entity? _OkGroup;

    public Entity? _noIAPMessageContainer;

    [NotSaved] private CurrencyType _currencyType;

    [NotSaved] private bool _allowCurrencyPurchase;

    [NotSaved] private int _amountNeeded;

    [NotSaved] private string _eventID = "";

    // What one set-up listens to: the currency it waits for and the store; dropped when it is set up
    // again, when the window has closed and when it is destroyed.
    [NotSaved] private BusListeners? _setupListeners;

    public CurrencyType CurrencyType => _currencyType;

    public int AmountNeeded => _amountNeeded;

    public void Setup(CurrencyType inCurrencyType, int inAmountNeeded, bool inAllowCurrencyPurchase)
    {
        _currencyType = inCurrencyType;
        _amountNeeded = inAmountNeeded;
        _allowCurrencyPurchase = inAllowCurrencyPurchase;
        _IAPItemParent.OrNull()?.Entity.SetActive(inAllowCurrencyPurchase);
        _OkGroup.OrNull()?.SetActive(!inAllowCurrencyPurchase);
        var (message, icon) = inCurrencyType switch
        {
            CurrencyType.Keys => (KeysMessageId, KeysIconId),
            CurrencyType.Emeralds => (EmeraldsMessageId, EmeraldsIconId),
            CurrencyType.Coins => (CoinsMessageId, CoinsIconId),
            _ => ("", ""),
        };
        if (message.Length > 0)
        {
            _messageText.OrNull()?.Text = LocalizationChartData.GetString(message);
            if (ImageChartData.GetDefWithDefID(icon, false) is { } image)
            {
                CoreSharedUtils.SetIconUsingImageDef(image, _icon, CoreSharedUtils.EImageQuality.HQ, null, true);
            }
        }
        // Set up again while still open (a second price fell short), the offer is rebuilt, not added to.
        ClearIAPs();
        SetupIAPs();
        StopListening();
        _eventID = inCurrencyType switch
        {
            CurrencyType.Emeralds => VelkEventID.OnEmeraldsUpdated,
            CurrencyType.Coins => VelkEventID.OnCoinsUpdated,
            _ => VelkEventID.OnKeysUpdated,
        };
        _setupListeners ??= new BusListeners(this);
        _setupListeners.Listen<CurrencyUpdatedMessage>(_eventID, OnCurrencyUpdated);
        _setupListeners.Listen(VelkEventID.OnIAPInitialized, OnIAPInitialized);
    }

    /// <summary>Goes away by itself once the player can pay.</summary>
    public void OnCurrencyUpdated(CurrencyUpdatedMessage inMessage)
    {
        if (inMessage.CurrentAmount >= _amountNeeded && IsOpenOrOpening)
        {
            OnClose(true);
        }
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        ClearIAPs();
        StopListening();
    }

    public override void MOnDestroy()
    {
        StopListening();
        base.MOnDestroy();
    }

    public void BtnClicked_Buy()
    {
    }

    public void BtnClicked_Close() => Close(false);

    private void StopListening()
    {
        _setupListeners?.DropAll();
        _eventID = "";
    }
}
