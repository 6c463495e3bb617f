using System.Globalization;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// One shop row: name, description, icon, price and owned count of an item (or of its pack). It buys
/// with the item's currency when the balance covers the price, and otherwise opens the can't-afford
/// window; the charge and the grant happen together, so nothing is charged without its grant.
/// </summary>
[NothingPlaces("the base of the shop's item rows; content places its subclasses")]
public partial class UI_PurchasableItem : Behaviour
{
    public VxImage? _iconImage;

    public VxImage? _currencyImage;

    public UiLabel? _nameText;

    public UiLabel? _priceText;

    public UiLabel? _descrText;

    [NotSaved] protected PurchasableDef? _def;

    [NotSaved] protected int _cost;

    [NotSaved] protected int _numOwned;

    [NotSaved] protected bool _isBundle;

    [NotSaved] protected bool _isInventory;

    [NotSaved] private Routine? _setupRoutine;

    [NotSaved] private BusListeners? _listeners;

    public PurchasableDef? Def => _def;

    public int Cost => _cost;

    public int NumOwned => _numOwned;

    public bool IsBundle => _isBundle;

    /// <summary>Bus listeners of the item, dropped by <see cref="OnDestroy"/>.</summary>
    protected BusListeners Listeners => _listeners ??= new BusListeners(this);

    public virtual void Setup(PurchasableDef inDef, bool inIsBundle, bool inIsInventory)
    {
        _def = inDef;
        _isInventory = inIsInventory;
        _nameText.OrNull()?.Text = inDef.GetLocalizedName(inIsBundle);
        if (_descrText.Exists() && BaseDef.isValidDefID(inDef.LocalizedDescriptionID))
        {
            _descrText.Text = inDef.GetLocalizedDescription();
        }
        _cost = inIsBundle ? inDef.BundleCost : inDef.GetCost();
        _priceText.OrNull()?.Text = _cost.ToString(CultureInfo.InvariantCulture);
        _numOwned = NumOwnedOf(inDef);
        _isBundle = inIsBundle;
        StopIconRoutine();
        var image = ImageChartData.GetDefWithDefID(inIsBundle ? inDef.BundleIconDefID : inDef.IconDefID, false);
        _setupRoutine = StartRoutine(CoreSharedUtils.DownloadIconUsingImageDef(image, _iconImage, CoreSharedUtils.EImageQuality.HQ, null, true));
        SetupCurrencyIcon();
        Listeners.Listen<InventoryUpdatedMessage>(VelkEventID.OnInventoryUpdated, OnInventoryUpdated);
    }

    public virtual void BtnClicked_Item()
    {
        if (_def is null)
        {
            return;
        }
        if (IsAffordable())
        {
            OnPurchased();
        }
        else
        {
            OpenCantAffordWindow();
        }
    }

    public virtual void OnDestroy()
    {
        _listeners?.DropAll();
        StopIconRoutine();
    }

    /// <summary>Charges the price and grants the item (the pack's quantity for a pack row), both saved.</summary>
    public virtual void OnPurchased()
    {
        var record = UserInfoManager.instance.OrNull();
        if (record is null || _def is null || !IsAffordable())
        {
            return;
        }
        // Only lures stack: a second vehicle, outfit or stroller would be paid for and never given.
        if (_def is not LureDef && NumOwnedOf(_def) > 0)
        {
            _numOwned = 1;
            return;
        }
        // The item first, then the price: the record never holds a charge without its grant.
        var def = _def;
        var cost = _cost;
        record.AddPurchaseableItemToInventory(KindOf(def), def.defID, _isBundle ? def.BundleQuantity : 1, true);
        switch (def.CurrencyType)
        {
            case CurrencyType.Coins:
                record.RemoveCoins(cost, true);
                break;
            case CurrencyType.Emeralds:
                record.RemoveEmeralds(cost, true);
                break;
            case CurrencyType.Keys:
                record.RemoveKeys(cost, true);
                break;
        }
        _numOwned = NumOwnedOf(def);
    }

    public virtual void OnInventoryUpdated(InventoryUpdatedMessage inMessage)
    {
        if (_def is not null)
        {
            _numOwned = NumOwnedOf(_def);
        }
    }

    /// <summary>The balance of the item's currency covers the price; another currency never does.</summary>
    public bool IsAffordable()
    {
        var record = UserInfoManager.instance.OrNull();
        if (record is null || _def is null)
        {
            return false;
        }
        return _def.CurrencyType switch
        {
            CurrencyType.Keys => record.Keys >= _cost,
            CurrencyType.Emeralds => record.Emeralds >= _cost,
            CurrencyType.Coins => record.Coins >= _cost,
            _ => false,
        };
    }

    public void OpenCantAffordWindow()
    {
        var currency = _def?.CurrencyType ?? CurrencyType.Coins;
        var cost = _cost;
        CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, w => w.Setup(currency, cost, true));
    }

    public void SetupCurrencyIcon()
    {
        if (_currencyImage.Exists())
        {
            _currencyImage.sprite = null;
        }
        var id = _def?.CurrencyType switch
        {
            CurrencyType.Coins => "1050",
            CurrencyType.Emeralds => "1052",
            CurrencyType.Keys => "1051",
            _ => "",
        };
        CoreSharedUtils.SetIconUsingImageDef(ImageChartData.GetDefWithDefID(id, false), _currencyImage, CoreSharedUtils.EImageQuality.HQ, null, true);
    }

    public static PurchasableKind KindOf(PurchasableDef inDef) => inDef switch
    {
        LureDef => PurchasableKind.Lure,
        VehicleDef => PurchasableKind.Vehicle,
        TozzleOutfitDef => PurchasableKind.TozzleOutfit,
        TozzleStrollerDef => PurchasableKind.TozzleStroller,
        _ => PurchasableKind.Other,
    };

    public static int NumOwnedOf(PurchasableDef inDef)
        => UserInfoManager.instance.OrNull()?.GetNumOwned(KindOf(inDef), inDef.defID) ?? 0;

    protected override void OnDestroyed()
    {
        OnDestroy();
        base.OnDestroyed();
    }

    private void StopIconRoutine()
    {
        if (_setupRoutine is not null)
        {
            StopRoutine(_setupRoutine);
            _setupRoutine = null;
        }
    }
}
