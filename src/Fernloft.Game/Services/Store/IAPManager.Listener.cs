using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Services;

public sealed partial class IAPManager
{
    private readonly List<AwaitingGrant> _awaitingGrant = new();

    /// <summary>The store could not start: the manager stays unstarted until the game is started again.</summary>
    public void OnInitializeFailed(StoreInitFailure reason) => Log("The store did not start: " + reason);

    /// <summary>A completed purchase of a known product is kept open until the grant is on disk; an unknown one is closed at once.</summary>
    public PurchaseProcessingResult ProcessPurchase(StorePurchaseEvent purchase)
    {
        if (purchase?.PurchasedProduct is not { } product || IAPChartData.GetDefWithProductId(product.DefinitionId) is not { } def)
        {
            return PurchaseProcessingResult.Complete;
        }
        _awaitingGrant.Add(new AwaitingGrant(product, def, product.TransactionId ?? ""));
        StartRoutine(ConfirmPendingPurchase());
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
    /// One frame after the store's reports: the player record grants each purchase while "OnIAPSuccess" is
    /// sent, the record is written to disk once for all of them, and only then is the store told they are
    /// consumed. A consumable whose transaction the record has already granted (a crash after the write) is
    /// not granted again; a record that could not keep the grants leaves the purchases open for the next
    /// start. Purchases reported in the same frame (those left open by an earlier start) share the write.
    /// </summary>
    private IEnumerator ConfirmPendingPurchase()
    {
        yield return null;
        if (_awaitingGrant.Count == 0)
        {
            yield break;
        }
        var batch = _awaitingGrant.ToArray();
        _awaitingGrant.Clear();
        var record = UserInfoManager.instance.OrNull();
        record?.BeginPurchaseGrants();
        var ids = new string?[batch.Length];
        for (var i = 0; i < batch.Length; i++)
        {
            var (_, def, transactionId) = batch[i];
            ids[i] = transactionId;
            var alreadyGranted = def.iapType != IAPType.NON_CONSUMABLE && record is not null && record.HasGrantedPurchase(transactionId);
            if (!alreadyGranted)
            {
                var success = new IAPSuccessMessage(def, transactionId);
                CoreMessageManager.SendMessage(VelkEventID.OnIAPSuccess, success);
                AttributionManager.TrackPurchaseEvent(success);
            }
        }
        if (record is null || !record.KeepPurchaseGrants(ids))
        {
            LogWarning(batch.Length == 1
                ? "The purchase of " + batch[0].Def.productId + " could not be kept yet; the store will deliver it again."
                : batch.Length + " purchases could not be kept yet; the store will deliver them again.");
            yield break;
        }
        if (batch.Length == 1)
        {
            _storeController?.ConfirmPendingPurchase(batch[0].Product);
            yield break;
        }
        _storeController?.ConfirmPendingPurchases(Array.ConvertAll(batch, static b => b.Product));
    }

    private readonly record struct AwaitingGrant(StoreProduct Product, IAPDef Def, string TransactionId);
}
