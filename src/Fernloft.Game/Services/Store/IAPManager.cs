using System.Security.Cryptography;
using System.Text;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Services;

/// <summary>
/// Real-money purchases. Registers the offers of list "2590" with the store when the main core starts,
/// keeps the lists of offers (all, expected on this platform, available in the store now), starts
/// purchases and turns the store's answers into bus messages. A completed purchase is announced on the bus
/// one frame later, where the player record grants it; the store is told the purchase is consumed only
/// once that grant is on disk, so a crash in between delivers it again instead of losing it.
/// </summary>
public sealed partial class IAPManager : SingletonManagerBase<IAPManager>, IStoreListener
{
    public const string OffersListId = ListDefDefines.IAPS;

    private IStoreController? _storeController;
    private IStoreExtensions? _extProvider;
    private string _developerPayload = "";
    private readonly List<IAPDef> _allIAPDefs = new();
    private readonly List<IAPDef> _expectedIAPDefsForPlatform = new();
    private readonly List<IAPDef> _availableIAPDefsForPlatform = new();

    public bool IsInitialized => _storeController is not null && _extProvider is not null;

    /// <summary>The text sent with every purchase: 40 lower-case hex digits, new for each start of the store.</summary>
    public string DeveloperPayload => _developerPayload;

    public IReadOnlyList<IAPDef> AllIAPDefs => _allIAPDefs;

    public IReadOnlyList<IAPDef> ExpectedIAPDefs => _expectedIAPDefsForPlatform;

    public IReadOnlyList<IAPDef> AvailableIAPDefs => _availableIAPDefsForPlatform;

    public override void MStart()
    {
        base.MStart();
        InitializePurchasing();
    }

    /// <summary>Buys a product the store can sell now; anything else (not started, unknown id, not for sale) does nothing and sends nothing.</summary>
    public void Purchase(string productId)
    {
        if (!IsInitialized || GetProductWithProductId(productId) is not { AvailableToPurchase: true } product)
        {
            return;
        }
        _storeController!.InitiatePurchase(product, _developerPayload);
    }

    /// <summary>Asks the store to deliver the permanent purchases again; before the store is up the callback never runs.</summary>
    public void RestorePurchases(Action<bool>? callback)
    {
        if (_extProvider is null)
        {
            return;
        }
        _extProvider.RestoreTransactions(ok => callback?.Invoke(ok));
    }

    public StoreProduct? GetProductWithProductId(string? productId)
        => _storeController is null || string.IsNullOrEmpty(productId) ? null : _storeController.FindProduct(productId);

    public static StoreProductKind IAPTypeToProductType(IAPType type)
        => type == IAPType.NON_CONSUMABLE ? StoreProductKind.NonConsumable : StoreProductKind.Consumable;

    public static IAPFailureReason ZeltaFailureToIAPFailure(StorePurchaseFailure reason) => reason switch
    {
        StorePurchaseFailure.PurchasingUnavailable => IAPFailureReason.IAPMANAGER_NOT_READY,
        StorePurchaseFailure.ExistingPurchasePending => IAPFailureReason.CONSUMING_FAILED,
        StorePurchaseFailure.ProductUnavailable => IAPFailureReason.USER_CANCELLED,
        StorePurchaseFailure.SignatureInvalid => IAPFailureReason.USER_CANCELLED,
        StorePurchaseFailure.UserCancelled => IAPFailureReason.USER_CANCELLED,
        StorePurchaseFailure.PaymentDeclined => IAPFailureReason.USER_CANCELLED,
        StorePurchaseFailure.DuplicateTransaction => IAPFailureReason.UNKNOWN,
        StorePurchaseFailure.Unknown => IAPFailureReason.USER_CANCELLED,
        _ => IAPFailureReason.UNKNOWN,
    };

    /// <summary>The store put a purchase on hold: tells the waiting row, for a product the chart knows.</summary>
    public void OnPurchaseDeferred(StoreProduct? product)
    {
        if (IAPChartData.GetDefWithProductId(product?.DefinitionId) is { } def)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnIAPDeferred, new IAPDeferredMessage(def));
        }
    }

    private void InitializePurchasing()
    {
        if (IsInitialized)
        {
            return;
        }
        _allIAPDefs.Clear();
        _expectedIAPDefsForPlatform.Clear();
        _availableIAPDefsForPlatform.Clear();
        if (ListChartData.GetListWithDefID(OffersListId) is { } ids)
        {
            foreach (var id in ids)
            {
                if (IAPChartData.GetDefWithDefID(id) is { } def)
                {
                    _allIAPDefs.Add(def);
                }
            }
        }
        var products = new List<StoreProductDefinition>();
        foreach (var def in _allIAPDefs)
        {
            if (def.availableOnPlatform)
            {
                _expectedIAPDefsForPlatform.Add(def);
                products.Add(new StoreProductDefinition(def.productId, IAPTypeToProductType(def.iapType)));
            }
        }
        if (StoreServices.Current?.Store is not { } store)
        {
            Log("No store on this machine; nothing can be bought.");
            return;
        }
        store.Initialize(this, products);
    }

    /// <summary>40 lower-case hex digits: the SHA-1 of a fresh GUID's text.</summary>
    private static string MakeDeveloperPayload()
    {
        // The payload is a tag of the purchase's start, not a protection, so the weak hash does no harm.
#pragma warning disable CA5350
        var hash = SHA1.HashData(Encoding.ASCII.GetBytes(Guid.NewGuid().ToString()));
#pragma warning restore CA5350
        return Convert.ToHexStringLower(hash);
    }
}
