using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Services;

public sealed partial class IAPManager
{
    /// <summary>The store could not start: the manager stays unstarted until the game is started again.</summary>
    public void OnInitializeFailed(StoreInitFailure reason) => Log("The store did not start: " + reason);

    /// <summary>A completed purchase of a known product is kept open until the grant is on disk; an unknown one is closed at once.</summary>
    public PurchaseProcessingResult ProcessPurchase(StorePurchaseEvent purchase)
    {
        if (purchase?.PurchasedProduct is not { } product || IAPChartData.GetDefWithProductId(product.DefinitionId) is not { } def)
        {
            return PurchaseProcessingResult.Complete;
        }
        StartRoutine(ConfirmPendingPurchase(product, def, product.TransactionId ?? ""));
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason)
    {
        if (IAPChartData.GetDefWithProductId(product?.DefinitionId) is { } def)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnIAPFailed, new IAPFailureMessage(def, ZeltaFailureToIAPFailure(reason)));
        }
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        if (IsInitialized || controller is null || extensions is null)
        {
            return;
        }
        _storeController = controller;
        _extProvider = extensions;
        foreach (var def in _expectedIAPDefsForPlatform)
        {
            if (controller.FindProduct(def.productId) is { AvailableToPurchase: true })
            {
                _availableIAPDefsForPlatform.Add(def);
            }
        }
        _developerPayload = MakeDeveloperPayload();
        CoreMessageManager.SendMessage(VelkEventID.OnIAPInitialized);
    }

    /// <summary>
    /// One frame after the store's report: the player record grants the purchase while "OnIAPSuccess" is
    /// sent, the record is written to disk, and only then is the store told the purchase is consumed. A
    /// consumable whose transaction the record has already granted (a crash after the write) is not granted
    /// again; a record that could not keep the grant leaves the purchase open for the next start.
    /// </summary>
    private IEnumerator ConfirmPendingPurchase(StoreProduct product, IAPDef def, string transactionId)
    {
        yield return null;
        var record = UserInfoManager.instance.OrNull();
        var alreadyGranted = def.iapType != IAPType.NON_CONSUMABLE && record is not null && record.HasGrantedPurchase(transactionId);
        if (!alreadyGranted)
        {
            var success = new IAPSuccessMessage(def, transactionId);
            CoreMessageManager.SendMessage(VelkEventID.OnIAPSuccess, success);
            AttributionManager.TrackPurchaseEvent(success);
        }
        if (record is null || !record.KeepPurchaseGrant(transactionId))
        {
            LogWarning("The purchase of " + def.productId + " could not be kept yet; the store will deliver it again.");
            yield break;
        }
        _storeController?.ConfirmPendingPurchase(product);
    }
}
