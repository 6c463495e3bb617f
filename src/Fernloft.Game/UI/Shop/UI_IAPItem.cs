/*
 * Setup binds the row to one product, fills its labels and subscribes to the store's three
 * answers. A click leads to the pet window, the key window or StoreScrim, depending on what the
 * product contains. The answers come back over the bus to all rows, so IsMine picks out the row
 * that takes the scrim down. UpdateIsOwned then refreshes the owned mark, or hides a pet pack that
 * can no longer be filled.
 */
using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// A row of one store product: its name, amount, price and icon, and an owned mark for permanent
/// upgrades. Buying goes through the store behind the scrim (key and pet packs first explain themselves);
/// every row hears every answer and acts on those for its own product.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_IAPItem")]
public sealed partial class UI_IAPItem : Behaviour
{
    public const string FailedMessage = "In-app purchase failed. Please connect to the internet or try again later.";

    public VxImage? _icon;

    public UiLabel? _quantity;

    public UiLabel? _name;

    public UiLabel? _price;

    public Entity? _ownedGroup;

    public Entity? _unownedGroup;

    [NotSaved] private IAPDef? _iapDef;

    [NotSaved] private BusListeners? _listeners;

    public IAPDef? Def => _iapDef;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    public void Setup(IAPDef inDef)
    {
        _iapDef = inDef;
        _name.OrNull()?.Text = LocalizationChartData.GetString(inDef.descriptionLocRefId);
        _quantity.OrNull()?.Text = inDef.Quantity.ToString(CultureInfo.InvariantCulture);
        _price.OrNull()?.Text = inDef.LocalizedPrice;
        CoreSharedUtils.SetIconUsingImageDef(ImageChartData.GetDefWithDefID(inDef.iconImageRefId, false), _icon, CoreSharedUtils.EImageQuality.HQ, null, true);
        // Set up again, the item keeps the listeners it has.
        Listeners.Listen<IAPSuccessMessage>(VelkEventID.OnIAPSuccess, OnIAPSuccess);
        Listeners.Listen<IAPFailureMessage>(VelkEventID.OnIAPFailed, OnIAPFailed);
        Listeners.Listen<IAPDeferredMessage>(VelkEventID.OnIAPDeferred, OnIAPDeferred);
        // Other consumables can be bought again and again, so they have no owned state to show.
        if (inDef.iapType == IAPType.NON_CONSUMABLE || inDef.pets > 0)
        {
            UpdateIsOwned();
        }
    }

    public void UpdateIsOwned()
    {
        var record = UserInfoManager.instance.OrNull();
        var def = _iapDef;
        if (def is null)
        {
            return;
        }
        // Ownership is read from the record's permanent upgrades, so a product with neither flag,
        // such as a pet pack, always counts as unowned here.
        var owned = (def.doublesCoins && record is { HasDoubleCoins: true }) || (def.headStart && record is { HasHeadStart: true });
        _ownedGroup.OrNull()?.SetActive(owned);
        _unownedGroup.OrNull()?.SetActive(!owned);
        // A pack is offered only while enough unowned pets remain to fill it: a pack of 3 with 2
        // left is hidden. A missing record counts as 0 left, which hides it too.
        if (def.pets > 0 && (record?.NumUnownedPets() ?? 0) < def.pets)
        {
            Entity.SetActive(false);
        }
    }

    public void BtnClicked_Purchase()
    {
        var def = _iapDef;
        if (def is null)
        {
            return;
        }
        if (def.pets > 0)
        {
            // Checked again at the click, because the count may have dropped since the row was
            // drawn. When too few pets remain the click does nothing, and the return below keeps
            // it from reaching the store.
            if ((UserInfoManager.instance.OrNull()?.NumUnownedPets() ?? 0) >= def.pets)
            {
                CoreWindowManager.OpenWindow<UI_Window_PetIAPInfo>(UIWindowId.PetIAPInfo, w => w.Setup(def));
            }
            return;
        }
        // Pets are tested before keys, so a product holding both opens the pet window.
        if (def.keys > 0)
        {
            CoreWindowManager.OpenWindow<UI_Window_KeyIAPInfo>(UIWindowId.KeyIAPInfo, w => w.Setup(def));
            return;
        }
        StoreScrim.Purchase(def.productId);
    }

    public void OnIAPSuccess(IAPSuccessMessage inMessage)
    {
        var same = IsMine(inMessage.IAPDef);
        if (same)
        {
            StoreScrim.Release();
        }
        // A pet purchase refreshes the rows of all pet packs, not just the one bought, because it
        // lowers the number of unowned pets they depend on. After buying 3 of 4 pets, a pack of 2
        // has to disappear as well.
        if ((same && _iapDef!.iapType == IAPType.NON_CONSUMABLE) || (inMessage.IAPDef.pets > 0 && _iapDef is { pets: > 0 }))
        {
            UpdateIsOwned();
        }
    }

    public void OnIAPFailed(IAPFailureMessage inMessage)
    {
        // Without this test each row on screen would open its own failure window for a single
        // failed purchase.
        if (!IsMine(inMessage.IAPDef))
        {
            return;
        }
        StoreScrim.Release();
        // A player who cancelled already knows why nothing was bought, so only the scrim comes
        // down.
        if (inMessage.FailureReason != IAPFailureReason.USER_CANCELLED)
        {
            CoreWindowManager.OpenWindow<UI_Window_Info>(UIWindowId.Info, static w => w.Setup(FailedMessage, false));
        }
    }

    /// <summary>
    /// A deferred purchase has no final result yet, so nothing is marked as owned; only the wait
    /// ends.
    /// </summary>
    public void OnIAPDeferred(IAPDeferredMessage inMessage)
    {
        if (IsMine(inMessage.IAPDef))
        {
            StoreScrim.Release();
        }
    }

    public void OnDestroy()
    {
        // Uses the field and not the property, which would create a listener set just to drop it.
        _listeners?.DropAll();
    }

    protected override void OnDestroyed()
    {
        OnDestroy();
        base.OnDestroyed();
    }

    /// <summary>
    /// Products match by exact, case-sensitive store id, so two separate def objects for one
    /// product still count as the same; a null on either side never matches.
    /// </summary>
    private bool IsMine(IAPDef? inDef) => inDef is not null && _iapDef is not null && string.Equals(inDef.productId, _iapDef.productId, StringComparison.Ordinal);
}
